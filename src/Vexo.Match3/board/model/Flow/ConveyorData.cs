using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;

namespace Vexo.Board.Model.Flow;

/// <summary>
/// One track of a conveyor move: a conveyor element, the step it pushes along, the objects it carries and the track
/// it hands them to. Built afresh for every conveyor move.
/// </summary>
public sealed class ConveyorData
{
    /// <summary>Makes the track of <paramref name="conveyorElement"/> from its next path step and the objects standing on its cell.</summary>
    public ConveyorData(IFieldObject conveyorElement, Point currentPathStep, IReadOnlyList<IFieldObject> allFieldObjectsByPosition)
    {
        ConveyorElement = conveyorElement;
        MovePoint = currentPathStep.GetNormalize();
        PushPower = currentPathStep.ManhattanDistance;
        var pushDirection = Point.Point2Direction(MovePoint);
        foreach (var fieldObject in allFieldObjectsByPosition)
        {
            var state = fieldObject.StateParameters;
            if (state.Current.Has(PieceStates.ConveyorCanMove))
            {
                (GroupForMove ??= new List<IFieldObject>()).Add(fieldObject);
            }

            if (state.Current.Has(PieceStates.ConveyorSkip))
            {
                IsSkipThisTrack = true;
            }

            if (fieldObject.PortalParameters != null && fieldObject.InfoParameters.DirectionInPosition == pushDirection)
            {
                PortalObject = fieldObject;
            }
        }
    }

    public IFieldObject ConveyorElement { get; set; }

    /// <summary>The objects this track pushes on; null when it carries nothing.</summary>
    public List<IFieldObject>? GroupForMove { get; set; }

    /// <summary>The objects handed to this track in the current cycle.</summary>
    public List<IFieldObject>? IncomingGroupForMove { get; set; }

    /// <summary>Whether the objects reach the target through a portal or over skipped tracks.</summary>
    public bool IsMoveFromPortal { get; set; }

    public bool IsReadyForMove { get; set; }

    /// <summary>Whether objects pass over this track: it is never a target and its push power does not run down.</summary>
    public bool IsSkipThisTrack { get; set; }

    /// <summary>The unit step of the push.</summary>
    public Point MovePoint { get; set; }

    /// <summary>A portal object on the element's cell facing the push direction.</summary>
    public IFieldObject? PortalObject { get; set; }

    /// <summary>How many more cycles this track pushes.</summary>
    public int PushPower { get; set; }

    /// <summary>The track the objects move to.</summary>
    public ConveyorData? TargetForMove { get; set; }

    public Point TrackPosition => ConveyorElement.InfoParameters.Position;

    /// <summary>
    /// Finds the track the objects move to: the next cell along the push, or the cell of a linked portal that has a
    /// track, passing over skipped tracks. A closed chain of skipped tracks ends the search without a target.
    /// </summary>
    public void SearchTargetForMove(ConveyorData currentTrack, Dictionary<Point, ConveyorData> moveTracks, IFieldGrid fieldGrid)
    {
        HashSet<ConveyorData>? skipped = null;
        var track = currentTrack;
        while (track.PushPower != 0)
        {
            var targetPoint = track.TrackPosition + track.MovePoint;
            var portalObject = track.PortalObject;
            if (portalObject != null)
            {
                // Only objects with a portal part become portal objects.
                var linkId = portalObject.PortalParameters!.LinkId;
                var linked = FieldGridSearch.GetAllFieldObjectByLambda(
                    fieldGrid, o => o.PortalParameters != null && o.PortalParameters.LinkId == linkId);
                foreach (var other in linked)
                {
                    if (!ReferenceEquals(other, portalObject) && moveTracks.ContainsKey(other.InfoParameters.Position))
                    {
                        targetPoint = other.InfoParameters.Position;
                        IsMoveFromPortal = true;
                        break;
                    }
                }
            }

            if (!moveTracks.TryGetValue(targetPoint, out var target))
            {
                return;
            }

            if (!target.IsSkipThisTrack)
            {
                TargetForMove = target;
                return;
            }

            IsMoveFromPortal = true;
            if (!(skipped ??= new HashSet<ConveyorData>()).Add(target))
            {
                return;
            }

            track = target;
        }
    }

    /// <summary>Advances the track by one cycle: it carries what it received and, unless skipped, pushes one cycle less.</summary>
    public void ResetTrack()
    {
        GroupForMove = IncomingGroupForMove;
        IncomingGroupForMove = null;
        if (!IsSkipThisTrack && PushPower > 0)
        {
            PushPower--;
        }
    }
}
