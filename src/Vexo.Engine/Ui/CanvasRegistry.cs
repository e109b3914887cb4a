using System.Numerics;
using Vexo.Core;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

/// <summary>The enabled canvases of a world: their layout pass once a frame after the late updates, and their drawing
/// among the renderers of the last camera.</summary>
internal sealed class CanvasRegistry
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _units = new();
    private readonly ListCopies<Canvas> _layoutCopies = new();
    private readonly CanvasBatch _batch = new();
    private readonly List<Label> _glyphsDue = new();
    private Texture? _white;

    public CanvasRegistry(World world)
    {
        _world = world;
    }

    /// <summary>A white pixel that plain coloured rectangles are drawn with.</summary>
    public Texture WhiteTexture => _white is { IsDestroyed: false } white ? white : _white = Texture.Create(1, 1, Color.White, "canvas-white");

    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The groups (texture, blend and clip changes) the canvases handed to the backend in the last frame.</summary>
    public int LastGroupCount { get; private set; }

    public void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    public void Remove(Canvas canvas) => _canvases.Remove(canvas);

    public void RunLayout()
    {
        // A copy, as a layout may add or remove canvases, or ask for layout again while this one runs.
        var copy = _layoutCopies.Take(_canvases);
        foreach (var canvas in copy)
        {
            try
            {
                canvas.UpdateLayout();
            }
            catch (Exception ex)
            {
                Log.Error($"Exception in the layout of canvas '{canvas.Name}': {ex}");
            }
        }

        _layoutCopies.Give(copy);
        _world.Layout.Run();
        PrepareDueGlyphs();
    }

    /// <summary>Takes a label whose glyphs are to be rendered before the next frame draws (see <see cref="PrepareDueGlyphs"/>).</summary>
    public void AddGlyphsDue(Label label) => _glyphsDue.Add(label);

    /// <summary>
    /// Renders the glyphs of the labels whose text changed or that came into view, once the layout has placed them
    /// and before anything is drawn: a glyph rendered in the middle of the frame goes to a page the frame already
    /// draws from, and the software rasteriser finishes all that was drawn before it takes the new pixels (a new
    /// window's title: 5-10 ms). A label still resizing stays due until it stands still.
    /// </summary>
    private void PrepareDueGlyphs()
    {
        var kept = 0;
        for (var i = 0; i < _glyphsDue.Count; i++)
        {
            // A label prepared by its own call meanwhile, or out of view, is dropped; coming into view marks it again.
            var label = _glyphsDue[i];
            if (!label.AreGlyphsDue || label.IsDestroyed || label.IsPendingDestroy || !label.IsActiveAndEnabled)
            {
                label.AreGlyphsDue = false;
            }
            else if (!label.TryPrepareGlyphs())
            {
                _glyphsDue[kept++] = label;
            }
        }

        _glyphsDue.RemoveRange(kept, _glyphsDue.Count - kept);
    }

    /// <summary>The canvases that draw on their own this frame, sorted by sorting layer, order, then creation of
    /// their root canvas, then hierarchy (a nested canvas after its parent's); camera-mode ones included.</summary>
    public IReadOnlyList<Canvas> SortedUnits()
    {
        _units.Clear();
        foreach (var canvas in _canvases)
        {
            if (!canvas.IsPendingDestroy && !canvas.SceneObject.IsPendingDestroy && canvas.DrawsOnItsOwn)
            {
                _units.Add(canvas);
            }
        }

        // Insertion sort: stable, and the list is short and almost always sorted.
        for (var i = 1; i < _units.Count; i++)
        {
            var c = _units[i];
            var j = i - 1;
            while (j >= 0 && Compare(_units[j], c) > 0)
            {
                _units[j + 1] = _units[j];
                j--;
            }

            _units[j + 1] = c;
        }

        return _units;
    }

    /// <summary>The sorting layer's position and the order a canvas draws at.</summary>
    public (int Layer, int Order) SortKey(Canvas canvas) => (_world.SortingLayers.OrderOf(canvas.SortingLayerName), canvas.SortingOrder);

    public void ResetGroupCount() => LastGroupCount = 0;

    /// <summary>Draws one canvas that draws on its own, without the nested canvases that do too.</summary>
    public void DrawUnit(Canvas canvas, DrawContext context)
    {
        _batch.Begin(context.Width, context.Height, canvas.WorldToScreenMatrix);
        var alpha = canvas.IsRootCanvas ? 1f : GroupAlphaAbove(canvas.SceneObject);
        DrawBranch(canvas.SceneObject, alpha, context, isUnitRoot: true);
        _batch.Flush(context.Backend);
        LastGroupCount += _batch.LastGroupCount;
    }

    private int Compare(Canvas a, Canvas b)
    {
        var (layerA, orderA) = SortKey(a);
        var (layerB, orderB) = SortKey(b);
        var c = layerA.CompareTo(layerB);
        if (c != 0)
        {
            return c;
        }

        c = orderA.CompareTo(orderB);
        if (c != 0)
        {
            return c;
        }

        var rootA = a.RootCanvas;
        var rootB = b.RootCanvas;
        if (!ReferenceEquals(rootA, rootB))
        {
            return rootA.Sequence.CompareTo(rootB.Sequence);
        }

        // In one tree: an ancestor first, else the one that comes first in hierarchy order.
        return HierarchyOrder.Compare(a.Transform, b.Transform);
    }

    /// <summary>The alpha the canvas groups above an object give it.</summary>
    private static float GroupAlphaAbove(SceneObject node)
    {
        var alpha = 1f;
        for (var t = node.Transform.Parent; t is not null; t = t.Parent)
        {
            foreach (var c in t.SceneObject.Components)
            {
                if (c is CanvasGroup { IsActiveAndEnabled: true } group)
                {
                    alpha *= group.Alpha;
                    if (group.IgnoreParentGroups)
                    {
                        return alpha;
                    }
                }
            }
        }

        return alpha;
    }

    private void DrawBranch(SceneObject node, float alpha, DrawContext context, bool isUnitRoot)
    {
        // A branch without graphics (the sprites of a board, plain nodes) has nothing for the canvas to draw.
        if (!node.ActiveSelf || node.IsPendingDestroy || node.Transform.UiGraphics == 0)
        {
            return;
        }

        var info = CanvasNode.Read(node, isUnitRoot);
        if (info.IsOwnUnit)
        {
            // Drawn as a unit of its own, at its own place in the sorting.
            return;
        }

        if (info.Group is { } group)
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        }

        var components = node.Components;
        var maskGraphic = info.Mask?.GetComponent<Graphic>();
        var hideMaskGraphic = info.Mask is { ShowMaskGraphic: false };

        var outerClip = _batch.Clip;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true, IsPendingDestroy: false } graphic &&
                !(hideMaskGraphic && ReferenceEquals(graphic, maskGraphic)))
            {
                _batch.Clip = graphic.IsClipped ? outerClip : null;
                try
                {
                    graphic.Emit(_batch, alpha);
                }
                catch (Exception ex)
                {
                    Log.Error($"Exception drawing {graphic.GetType().Name} on '{graphic.Name}': {ex}");
                }
            }
        }

        var innerClip = info.Clips ? Intersect(outerClip, SurfaceRect((RectTransform)node.Transform, context.Height, _batch.ToScreen)) : outerClip;
        _batch.Clip = innerClip;
        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawBranch(children[i].SceneObject, alpha, context, isUnitRoot: false);
            _batch.Clip = innerClip;
        }

        _batch.Clip = outerClip;
    }

    private static RectInt Intersect(RectInt? outer, RectInt inner) => outer is { } o ? o.Intersect(inner) : inner;

    /// <summary>The screen's axis-aligned box around a rectangle, in surface pixels from the top-left corner;
    /// <paramref name="toScreen"/> takes the canvas's world to screen pixels.</summary>
    internal static RectInt SurfaceRect(RectTransform rect, int surfaceHeight, in Matrix4x4 toScreen)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = Vector3.Transform(corners[i], toScreen);
        }

        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in corners)
        {
            minX = MathF.Min(minX, c.X);
            maxX = MathF.Max(maxX, c.X);
            minY = MathF.Min(minY, surfaceHeight - c.Y);
            maxY = MathF.Max(maxY, surfaceHeight - c.Y);
        }

        var x = (int)MathF.Round(minX);
        var y = (int)MathF.Round(minY);
        return new RectInt(x, y, Math.Max(0, (int)MathF.Round(maxX) - x), Math.Max(0, (int)MathF.Round(maxY) - y));
    }
}
