using System.Numerics;

namespace Vexo.Engine.Ui;

/// <summary>
/// The mesh a canvas graphic fills: vertices in the element's local space and triangles as triples of vertex
/// indices. A graphic fills it in <see cref="Graphic.OnPopulateMesh"/>, and the canvas keeps it until the graphic is
/// marked dirty again.
/// </summary>
public sealed class VertexHelper
{
    private UiVertex[] _vertices = new UiVertex[16];
    private int[] _indices = new int[24];

    /// <summary>The vertices added so far.</summary>
    public int CurrentVertCount { get; private set; }

    /// <summary>The triangle indices added so far (three per triangle).</summary>
    public int CurrentIndexCount { get; private set; }

    internal ReadOnlySpan<UiVertex> Vertices => _vertices.AsSpan(0, CurrentVertCount);

    internal ReadOnlySpan<int> Indices => _indices.AsSpan(0, CurrentIndexCount);

    /// <summary>Removes every vertex and triangle.</summary>
    public void Clear()
    {
        CurrentVertCount = 0;
        CurrentIndexCount = 0;
    }

    public void AddVert(Vector3 position, Color color, Vector2 uv) => AddVert(new UiVertex(position, color, uv));

    public void AddVert(in UiVertex vertex)
    {
        if (CurrentVertCount == _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
        }

        _vertices[CurrentVertCount++] = vertex;
    }

    /// <summary>Adds a triangle of three vertices already added.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        CheckIndex(a);
        CheckIndex(b);
        CheckIndex(c);
        if (CurrentIndexCount + 3 > _indices.Length)
        {
            Array.Resize(ref _indices, _indices.Length * 2);
        }

        _indices[CurrentIndexCount++] = a;
        _indices[CurrentIndexCount++] = b;
        _indices[CurrentIndexCount++] = c;
    }

    /// <summary>Adds four corners in order round the quad, and its two triangles (0, 1, 2) and (2, 3, 0).</summary>
    public void AddQuad(ReadOnlySpan<UiVertex> corners)
    {
        if (corners.Length != 4)
        {
            throw new ArgumentException("A quad has four corners.", nameof(corners));
        }

        var first = CurrentVertCount;
        foreach (var corner in corners)
        {
            AddVert(corner);
        }

        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }

    /// <summary>Adds an axis-aligned quad from its lower-left and upper-right corners and texture coordinates, in
    /// the order (left, bottom), (left, top), (right, top), (right, bottom).</summary>
    public void AddRect(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        var first = CurrentVertCount;
        AddVert(new Vector3(min.X, min.Y, 0f), color, uvMin);
        AddVert(new Vector3(min.X, max.Y, 0f), color, new Vector2(uvMin.X, uvMax.Y));
        AddVert(new Vector3(max.X, max.Y, 0f), color, uvMax);
        AddVert(new Vector3(max.X, min.Y, 0f), color, new Vector2(uvMax.X, uvMin.Y));
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }

    public UiVertex GetVertex(int index)
    {
        CheckIndex(index);
        return _vertices[index];
    }

    public void SetVertex(int index, in UiVertex vertex)
    {
        CheckIndex(index);
        _vertices[index] = vertex;
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)CurrentVertCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The mesh has {CurrentVertCount} vertices.");
        }
    }
}
