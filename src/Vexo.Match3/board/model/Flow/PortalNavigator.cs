using Vexo.Core;

namespace Vexo.Board.Model.Flow;

/// <summary>The board's portal groups by link id, in the order the ids were first met.</summary>
public sealed class PortalNavigator
{
    private readonly OrderedDictionary<int, PortalGroup> _portalGroups = new();

    internal IEnumerable<PortalGroup> Groups => _portalGroups.Values;

    /// <summary>The first group holding a portal of that state at the cell, or null.</summary>
    public PortalGroup? GetPortalsByPosition(Point pos, PortalState state)
    {
        foreach (var group in _portalGroups.Values)
        {
            if (group.HasPortalByPosition(pos, state))
            {
                return group;
            }
        }

        return null;
    }

    public PortalGroup? GetPortalsById(int portalId) => _portalGroups.GetValueOrDefault(portalId);

    /// <summary>Each portal whose object stands at the cell, with its group; null when there is none.</summary>
    public Dictionary<Portal, PortalGroup>? GetPortalsByPosition(Point pos)
    {
        Dictionary<Portal, PortalGroup>? result = null;
        foreach (var group in _portalGroups.Values)
        {
            var portals = group.GetPortalsInPosition(pos);
            if (portals == null)
            {
                continue;
            }

            result ??= new Dictionary<Portal, PortalGroup>(ReferenceEqualityComparer.Instance);
            foreach (var portal in portals)
            {
                result[portal] = group;
            }
        }

        return result;
    }

    /// <summary>Files the cell's portals in the groups of their link ids, making a group when an id is new.</summary>
    public void UpdatePortalFromTrafficCell(TrafficCell trafficCell)
    {
        foreach (var (_, portal) in trafficCell.PortalDictionary)
        {
            var linkId = LinkIdOf(portal);
            if (!_portalGroups.TryGetValue(linkId, out var group))
            {
                group = new PortalGroup(linkId);
                _portalGroups.Add(linkId, group);
            }

            group.AttachOrUpdatePortalInGroup(portal);
        }
    }

    public void ResetPortals()
    {
        foreach (var group in _portalGroups.Values)
        {
            group.ResetPortals();
        }
    }

    public void Clear() => _portalGroups.Clear();

    /// <summary>An entry source for an entry portal, an exit source otherwise; the portal was filed in this pass.</summary>
    public MoveSource BindPortalGroupToPortal(Portal portalForBind) =>
        new(_portalGroups[LinkIdOf(portalForBind)], portalForBind);

    // Only objects with a portal part are made into portals.
    private static int LinkIdOf(Portal portal) => portal.Object.PortalParameters!.LinkId;
}
