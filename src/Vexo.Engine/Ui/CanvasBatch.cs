using System.Numerics;
using Vexo.Engine.Drawing;

namespace Vexo.Engine.Ui;

/// <summary>
/// Collects what one canvas draws in a frame, then hands it to the backend grouped by texture, blend and clip. Every
/// change of those costs the backend a draw call, so the items are reordered: an item is lifted over the earlier items
/// it does not overlap, and joins the group of its texture at the lowest depth it may take. An item's depth is the
/// greatest, over the earlier items it overlaps, of their depth, plus one where they draw with other state; drawing
/// by depth, then state, then hierarchy order keeps every overlapping pair in hierarchy order.
/// </summary>
internal sealed class CanvasBatch
{
    // Text is drawn from the backend's glyph atlas, which the engine does not see: all text shares one state.
    private static readonly object s_textKey = new();

    private readonly List<(object Key, BlendMode Blend, RectInt? Clip)> _states = new();
    private Item[] _items = new Item[256];
    private int[] _order = new int[256];
    private Vertex[] _vertices = new Vertex[4096];
    private int[] _indices = new int[6144];
    private TextDraw[] _texts = new TextDraw[256];
    private Vertex[] _scratchVertices = new Vertex[4096];
    private int[] _scratchIndices = new int[6144];
    private int _itemCount;
    private int _vertexCount;
    private int _indexCount;
    private int _textCount;
    private float _surfaceHeight;
    private RectInt _surface;
    private Matrix4x4 _toScreen = Matrix4x4.Identity;

    /// <summary>The clip of the graphics being added (null: none), in surface pixels.</summary>
    public RectInt? Clip { get; set; }

    /// <summary>The draw calls' worth of groups handed over by the last flush.</summary>
    public int LastGroupCount { get; private set; }

    /// <summary>From the canvas's world to screen pixels (y up): identity for a screen-space canvas.</summary>
    public Matrix4x4 ToScreen => _toScreen;

    public void Begin(int surfaceWidth, int surfaceHeight, in Matrix4x4 toScreen)
    {
        _toScreen = toScreen;
        _surfaceHeight = surfaceHeight;
        _surface = new RectInt(0, 0, surfaceWidth, surfaceHeight);
        _itemCount = _vertexCount = _indexCount = _textCount = 0;
        _states.Clear();
        Clip = null;
    }

    /// <summary>Adds a mesh in a canvas element's local space (y up), placed by its world matrix; each vertex colour is
    /// multiplied by <paramref name="multiply"/>. Nothing is added when it lies wholly outside the clip, or is wholly
    /// transparent (such as a clear image that only catches the pointer): it would change no pixel, yet cost its
    /// whole area to draw.</summary>
    public void AddMesh(Texture texture, BlendMode blend, ReadOnlySpan<UiVertex> vertices, ReadOnlySpan<int> indices,
        in Matrix4x4 world, Color multiply)
    {
        if (indices.Length == 0 || multiply.A <= 0f)
        {
            return;
        }

        EnsureVertices(vertices.Length, indices.Length);
        var first = _vertexCount;
        var toScreen = world * _toScreen;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        var isSeen = false;
        for (var i = 0; i < vertices.Length; i++)
        {
            ref readonly var v = ref vertices[i];
            isSeen |= v.Color.A > 0f;
            var p = Vector3.Transform(v.Position, toScreen);
            var position = new Vector2(p.X, _surfaceHeight - p.Y);
            minX = MathF.Min(minX, position.X);
            minY = MathF.Min(minY, position.Y);
            maxX = MathF.Max(maxX, position.X);
            maxY = MathF.Max(maxY, position.Y);
            var c = v.Color;
            _vertices[first + i] = new Vertex(position, v.Uv,
                new Color(c.R * multiply.R, c.G * multiply.G, c.B * multiply.B, c.A * multiply.A));
        }

        if (!isSeen)
        {
            return;
        }

        AddTriangles(texture, blend, first, vertices.Length, indices, new Bounds2(minX, minY, maxX, maxY));
    }

    /// <summary>Adds triangles already in surface pixels.</summary>
    public void AddSurfaceTriangles(Texture texture, BlendMode blend, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        if (indices.Length == 0)
        {
            return;
        }

        EnsureVertices(vertices.Length, indices.Length);
        var first = _vertexCount;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var i = 0; i < vertices.Length; i++)
        {
            var p = vertices[i].Position;
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
            _vertices[first + i] = vertices[i];
        }

        AddTriangles(texture, blend, first, vertices.Length, indices, new Bounds2(minX, minY, maxX, maxY));
    }

    /// <summary>Adds runs of text that together cover <paramref name="bounds"/> (surface pixels).</summary>
    public void AddTexts(ReadOnlySpan<TextDraw> runs, BlendMode blend, Rect bounds)
    {
        if (runs.Length == 0)
        {
            return;
        }

        var box = new Bounds2(bounds.XMin, bounds.YMin, bounds.XMax, bounds.YMax);
        if (!IsVisible(box))
        {
            return;
        }

        if (_textCount + runs.Length > _texts.Length)
        {
            Array.Resize(ref _texts, Math.Max(_texts.Length * 2, _textCount + runs.Length));
        }

        runs.CopyTo(_texts.AsSpan(_textCount));
        AddItem(new Item(StateOf(s_textKey, blend), box, 0, 0, 0, 0, _textCount, runs.Length));
        _textCount += runs.Length;
    }

    /// <summary>Draws everything collected, grouped, and empties the batch.</summary>
    public void Flush(IRenderBackend backend)
    {
        var count = _itemCount;
        AssignDepths(count);
        for (var i = 0; i < count; i++)
        {
            _order[i] = i;
        }

        Array.Sort(_order, 0, count, new ItemComparer(_items));

        RectInt? clip = null;
        var groups = 0;
        var i0 = 0;
        while (i0 < count)
        {
            var state = _items[_order[i0]].State;
            var i1 = i0 + 1;
            while (i1 < count && _items[_order[i1]].State == state)
            {
                i1++;
            }

            var (key, blend, stateClip) = _states[state];
            if (stateClip != clip)
            {
                if (clip is not null)
                {
                    backend.PopClip();
                }

                if (stateClip is { } push)
                {
                    backend.PushClip(push);
                }

                clip = stateClip;
            }

            if (ReferenceEquals(key, s_textKey))
            {
                for (var k = i0; k < i1; k++)
                {
                    ref readonly var item = ref _items[_order[k]];
                    for (var t = 0; t < item.TextCount; t++)
                    {
                        backend.DrawText(_texts[item.TextStart + t]);
                    }
                }
            }
            else
            {
                DrawGroup(backend, (Texture)key, blend, i0, i1);
            }

            groups++;
            i0 = i1;
        }

        if (clip is not null)
        {
            backend.PopClip();
        }

        LastGroupCount = groups;
        Array.Clear(_texts, 0, _textCount);
        _itemCount = _vertexCount = _indexCount = _textCount = 0;
        _states.Clear();
    }

    private void DrawGroup(IRenderBackend backend, Texture texture, BlendMode blend, int from, int to)
    {
        var vertexCount = 0;
        var indexCount = 0;
        for (var k = from; k < to; k++)
        {
            ref readonly var item = ref _items[_order[k]];
            vertexCount += item.VertexCount;
            indexCount += item.IndexCount;
        }

        if (_scratchVertices.Length < vertexCount)
        {
            Array.Resize(ref _scratchVertices, Math.Max(vertexCount, _scratchVertices.Length * 2));
        }

        if (_scratchIndices.Length < indexCount)
        {
            Array.Resize(ref _scratchIndices, Math.Max(indexCount, _scratchIndices.Length * 2));
        }

        var v = 0;
        var n = 0;
        for (var k = from; k < to; k++)
        {
            ref readonly var item = ref _items[_order[k]];
            _vertices.AsSpan(item.VertexStart, item.VertexCount).CopyTo(_scratchVertices.AsSpan(v));
            var shift = v - item.VertexStart;
            for (var i = 0; i < item.IndexCount; i++)
            {
                _scratchIndices[n + i] = _indices[item.IndexStart + i] + shift;
            }

            v += item.VertexCount;
            n += item.IndexCount;
        }

        backend.DrawTriangles(texture, _scratchVertices.AsSpan(0, v), _scratchIndices.AsSpan(0, n), blend);
    }

    private void AddTriangles(Texture texture, BlendMode blend, int first, int vertexCount, ReadOnlySpan<int> indices, Bounds2 box)
    {
        if (!IsVisible(box))
        {
            return;
        }

        for (var i = 0; i < indices.Length; i++)
        {
            if ((uint)indices[i] >= (uint)vertexCount)
            {
                throw new ArgumentOutOfRangeException(nameof(indices), indices[i], $"An index must name one of the {vertexCount} vertices.");
            }

            // Indices are kept relative to the item's vertices and rebased when the group is drawn.
            _indices[_indexCount + i] = indices[i] + first;
        }

        AddItem(new Item(StateOf(texture, blend), box, first, vertexCount, _indexCount, indices.Length, 0, 0));
        _vertexCount += vertexCount;
        _indexCount += indices.Length;
    }

    private bool IsVisible(Bounds2 box)
    {
        var area = Clip is { } clip ? clip.Intersect(_surface) : _surface;
        return !area.IsEmpty && box.MaxX > area.X && box.MinX < area.XMax && box.MaxY > area.Y && box.MinY < area.YMax;
    }

    private int StateOf(object key, BlendMode blend)
    {
        var clip = Clip;
        for (var i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (ReferenceEquals(s.Key, key) && s.Blend == blend && s.Clip == clip)
            {
                return i;
            }
        }

        _states.Add((key, blend, clip));
        return _states.Count - 1;
    }

    private void AddItem(in Item item)
    {
        if (_itemCount == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
            Array.Resize(ref _order, _items.Length);
        }

        _items[_itemCount] = item with { Order = _itemCount };
        _itemCount++;
    }

    private void AssignDepths(int count)
    {
        for (var i = 0; i < count; i++)
        {
            ref var item = ref _items[i];
            var depth = 0;
            for (var j = 0; j < i; j++)
            {
                ref readonly var below = ref _items[j];
                if (below.Box.Overlaps(item.Box))
                {
                    depth = Math.Max(depth, below.State == item.State ? below.Depth : below.Depth + 1);
                }
            }

            item.Depth = depth;
        }
    }

    private void EnsureVertices(int vertices, int indices)
    {
        if (_vertexCount + vertices > _vertices.Length)
        {
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + vertices));
        }

        if (_indexCount + indices > _indices.Length)
        {
            Array.Resize(ref _indices, Math.Max(_indices.Length * 2, _indexCount + indices));
        }
    }

    /// <summary>An axis-aligned box in surface pixels.</summary>
    private readonly record struct Bounds2(float MinX, float MinY, float MaxX, float MaxY)
    {
        public bool Overlaps(in Bounds2 o) => o.MaxX > MinX && o.MinX < MaxX && o.MaxY > MinY && o.MinY < MaxY;
    }

    private record struct Item(int State, Bounds2 Box, int VertexStart, int VertexCount, int IndexStart, int IndexCount,
        int TextStart, int TextCount)
    {
        public int Depth;
        public int Order;
    }

    private sealed class ItemComparer(Item[] items) : IComparer<int>
    {
        public int Compare(int a, int b)
        {
            ref readonly var x = ref items[a];
            ref readonly var y = ref items[b];
            var c = x.Depth.CompareTo(y.Depth);
            if (c != 0)
            {
                return c;
            }

            c = x.State.CompareTo(y.State);
            return c != 0 ? c : x.Order.CompareTo(y.Order);
        }
    }
}
