using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Core;

/// <summary>The core helpers that need the engine: copying template components into the scene, making meshes.</summary>
public static class SceneUtils
{
    /// <summary>A copy of the template's object, answering the copy's component of the template's type; none for none.</summary>
    public static T? Instantiate<T>(T? template) where T : Component
        => template is null ? null : SceneObject.Instantiate(template);

    /// <summary>The same, with the copy placed at a world position and rotation.</summary>
    public static T? Instantiate<T>(T? template, Vector3 position, Quaternion rotation) where T : Component
    {
        var copy = Instantiate(template);
        if (copy is not null)
        {
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
        }

        return copy;
    }

    /// <summary>A new mesh with that data; bounds (which setting the triangles also does), normals and tangents are
    /// recalculated as asked, in that order.</summary>
    public static Mesh CreateMesh(
        Vector3[] vertices, Vector2[] uv, int[] triangles, string name, bool recalculateBounds, bool recalculateNormals, bool recalculateTangents)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(uv);
        ArgumentNullException.ThrowIfNull(triangles);
        var mesh = new Mesh(name) { Vertices = vertices, Uv = uv, Triangles = triangles };
        if (recalculateBounds)
        {
            mesh.RecalculateBounds();
        }

        if (recalculateNormals)
        {
            mesh.RecalculateNormals();
        }

        if (recalculateTangents)
        {
            mesh.RecalculateTangents();
        }

        return mesh;
    }
}
