using System.Numerics;

namespace Vexo.Core;

/// <summary>The mesh data that per-vertex tangents are computed from and written to.</summary>
public interface ITangentMesh
{
    Vector3[] Vertices { get; }

    Vector3[] Normals { get; }

    /// <summary>The first texture coordinates.</summary>
    Vector2[] Uv { get; }

    int[] Triangles { get; }

    Vector4[] Tangents { get; set; }
}
