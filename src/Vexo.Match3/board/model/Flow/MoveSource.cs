using System.Globalization;

namespace Vexo.Board.Model.Flow;

/// <summary>
/// One way a piece can reach a cell: straight from another cell, or through a portal of a portal group. A value:
/// every assignment copies it, so a source filed in a cell's candidates is that cell's own copy.
/// </summary>
public struct MoveSource : IEquatable<MoveSource>
{
    private readonly bool _isExist;
    private readonly TrafficCell? _fromTrafficCell;
    private readonly TrafficCell? _toTrafficCell;
    private readonly PortalGroup? _portalGroup;
    private Portal? _portalFrom;
    private Portal? _portalTo;

    /// <summary>A direct source from one cell into another.</summary>
    public MoveSource(TrafficCell fromCell, TrafficCell toCell)
    {
        _isExist = true;
        _fromTrafficCell = fromCell;
        _toTrafficCell = toCell;
    }

    /// <summary>A portal source of the group: bound as its entry when the portal is an entry, else as its exit.</summary>
    public MoveSource(PortalGroup portalGroup, Portal portalForBind)
    {
        _isExist = true;
        _portalGroup = portalGroup;
        if (portalForBind.PortalState == PortalState.InPortal)
        {
            _portalFrom = portalForBind;
        }
        else
        {
            _portalTo = portalForBind;
        }
    }

    /// <summary>Whether a constructor made the source (a default value was not).</summary>
    internal readonly bool IsMade => _isExist;

    /// <summary>Whether the source can move pieces: both ends and their cells are known.</summary>
    public readonly bool IsExist
    {
        get
        {
            if (!_isExist)
            {
                return false;
            }

            if (!IsPortalSource)
            {
                return _fromTrafficCell != null && _toTrafficCell != null;
            }

            return _portalTo?.Location != null && _portalFrom?.Location != null;
        }
    }

    /// <summary>The cell pieces arrive in: the exit portal's cell for a portal source.</summary>
    public readonly TrafficCell? ToTrafficCell => IsPortalSource ? _portalTo?.Location : _toTrafficCell;

    /// <summary>The cell pieces leave: the entry portal's cell for a portal source.</summary>
    public readonly TrafficCell? FromTrafficCell => IsPortalSource ? _portalFrom?.Location : _fromTrafficCell;

    public readonly bool IsPortalSource => _portalGroup != null;

    public readonly PortalGroup? PortalGroup => _portalGroup;

    public readonly Portal? PortalFrom => _portalFrom;

    public readonly Portal? PortalTo => _portalTo;

    /// <summary>For a portal source with an entry, asks the group for an exit again (possibly none).</summary>
    public void Reset(IFieldGrid fieldGrid)
    {
        if (_portalGroup != null && _portalFrom != null)
        {
            _portalTo = _portalGroup.GetPortalDestination(_portalFrom, fieldGrid);
        }
    }

    /// <summary>Whether the origin cell holds pieces that have not moved in this step.</summary>
    public readonly bool IsSourceActiveForMove() => FromTrafficCell?.IsCanBeSourceForMove ?? false;

    /// <summary>The cells of the group's exits that lie on a road, in the group's order.</summary>
    public readonly List<TrafficCell> GetAllAvailablePortalsDestinations()
    {
        var result = new List<TrafficCell>();
        if (_portalGroup == null)
        {
            return result;
        }

        foreach (var portal in _portalGroup.Portals)
        {
            if (portal.PortalState == PortalState.DirectFromPortal && portal.Location?.RoadSegment != null)
            {
                result.Add(portal.Location);
            }
        }

        return result;
    }

    /// <summary>
    /// Files a copy of this source among its destination's candidates, unless the destination is fed by a generator
    /// route of its own road or the move would run against the generator routes' weights.
    /// </summary>
    public readonly void SetupSourceMoveToDestination()
    {
        if (!IsExist)
        {
            return;
        }

        // Both are known here: IsExist holds.
        var destination = ToTrafficCell!;
        var origin = FromTrafficCell!;
        var previous = destination.GetPreviousTrafficCell();
        if (previous != null && previous.IsCapturedByGenerator && previous.RoadWeight < destination.RoadWeight)
        {
            return;
        }

        if (origin.RoadWeight > destination.RoadWeight)
        {
            return;
        }

        destination.AddCandidate(in this);
    }

    /// <summary>A diagnostic text: the portal group, or the road of the origin or destination cell.</summary>
    public readonly string Info(bool isUseColor, bool isFromTrafficCellInfo)
    {
        if (_portalGroup != null)
        {
            return "Portal: " + _portalGroup.PortalGroupId.ToString(CultureInfo.InvariantCulture);
        }

        var cell = isFromTrafficCellInfo ? _fromTrafficCell : _toTrafficCell;
        return cell?.RoadSegment?.RoadId.ToString() ?? string.Empty;
    }

    /// <summary>Re-aims a portal source at another exit (used on copies only).</summary>
    internal void SetPortalTo(Portal? portalTo) => _portalTo = portalTo;

    /// <summary>Equal in all six fields.</summary>
    public readonly bool Equals(MoveSource other) =>
        _isExist == other._isExist
        && Equals(_fromTrafficCell, other._fromTrafficCell)
        && Equals(_toTrafficCell, other._toTrafficCell)
        && ReferenceEquals(_portalGroup, other._portalGroup)
        && ReferenceEquals(_portalFrom, other._portalFrom)
        && ReferenceEquals(_portalTo, other._portalTo);

    public override readonly bool Equals(object? obj) => obj is MoveSource other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(_isExist, _fromTrafficCell, _toTrafficCell, _portalGroup);
}
