using Vexo.Core;

namespace Vexo.Board.Model.Flow;

/// <summary>
/// The portals of one link id, in rotation order. Exits are handed out in a shuffled order without repetition; the
/// portals at the end of the list have served in the current rotation.
/// </summary>
public sealed class PortalGroup
{
    private readonly List<Portal> _portals = new();
    private int _activateCount;

    public PortalGroup(int linkId)
    {
        PortalGroupId = linkId;
    }

    /// <summary>The link id of the group's portals.</summary>
    public int PortalGroupId { get; }

    /// <summary>The portals in rotation order.</summary>
    public IReadOnlyList<Portal> Portals => _portals;

    /// <summary>How many portals at the end of the list have served in the current rotation.</summary>
    internal int ActivateCount => _activateCount;

    /// <summary>Replaces the entry of the same object in place, or appends the portal as already used in this rotation.</summary>
    public void AttachOrUpdatePortalInGroup(Portal portal)
    {
        for (var i = 0; i < _portals.Count; i++)
        {
            if (ReferenceEquals(_portals[i].Object, portal.Object))
            {
                _portals[i] = portal;
                return;
            }
        }

        _portals.Add(portal);
        _activateCount++;
    }

    public void ResetPortals()
    {
        foreach (var portal in _portals)
        {
            portal.Reset();
        }
    }

    public List<TrafficCell> GetAllAvailablePortalsDestinations(PortalState state)
    {
        var result = new List<TrafficCell>();
        foreach (var portal in _portals)
        {
            if (portal.PortalState == state && portal.Location != null)
            {
                result.Add(portal.Location);
            }
        }

        return result;
    }

    public bool HasPortalByPosition(Point pos, PortalState state)
    {
        foreach (var portal in _portals)
        {
            if (portal.Location != null && portal.Location.LocalCoordinates == pos && portal.PortalState == state)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The portals whose object stands at <paramref name="pos"/>, or null when there are none.</summary>
    public List<Portal>? GetPortalsInPosition(Point pos)
    {
        List<Portal>? result = null;
        foreach (var portal in _portals)
        {
            if (portal.Object.InfoParameters.Position == pos)
            {
                (result ??= new List<Portal>()).Add(portal);
            }
        }

        return result;
    }

    /// <summary>
    /// The next exit for pieces entering <paramref name="portalFrom"/>: the first unused portal that qualifies moves to
    /// the used end. When none is left the rotation starts over with a shuffle; null when no portal qualifies at all.
    /// </summary>
    public Portal? GetPortalDestination(Portal portalFrom, IFieldGrid fieldGrid)
    {
        while (true)
        {
            var unused = _portals.Count - _activateCount;
            for (var i = 0; i < unused; i++)
            {
                var portal = _portals[i];
                if (portal.IsActiveForDestination(portalFrom))
                {
                    _portals.RemoveAt(i);
                    _portals.Add(portal);
                    _activateCount++;
                    return portal;
                }
            }

            if (_activateCount == 0)
            {
                return null;
            }

            _activateCount = 0;
            FieldGridState.RandomShuffleList(fieldGrid, _portals);
        }
    }
}
