using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic;
using Vexo.Board.Model.FieldObjects;

namespace Vexo.Board.Model.Flow;

/// <summary>
/// The flow's view of one portal object on one side of a cell. It remembers the pieces that have left through it
/// and closes itself when one of them would be sent out through it again, until the portals are reset.
/// </summary>
public sealed class Portal
{
    private readonly HashSet<Guid> _passedObjects = new();

    public Portal(IFieldObject portalObject, Direction direction, TrafficCell? portalLocation)
    {
        Object = portalObject;
        Direction = direction;
        Location = portalLocation;
    }

    /// <summary>Whether the portal may serve as an exit.</summary>
    public bool IsPortalActive { get; set; } = true;

    /// <summary>The portal field object.</summary>
    public IFieldObject Object { get; }

    /// <summary>The side of its cell the portal sits on.</summary>
    public Direction Direction { get; }

    /// <summary>The portal's cell.</summary>
    public TrafficCell? Location { get; }

    /// <summary>Computed on every read, so it follows changes of gravity.</summary>
    public PortalState PortalState
    {
        get
        {
            if (Location == null)
            {
                return PortalState.Locked;
            }

            var gravity = Location.PersonalGravity != Direction.Center ? Location.PersonalGravity : TrafficCell.GlobalGravity;
            if (gravity == Direction)
            {
                return PortalState.InPortal;
            }

            return gravity == Direction.Invert() ? PortalState.DirectFromPortal : PortalState.FromPortal;
        }
    }

    /// <summary>Opens the portal again and forgets the pieces that passed.</summary>
    public void Reset()
    {
        IsPortalActive = true;
        _passedObjects.Clear();
    }

    /// <summary>Same object in the same cell.</summary>
    public bool PortalEquals(Portal portal) => ReferenceEquals(Object, portal.Object) && Equals(Location, portal.Location);

    /// <summary>Whether this portal may now be the exit for the pieces about to enter <paramref name="portalFrom"/>.</summary>
    public bool IsActiveForDestination(Portal portalFrom)
    {
        if (!IsPortalActive || PortalEquals(portalFrom) || Location == null)
        {
            return false;
        }

        if (!Location.IsFreeForMovableObjects && !Location.IsMoveDoneInCurrentTick)
        {
            return false;
        }

        if (EnumExtended.IsMaskHaveEnum(Location.ObstacleHold, Direction))
        {
            return false;
        }

        if (Location.RoadSegment != null && Direction == Location.RoadSegment.GravityDirection)
        {
            return false;
        }

        return !IsPassedObjects(portalFrom);
    }

    public void SetPassedObjects(Guid objectId) => _passedObjects.Add(objectId);

    /// <summary>True, and the portal closes, when a piece about to enter <paramref name="portalFrom"/> has left through this portal before.</summary>
    public bool IsPassedObjects(Portal portalFrom)
    {
        if (portalFrom.Location == null)
        {
            return false;
        }

        foreach (var fieldObject in portalFrom.Location.ObjectsForMove)
        {
            if (_passedObjects.Contains(fieldObject.InfoParameters.Id))
            {
                IsPortalActive = false;
                return true;
            }
        }

        return false;
    }
}
