using Vexo.Engine.Scene;

namespace Vexo.Engine.Drawing;

/// <summary>Holds the mesh that the object's <see cref="MeshRenderer"/> draws.</summary>
public sealed class MeshFilter : Component
{
    private Mesh? _sharedMesh;

    // A copy made by Mesh belongs to this filter; an instantiated copy of the object makes its own.
    [NotCloned]
    private bool _ownsMesh;

    /// <summary>The mesh, shared with every filter that has it.</summary>
    public Mesh? SharedMesh
    {
        get => _sharedMesh;
        set
        {
            _sharedMesh = value;
            _ownsMesh = false;
        }
    }

    /// <summary>This filter's own mesh: the first read copies the shared one (or makes an empty one).</summary>
    public Mesh Mesh
    {
        get
        {
            if (!_ownsMesh || _sharedMesh is null || _sharedMesh.IsDestroyed)
            {
                _sharedMesh = _sharedMesh is { IsDestroyed: false } shared ? shared.Copy() : new Mesh();
                _ownsMesh = true;
            }

            return _sharedMesh;
        }
        set
        {
            _sharedMesh = value;
            _ownsMesh = value is not null;
        }
    }
}
