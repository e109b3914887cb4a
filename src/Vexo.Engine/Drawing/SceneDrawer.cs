using System.Numerics;
using Vexo.Core;

namespace Vexo.Engine.Drawing;

/// <summary>
/// Draws a world's frame: every enabled camera in depth order, each drawing the renderers it sees back to front,
/// then the overlays in the order they were added. Screen-space canvases sort in with the renderers of the last
/// camera (the one drawn on top) by sorting layer and order, after the renderers on a tie; with no camera they draw
/// alone. A camera-mode canvas sorts in with its own camera's renderers like one of them, by layer, order and the
/// depth of its plane.
/// </summary>
internal sealed class SceneDrawer
{
    private readonly World _world;
    private readonly List<Camera> _cameras = new();
    private readonly List<Renderer> _renderers = new();
    private readonly List<Action<DrawContext>> _overlays = new();
    private readonly List<Ui.Canvas> _screenUnits = new();
    private DrawItem[] _items = new DrawItem[256];

    public SceneDrawer(World world)
    {
        _world = world;
    }

    public IReadOnlyList<Camera> Cameras => _cameras;

    public Camera? MainCamera => _cameras.Count > 0 ? _cameras[0] : null;

    /// <summary>The renderers drawn in the last frame.</summary>
    public int LastDrawnCount { get; private set; }

    public void OnEnabled(Scene.Component c)
    {
        switch (c)
        {
            case Camera camera:
                _cameras.Add(camera);
                SortCameras();
                break;
            case Renderer renderer:
                _renderers.Add(renderer);
                break;
        }
    }

    public void OnDisabled(Scene.Component c)
    {
        switch (c)
        {
            case Camera camera:
                _cameras.Remove(camera);
                break;
            case Renderer renderer:
                _renderers.Remove(renderer);
                break;
        }
    }

    public void AddOverlay(Action<DrawContext> draw) => _overlays.Add(draw);

    public void RemoveOverlay(Action<DrawContext> draw) => _overlays.Remove(draw);

    public void Draw(IRenderBackend backend)
    {
        var width = _world.Screen.Width;
        var height = _world.Screen.Height;
        SortCameras();
        var clear = _cameras.Count > 0 && _cameras[0].ClearFlags == CameraClearFlags.SolidColor
            ? _cameras[0].BackgroundColor
            : Color.Black;
        backend.BeginFrame(width, height, clear);
        var context = new DrawContext(backend, width, height);
        var drawn = 0;
        var canvases = _world.Canvases;
        canvases.ResetGroupCount();
        var units = canvases.SortedUnits();
        _screenUnits.Clear();
        foreach (var unit in units)
        {
            if (unit.ActiveCamera is null)
            {
                _screenUnits.Add(unit);
            }
        }

        var cameras = _cameras.ToArray();
        for (var i = 0; i < cameras.Length; i++)
        {
            var camera = cameras[i];
            var center = camera.Transform.Position;
            context.SetCamera(new Vector2(center.X, center.Y), camera.PixelsPerUnit);
            drawn += DrawCamera(camera, context, i == cameras.Length - 1 ? _screenUnits : [], units);
        }

        if (cameras.Length == 0)
        {
            foreach (var unit in _screenUnits)
            {
                DrawCanvas(unit, context);
            }
        }
        foreach (var overlay in _overlays.ToArray())
        {
            try
            {
                overlay(context);
            }
            catch (Exception ex)
            {
                Log.Error($"Exception in a drawing overlay: {ex}");
            }
        }

        backend.EndFrame();
        LastDrawnCount = drawn;
    }

    private int DrawCamera(Camera camera, DrawContext context, IReadOnlyList<Ui.Canvas> canvases, IReadOnlyList<Ui.Canvas> units)
    {
        var view = camera.ViewRect;
        var sortingLayers = _world.SortingLayers;
        var count = 0;
        foreach (var r in _renderers)
        {
            if (!camera.Sees(r.SceneObject.Layer) || r.IsPendingDestroy || r.SceneObject.IsPendingDestroy)
            {
                continue;
            }

            var b = r.Bounds;
            if (b.Max.X < view.XMin || b.Min.X > view.XMax || b.Max.Y < view.YMin || b.Min.Y > view.YMax)
            {
                continue;
            }

            if (count == _items.Length)
            {
                Array.Resize(ref _items, count * 2);
            }

            _items[count++] = new DrawItem(sortingLayers.OrderOf(r.SortingLayerName), r.SortingOrder, b.Center.Z, r.Sequence, r, null);
        }

        var drawnRenderers = count;
        foreach (var unit in units)
        {
            if (ReferenceEquals(unit.ActiveCamera, camera) && camera.Sees(unit.SceneObject.Layer))
            {
                if (count == _items.Length)
                {
                    Array.Resize(ref _items, count * 2);
                }

                var (layer, order) = _world.Canvases.SortKey(unit);
                _items[count++] = new DrawItem(layer, order, unit.RootCanvas.Transform.Position.Z, unit.Sequence, null, unit);
            }
        }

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
                r.Draw(context);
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

        return drawnRenderers;
    }

    private bool IsBefore(Ui.Canvas canvas, in DrawItem item)
    {
        var (layer, order) = _world.Canvases.SortKey(canvas);
        return layer < item.Layer || (layer == item.Layer && order < item.Order);
    }

    private void DrawCanvas(Ui.Canvas canvas, DrawContext context)
    {
        try
        {
            _world.Canvases.DrawUnit(canvas, context);
        }
        catch (Exception ex)
        {
            Log.Error($"Exception drawing canvas '{canvas.Name}': {ex}");
        }
    }

    private void SortCameras()
    {
        // Insertion sort: stable, and the list is short and almost always sorted.
        for (var i = 1; i < _cameras.Count; i++)
        {
            var c = _cameras[i];
            var j = i - 1;
            while (j >= 0 && _cameras[j].Depth > c.Depth)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }

            _cameras[j + 1] = c;
        }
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

            // Farther (greater z) first, so nearer pictures cover them.
            c = b.Z.CompareTo(a.Z);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        }
    }
}
