using System.Numerics;
using Vexo.Core;

namespace Vexo.Engine.Drawing;

internal sealed partial class SceneDrawer
{
    private readonly Plane[] _planes = new Plane[6];
    private readonly List<(int Id, RectInt Rect)> _maskRects = new();

    /// <summary>One camera's pass: its pre-cull callbacks, the choice of renderers it sees (from where it stands
    /// then), its pre-render callbacks, and the renderers back to front with its camera-mode canvases among them and
    /// the screen-space <paramref name="canvases"/> sorted in.</summary>
    private int DrawCamera(Camera camera, DrawContext context, IReadOnlyList<Ui.Canvas> canvases, IReadOnlyList<Ui.Canvas> units)
    {
        Raise(camera, "pre-cull", static c => c.RaisePreCull());
        var drawn = Cull(camera);
        var count = AddCameraCanvases(camera, drawn, units);
        Raise(camera, "pre-render", static c => c.RaisePreRender());
        context.SetCamera(camera);
        CollectMasks(camera, context);

        Array.Sort(_items, 0, count, DrawItemComparer.Instance);
        var nextCanvas = 0;
        for (var i = 0; i < count; i++)
        {
            // Canvases sorting before this renderer (a tie goes to the renderer).
            while (nextCanvas < canvases.Count && IsBefore(canvases[nextCanvas], _items[i]))
            {
                DrawCanvas(canvases[nextCanvas++], context);
            }

            if (_items[i].Canvas is { } unit)
            {
                DrawCanvas(unit, context);
                _items[i] = default;
                continue;
            }

            var r = _items[i].Renderer!;
            try
            {
                if (r.DrawShader.Effect == ShaderEffect.Masked)
                {
                    DrawMasked(r, context);
                }
                else if (r.DrawShader.Effect == ShaderEffect.MaskedOutside)
                {
                    DrawOutsideMasks(r, context);
                }
                else
                {
                    r.Draw(context);
                }
            }
            catch (Exception ex)
            {
                Log.Error($"Exception drawing {r.GetType().Name} on '{r.Name}': {ex}");
            }

            _items[i] = default;
        }

        while (nextCanvas < canvases.Count)
        {
            DrawCanvas(canvases[nextCanvas++], context);
        }

        return drawn;
    }

    /// <summary>Adds the camera-mode canvases of this camera to the draw list after its <paramref name="count"/>
    /// renderers, each as one item at the depth of its plane.</summary>
    private int AddCameraCanvases(Camera camera, int count, IReadOnlyList<Ui.Canvas> units)
    {
        for (var u = 0; u < units.Count; u++)
        {
            var unit = units[u];
            if (!ReferenceEquals(unit.ActiveCamera, camera) || !camera.Sees(unit.SceneObject.Layer))
            {
                continue;
            }

            if (count == _items.Length)
            {
                Array.Resize(ref _items, count * 2);
            }

            var (layer, order) = _world.Canvases.SortKey(unit);
            _items[count++] = new DrawItem(layer, order, unit.RootCanvas.Transform.Position.Z, unit.Sequence, null, unit);
        }

        return count;
    }

    /// <summary>Fills the draw list with the renderers the camera sees; farther ones get the larger depth key.</summary>
    private int Cull(Camera camera)
    {
        var flat = camera.IsFlat;
        var view = camera.ViewRect;
        var position = camera.Transform.Position;
        var forward = camera.Forward;
        if (!flat)
        {
            camera.CalculateFrustumPlanes(_planes);
        }

        var sortingLayers = _world.SortingLayers;
        var count = 0;
        foreach (var r in _renderers)
        {
            if (!camera.Sees(r.SceneObject.Layer) || r.IsPendingDestroy || r.SceneObject.IsPendingDestroy)
            {
                continue;
            }

            var b = r.Bounds;
            if (flat
                ? b.Max.X < view.XMin || b.Min.X > view.XMax || b.Max.Y < view.YMin || b.Min.Y > view.YMax
                : !Camera.TestPlanesAabb(_planes, b))
            {
                continue;
            }

            if (count == _items.Length)
            {
                Array.Resize(ref _items, count * 2);
            }

            var depth = flat ? b.Center.Z : Vector3.Dot(b.Center - position, forward);
            _items[count++] = new DrawItem(sortingLayers.OrderOf(r.SortingLayerName), r.SortingOrder, depth, r.Sequence, r, null);
        }

        return count;
    }

    /// <summary>The surface rectangles of the sprite masks the camera sees.</summary>
    private void CollectMasks(Camera camera, DrawContext context)
    {
        _maskRects.Clear();
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var mask in _masks)
        {
            if (mask.Sprite is null || !camera.Sees(mask.SceneObject.Layer) || mask.IsPendingDestroy)
            {
                continue;
            }

            mask.GetCorners(corners);
            if (context.SurfaceRectOf(corners) is { IsEmpty: false } rect)
            {
                _maskRects.Add((mask.MaskId, rect));
            }
        }
    }

    /// <summary>A masked renderer draws once inside each of its masks that it reaches, and nowhere else.</summary>
    private void DrawMasked(Renderer renderer, DrawContext context)
    {
        var id = (int)MathF.Round(renderer.FloatOf(SpriteMask.StencilRefProperty, 1f));
        var area = context.SurfaceRectOf(renderer.Bounds);
        foreach (var (maskId, rect) in _maskRects)
        {
            if (maskId != id || area is not { } a || a.Intersect(rect).IsEmpty)
            {
                continue;
            }

            context.Backend.PushClip(rect);
            try
            {
                renderer.Draw(context);
            }
            finally
            {
                context.Backend.PopClip();
            }
        }
    }

    private static void Raise(Camera camera, string what, Action<Camera> raise)
    {
        try
        {
            raise(camera);
        }
        catch (Exception ex)
        {
            Log.Error($"Exception in a {what} callback of camera '{camera.Name}': {ex}");
        }
    }

    /// <summary>Sorts a throwaway list long enough to reach every path of the sort: its code over the items is
    /// compiled for them alone, and the first scene with many pictures otherwise compiled it in its frame.</summary>
    internal static void SortOnce()
    {
        var items = new DrawItem[24];
        for (var i = 0; i < items.Length; i++)
        {
            items[i] = new DrawItem(i % 3, -i, i, items.Length - i, null, null);
        }

        Array.Sort(items, 0, items.Length, DrawItemComparer.Instance);
    }

    /// <summary>A renderer, or a camera-mode canvas drawn as one item of its camera.</summary>
    private readonly record struct DrawItem(int Layer, int Order, float Z, long Sequence, Renderer? Renderer, Ui.Canvas? Canvas);

    private sealed class DrawItemComparer : IComparer<DrawItem>
    {
        public static readonly DrawItemComparer Instance = new();

        public int Compare(DrawItem a, DrawItem b)
        {
            var c = a.Layer.CompareTo(b.Layer);
            if (c != 0)
            {
                return c;
            }

            c = a.Order.CompareTo(b.Order);
            if (c != 0)
            {
                return c;
            }

            // Farther (greater depth) first, so nearer pictures cover them.
            c = b.Z.CompareTo(a.Z);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        }
    }
}
