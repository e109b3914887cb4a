/*
 * Plays one swap on the opened level and checks both the engine's history and the views once the
 * board is still. One test takes the swap proposed by the hint, by drag or by two clicks, and
 * expects a match and one spent move. The other searches the colours for a swap that makes no line
 * and expects everything back in place. Both finish with the same comparison of the board's
 * objects against the cached view states. The history must be read after SettleDown, since the
 * turn engine and the effects need frames to finish.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model;
using Vexo.Core;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.View.Playback;

/// <summary>Pack level 1 played through the pointer in the headless host, with the real turn engine on its worker and
/// the real effects on the views made from the art.</summary>
public sealed class ScriptedSwapTests : IDisposable
{
    private readonly BoardScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(true, 4)]
    [InlineData(true, 1)] // a flick: the pointer jumps most of a cell in one frame
    [InlineData(false, 0)]
    public void SwapThatMatches_PlaysBackToAStillBoard_WithOneMoveSpent_AndOneViewStatePerObjectAtItsCell(bool byDrag, int dragFrames)
    {
        _scene.Open();
        var moves = (int)_scene.Session.MovesLeft;
        var (from, to) = MatchingSwap();

        if (byDrag)
        {
            _scene.Drag(from, to, frames: dragFrames);
        }
        else
        {
            _scene.Click(from);
            _scene.Click(to);
        }

        _scene.SettleDown("the board is still after the swap");
        var swaps = Logged<Swap>();
        // One swap is logged as two Swap changes with the same result; the first holds the cells
        // in the order of the gesture.
        Assert.Equal([SwapResult.SwapMatchSuccess, SwapResult.SwapMatchSuccess], swaps.Select(s => s.SwapResult));
        Assert.Equal((from, to), (swaps[0].FromPosition, swaps[0].ToPosition));
        Assert.Equal(moves - 1, (int)_scene.Session.MovesLeft);
        Assert.Contains(Logged<Destroy>(), d => d.Type == ObjectType.BaseRegular);
        AssertOneViewStatePerObjectAtItsCell();
    }

    [Fact]
    public void DragToANeighbourWithoutAMatch_EndsStill_WithBothPiecesInPlace_AndNoMoveSpent()
    {
        _scene.Open();
        var moves = (int)_scene.Session.MovesLeft;
        // The colours are taken before the drag, so the later comparison shows that both pieces
        // went back to their cells.
        var colors = _scene.Colors();
        var (from, to) = SwapWithoutMatch(colors);

        _scene.Drag(from, to);

        _scene.SettleDown("the board is still after the refused swap");
        Assert.Equal([SwapResult.SwapFailed, SwapResult.SwapFailed], Logged<Swap>().Select(s => s.SwapResult));
        Assert.Equal(colors, _scene.Colors());
        Assert.Equal(moves, (int)_scene.Session.MovesLeft);
        AssertOneViewStatePerObjectAtItsCell();
    }

    private List<T> Logged<T>() where T : Change => _scene.Board.HistoryChange.Values.SelectMany(t => t).OfType<T>().ToList();

    /// <summary>The swap the board's hint proposes.</summary>
    private (Point From, Point To) MatchingSwap()
    {
        var hint = Vexo.Board.View.FieldViewComponents.FieldData!.Hint;
        Assert.True(hint.IsHintSuccess, "the level starts without a move");
        return (hint.CandidatPosition.Key, hint.CandidatTarget.Key);
    }

    private static (Point From, Point To) SwapWithoutMatch(Dictionary<Point, ObjectColor> colors)
    {
        // Going through the cells by y and then x makes the choice the same on every run, whatever
        // the dictionary's order.
        foreach (var cell in colors.Keys.OrderBy(c => c.y).ThenBy(c => c.x))
        {
            var other = cell + Point.Right;
            // Two pieces of one colour are passed over, as swapping them would leave the colours
            // unchanged.
            if (colors.TryGetValue(other, out var color) && color != colors[cell])
            {
                // Works on a copy, so the caller's colours stay as the reference for the check
                // after the drag.
                var swapped = new Dictionary<Point, ObjectColor>(colors) { [cell] = color, [other] = colors[cell] };
                if (!HasLine(swapped))
                {
                    return (cell, other);
                }
            }
        }

        throw new InvalidOperationException("Every neighbouring swap of the board makes a line.");
    }

    /// <summary>
    /// Looking right and up is enough, because every straight line of three has an end from which
    /// the other two lie in one of these directions. Red at (2, 0), (3, 0) and (4, 0) is found from
    /// (2, 0). A cell missing from the dictionary breaks the line.
    /// </summary>
    private static bool HasLine(Dictionary<Point, ObjectColor> colors) =>
        colors.Any(e => new[] { Point.Right, Point.Up }.Any(step =>
            colors.TryGetValue(e.Key + step, out var b) && b == e.Value && colors.TryGetValue(e.Key + step + step, out var c) && c == e.Value));

    /// <summary>
    /// Pairs each object of the board with its view state by Id and checks cell, effect, position
    /// and scale. The modules have to be stopped first, or a piece moved by them would fail the
    /// position check.
    /// </summary>
    private void AssertOneViewStatePerObjectAtItsCell()
    {
        // The still board's hint and idle pieces move pieces on purpose; stopped, they put every piece back.
        _scene.View.ModuleController.GetModule<Vexo.Board.View.Modules.FieldHintModule>()!.StopPlayback();
        _scene.View.ModuleController.GetModule<Vexo.Board.View.Modules.FieldIdleAnimationModule>()!.StopPlayback();
        var cache = _scene.View.LayerControl!.CacheObjectsInField;
        var objects = FieldGridSearch.GetAllFieldObjects(_scene.Board);
        Assert.All(objects, o =>
        {
            Assert.True(cache.TryGetValue(o.InfoParameters.Id, out var data), $"{o.InfoParameters.Type} at {o.InfoParameters.Position} has no view state");
            Assert.Equal(o.InfoParameters.Position, data!.LastPosition);
            Assert.Null(data.CurrentFx);
            // exactMatch: false also accepts types derived from Transform.
            var root = Assert.IsType<Vexo.Engine.Scene.Transform>(data.GetRootTransform(), exactMatch: false);
            var cell = _scene.View.GridBuilder!.GetPhysicalCoordinates(o.InfoParameters.Position, data.DirectionInPosition);
            // Compares x and y only and allows just under half a unit, so rounding does not fail
            // the test but a piece left in a neighbouring cell does.
            Assert.True(System.Numerics.Vector2.Distance(cell, new System.Numerics.Vector2(root.LocalPosition.X, root.LocalPosition.Y)) < 0.5f,
                $"{o.InfoParameters.Type} at {o.InfoParameters.Position} stands at {root.LocalPosition}, not at its cell {cell}");
            Assert.Equal(System.Numerics.Vector3.One, root.LocalScale);
            Assert.NotNull(data.FieldObjectView);
        });
        // Every object was found above, so equal counts mean that no view state is left over for
        // an object already destroyed.
        Assert.Equal(objects.Count, cache.Count);
    }
}
