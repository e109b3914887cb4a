using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic;
using Vexo.Core;

namespace Vexo.Board.Model.Flow;

/// <summary>The cell's move sources for a flow step: the straight and portal candidates in rotation, and the
/// diagonal neighbours that can slide a piece in.</summary>
public sealed partial class TrafficCell
{
    // The step's candidate buffer for GetBlendedSourceForMove; the flow of one board runs on one thread at a time.
    [ThreadStatic]
    private static List<MoveSource>? t_activeSources;

    /// <summary>The source of this step's straight or portal move into the cell, in rotation; a default value when none is live.</summary>
    public MoveSource GetBlendedSourceForMove(IFieldGrid fieldGrid)
    {
        var candidates = _moveFromCandidates;
        if (candidates.Count == 0)
        {
            return default;
        }

        if (candidates.Count == 1)
        {
            // Most cells have one candidate, the cell above: the rotation over one active source is that source, and
            // a straight one needs no re-aiming, so it is read in place.
            ref readonly var first = ref CollectionsMarshal.AsSpan(candidates)[0];
            if (!first.IsPortalSource)
            {
                if (!first.IsSourceActiveForMove())
                {
                    return default;
                }

                BlendingIndex++;
                return first;
            }

            var only = Reaimed(first, fieldGrid);
            if (!only.IsSourceActiveForMove())
            {
                return default;
            }

            BlendingIndex++;
            return only;
        }

        var active = t_activeSources ??= new List<MoveSource>();
        active.Clear();
        foreach (var candidate in candidates)
        {
            var source = Reaimed(candidate, fieldGrid);
            if (source.IsSourceActiveForMove())
            {
                active.Add(source);
            }
        }

        if (active.Count == 0)
        {
            return default;
        }

        var chosen = active[BlendingIndex % active.Count];
        BlendingIndex++;
        active.Clear();
        return chosen;
    }

    /// <summary>Whether the cell's only candidate is a straight one into the cell, which needs no re-aiming: then its
    /// origin, the source <see cref="GetBlendedSourceForMove"/> gives whenever that origin can be a source.</summary>
    internal bool TryGetOnlyStraightOrigin([NotNullWhen(true)] out TrafficCell? origin)
    {
        origin = _onlyStraightOrigin;
        return origin != null;
    }

    // The candidate as it stands now: a portal source whose exit chosen at registration is gone asks its group again.
    private static MoveSource Reaimed(MoveSource source, IFieldGrid fieldGrid)
    {
        var entry = source.PortalFrom;
        if (source.IsPortalSource && entry != null
            && (!source.IsExist || source.PortalTo == null || source.PortalTo.Location == null || entry.Location == null))
        {
            source.SetPortalTo(source.PortalGroup!.GetPortalDestination(entry, fieldGrid));
        }

        return source;
    }

    /// <summary>The source of a diagonal slide into the cell, in rotation; a default value when none is available.</summary>
    public MoveSource GetBlendedSourceForDiagonalMove(TrafficModel trafficModel)
    {
        if (RoadSegment == null || !TryGetDiagonals(RoadSegment.GravityDirection, out var first, out var second))
        {
            return default;
        }

        var isFirst = IsDiagonalSourceAvailable(trafficModel, first);
        var isSecond = IsDiagonalSourceAvailable(trafficModel, second);
        var count = (isFirst ? 1 : 0) + (isSecond ? 1 : 0);
        if (count == 0)
        {
            return default;
        }

        var point = isFirst && (!isSecond || BlendingIndex % count == 0) ? first : second;
        BlendingIndex++;
        // The point passed the availability tests, so its cell exists.
        return new MoveSource(trafficModel.GetTrafficCell(point)!, this);
    }

    // The two upstream diagonal neighbours for a road of this gravity, the one on the right hand of an observer looking
    // along the gravity first; none for a gravity that is not one side.
    private bool TryGetDiagonals(Direction gravity, out Point first, out Point second)
    {
        var basePoint = LocalCoordinates + Point.Direction2Point(gravity.Invert());
        switch (gravity)
        {
            case Direction.Down:
                first = basePoint + Point.Left;
                second = basePoint + Point.Right;
                return true;
            case Direction.Up:
                first = basePoint + Point.Right;
                second = basePoint + Point.Left;
                return true;
            case Direction.Left:
                first = basePoint + Point.Up;
                second = basePoint + Point.Down;
                return true;
            case Direction.Right:
                first = basePoint + Point.Down;
                second = basePoint + Point.Up;
                return true;
            default:
                first = default;
                second = default;
                return false;
        }
    }

    // Whether the neighbour at the point holds unmoved pieces that its own road carries towards this cell.
    private bool IsDiagonalSourceAvailable(TrafficModel trafficModel, Point point)
    {
        var neighbour = trafficModel.GetTrafficCell(point);
        return neighbour != null
            && neighbour._isHavePlaceholder
            && neighbour.ObstacleHold != Direction.All
            && neighbour._hasMovers
            && !neighbour.IsMoveDoneInCurrentTick
            && neighbour.RoadSegment != null
            && EnumExtended.IsMaskHaveEnum(
                Point.Point2Direction(LocalCoordinates - neighbour.LocalCoordinates), neighbour.RoadSegment.GravityDirection);
    }
}
