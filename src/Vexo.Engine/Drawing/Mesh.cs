using System.Numerics;
using Vexo.Core;

namespace Vexo.Engine.Drawing;

/// <summary>
/// A triangle mesh: vertex positions with texture coordinates, colours, normals and tangents per vertex, and
/// triangles as index triples (front faces wind clockwise as seen by the camera). Setting triangles checks them
/// against the vertices and recalculates the bounds. The drawing backend uploads the mesh on first use and again
/// after a change (<see cref="Version"/>).
/// </summary>
public sealed class Mesh : EngineObject, ITangentMesh
{
    private Vector3[] _vertices = [];
    private Vector2[] _uv = [];
    private Color[] _colors = [];
    private int[] _triangles = [];
    private Vector3[] _normals = [];
    private Vector4[] _tangents = [];

    public Mesh(string name = "")
    {
        Name = name;
    }

    public Vector3[] Vertices
    {
        get => _vertices;
        set => Change(ref _vertices, value);
    }

    /// <summary>The first texture coordinates, one per vertex (or none).</summary>
    public Vector2[] Uv
    {
        get => _uv;
        set => Change(ref _uv, value);
    }

    /// <summary>Vertex colours, one per vertex (or none: white).</summary>
    public Color[] Colors
    {
        get => _colors;
        set => Change(ref _colors, value);
    }

    /// <summary>Index triples into <see cref="Vertices"/>; a list that is not a whole number of triangles or that
    /// names a missing vertex is refused.</summary>
    public int[] Triangles
    {
        get => _triangles;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length % 3 != 0)
            {
                throw new ArgumentException($"Mesh '{Name}': {value.Length} indices are not a whole number of triangles.", nameof(value));
            }

            foreach (var index in value)
            {
                if ((uint)index >= (uint)_vertices.Length)
                {
                    throw new ArgumentOutOfRangeException(nameof(value), index, $"Mesh '{Name}' has {_vertices.Length} vertices.");
                }
            }

            Change(ref _triangles, value);
            RecalculateBounds();
        }
    }

    public Vector3[] Normals
    {
        get => _normals;
        set => Change(ref _normals, value);
    }

    /// <summary>Tangents with the handedness in w.</summary>
    public Vector4[] Tangents
    {
        get => _tangents;
        set => Change(ref _tangents, value);
    }

    /// <summary>The box around the vertices, in the mesh's own space, as last recalculated.</summary>
    public Bounds Bounds { get; set; }

    public int VertexCount => _vertices.Length;

    /// <summary>Counts changes; the backend uploads again when it moves.</summary>
    public int Version { get; private set; }

    /// <summary>The backend's own object for this mesh, if it has made one.</summary>
    internal object? BackendHandle { get; set; }

    /// <summary>The <see cref="Version"/> the backend holds.</summary>
    internal int BackendVersion { get; set; } = -1;

    /// <summary>Empties the mesh (triangles first, so vertices can then be set in any order).</summary>
    public void Clear()
    {
        _triangles = [];
        _vertices = [];
        _uv = [];
        _colors = [];
        _normals = [];
        _tangents = [];
        Bounds = default;
        Version++;
    }

    public void RecalculateBounds() => Bounds = _vertices.Length == 0 ? default : Bounds.FromPoints(_vertices);

    /// <summary>Each vertex normal is the normalised sum of the (area-weighted) normals of its triangles.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        for (var k = 0; k + 2 < _triangles.Length; k += 3)
        {
            int i1 = _triangles[k], i2 = _triangles[k + 1], i3 = _triangles[k + 2];
            var face = Vector3.Cross(_vertices[i2] - _vertices[i1], _vertices[i3] - _vertices[i1]);
            normals[i1] += face;
            normals[i2] += face;
            normals[i3] += face;
        }

        for (var i = 0; i < normals.Length; i++)
        {
            var length = normals[i].Length();
            normals[i] = length > 0f ? normals[i] / length : Vector3.Zero;
        }

        Normals = normals;
    }

    /// <summary>Tangents from the positions, normals and texture coordinates (<see cref="TangentSolver"/>).</summary>
    public void RecalculateTangents() => TangentSolver.Solve(this);

    /// <summary>A copy with its own arrays.</summary>
    public Mesh Copy() => new(Name)
    {
        _vertices = (Vector3[])_vertices.Clone(),
        _uv = (Vector2[])_uv.Clone(),
        _colors = (Color[])_colors.Clone(),
        _triangles = (int[])_triangles.Clone(),
        _normals = (Vector3[])_normals.Clone(),
        _tangents = (Vector4[])_tangents.Clone(),
        Bounds = Bounds,
    };

    /// <summary>Marks the mesh changed after its arrays were edited in place.</summary>
    public void MarkChanged() => Version++;

    internal override void OnDestroyRequested()
    {
        base.OnDestroyRequested();
        (BackendHandle as IDisposable)?.Dispose();
        BackendHandle = null;
    }

    private void Change<T>(ref T[] field, T[] value)
    {
        ArgumentNullException.ThrowIfNull(value);
        field = value;
        Version++;
    }
}
