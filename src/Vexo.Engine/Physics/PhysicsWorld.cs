namespace Vexo.Engine.Physics;

/// <summary>The enabled colliders of a world, which ray casts test, and its moving bodies.</summary>
internal sealed partial class PhysicsWorld
{
    private readonly List<Collider> _colliders = new();

    public IReadOnlyList<Collider> Colliders => _colliders;

    public void Add(Collider collider)
    {
        if (!_colliders.Contains(collider))
        {
            _colliders.Add(collider);
        }
    }

    public void Remove(Collider collider) => _colliders.Remove(collider);
}
