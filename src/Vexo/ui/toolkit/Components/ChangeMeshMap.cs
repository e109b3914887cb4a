using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit;

/// <summary>Gives its object's mesh fixed bounds 1000 units wide on every axis round the origin, so a mesh whose
/// shader moves its vertices is never culled.</summary>
public sealed class ChangeMeshMap : Component
{
    public const float BoundsSize = 1000f;

    protected override void Awake()
    {
        // The object's own mesh: the bounds of a mesh other objects share stay theirs.
        if (GetComponent<MeshFilter>() is { } filter)
        {
            filter.Mesh.Bounds = new Bounds(Vector3.Zero, new Vector3(BoundsSize / 2f));
        }
    }
}
