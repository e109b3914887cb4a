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
internal sealed partial class SceneDrawer
{
    private readonly World _world;
    private readonly List<Camera> _cameras = new();
    private readonly List<Renderer> _renderers = new();
    private readonly List<SpriteMask> _masks = new();
    private readonly WorldProjector _projector = new();
    private Texture? _white;
    private readonly List<Action<DrawContext>> _overlays = new();
    private readonly List<Ui.Canvas> _screenUnits = new();

    // Copies of the cameras and overlays for one frame: drawing may add or remove some.
    private readonly ListCopies<Camera> _cameraCopies = new();
    private readonly ListCopies<Action<DrawContext>> _overlayCopies = new();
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
            case SpriteMask mask:
                _masks.Add(mask);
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
            case SpriteMask mask:
                _masks.Remove(mask);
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
        if (_white is null || _white.IsDestroyed)
        {
            _white = Texture.Create(1, 1, Color.White, "white");
        }

        var context = new DrawContext(backend, width, height, _projector, _white);
        var drawn = 0;
        var canvases = _world.Canvases;
        canvases.ResetGroupCount();
        var units = canvases.SortedUnits();
        _screenUnits.Clear();
        for (var i = 0; i < units.Count; i++)
        {
            if (units[i].ActiveCamera is null)
            {
                _screenUnits.Add(units[i]);
            }
        }

        var cameras = _cameraCopies.Take(_cameras);
        for (var i = 0; i < cameras.Count; i++)
        {
            drawn += DrawCamera(cameras[i], context, i == cameras.Count - 1 ? _screenUnits : [], units);
        }

        if (cameras.Count == 0)
        {
            foreach (var unit in _screenUnits)
            {
                DrawCanvas(unit, context);
            }
        }

        _cameraCopies.Give(cameras);
        var overlays = _overlayCopies.Take(_overlays);
        foreach (var overlay in overlays)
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

        _overlayCopies.Give(overlays);
        backend.EndFrame();
        LastDrawnCount = drawn;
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
}
