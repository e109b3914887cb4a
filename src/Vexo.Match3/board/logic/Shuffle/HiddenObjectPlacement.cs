/*
 * Takes the hidden objects and their markers off the board, files each one's cell and shape as a
 * slot, then puts the hidden objects back on randomly drawn slots of their own size. The removal
 * pass has to finish before the placing pass, since a hidden object may land on a cell that
 * another one held. Markers only supply places and are recycled at the end.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Matchers;
using Vexo.Core;

namespace Vexo.Board.Logic.Shuffle;

/// <summary>Places the hidden objects at random among their own places and the places marked for them. Logs nothing.</summary>
public static class HiddenObjectPlacement
{
    public static void ShuffleHiddenObjects(IMatch3LogicData data)
    {
        var board = data.FieldGridModel;
        var markers = FieldGridSearch.GetAllFieldObjectByLambda(board, Matches.HidenObjectPositionsMatch.MatchTest);
        var hidden = FieldGridSearch.GetAllFieldObjectByLambda(board, Matches.HidenObjectMatch.MatchTest);
        var slots = new List<KeyValuePair<Point, IShapeParameters>>();
        foreach (var fieldObject in markers.Concat(hidden))
        {
            FieldGridControl.Remove(board, fieldObject, ChangeData.Empty, false, default, true);
            // The slot needs a shape object of its own: placing overwrites a hidden object's
            // ShapeParameters, while its old shape may still be waiting in the list for another
            // object.
            var shape = BindManager.GetInstance<IShapeParameters>()
                ?? throw new InvalidOperationException("Hidden objects need IShapeParameters bound in BindManager.");
            if (fieldObject.ShapeParameters is { } own)
            {
                shape.CopyFrom(own);
            }
            else
            {
                shape.ResetParameters();
            }

            slots.Add(new(fieldObject.InfoParameters.Position, shape));
        }

        foreach (var fieldObject in hidden)
        {
            var size = fieldObject.ShapeParameters?.Size ?? default;
            // Hidden objects file their own places too: two of them and three markers of one size
            // give five slots, so the first draws from five and the second from four.
            var fitting = slots.FindAll(s => s.Value.Size == size);
            if (fitting.Count == 0)
            {
                continue;
            }

            var slot = fitting[FieldGridState.RandomRange(board, 0, fitting.Count)];
            fieldObject.ShapeParameters?.CopyFrom(slot.Value);
            fieldObject.InfoParameters.Position = slot.Key;
            FieldGridControl.AddFieldObject(board, fieldObject, Direction.Center, ChangeData.Empty, false);
            slots.Remove(slot);
        }

        foreach (var marker in markers)
        {
            marker.Recycling();
        }
    }
}
