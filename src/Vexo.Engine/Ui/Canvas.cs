using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

/// <summary>
/// The root of a screen-space user interface. Its rectangle covers the screen (the reference surface) and is laid
/// out in screen pixels divided by <see cref="ScaleFactor"/>, so a child's world position is its place on screen in
/// pixels from the lower-left corner. Canvases sort with the world's renderers by sorting layer, then sorting order;
/// on a tie a canvas draws after the renderers, and canvases among themselves in order of creation. The graphics of
/// one canvas draw in hierarchy order, parents before children. A canvas below another canvas draws as part of it and
/// does not size itself, unless it overrides sorting: then it draws on its own at its own layer and order, over
/// its parent canvas on a tie. Keep root canvases at the root of the scene.
/// </summary>
[RequireTransform(typeof(RectTransform))]
public sealed class Canvas : Component
{
    private float _scaleFactor = 1f;

    /// <summary>The canvas's rectangle.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The order inside the sorting layer: higher draws later (on top).</summary>
    public int SortingOrder { get; set; }

    /// <summary>The sorting layer by name ("Default" unless set); unknown names count as "Default".</summary>
    public string SortingLayerName { get; set; } = SortingLayers.DefaultName;

    /// <summary>Whether a nested canvas draws on its own at its own sorting layer and order instead of as part of
    /// the canvas above it. A root canvas always does.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Sprite pixels per canvas unit at a scale factor of 1: the scaler's reference pixels per unit, 100
    /// without a scaler.</summary>
    public float ReferencePixelsPerUnit =>
        RootCanvas.GetComponent<CanvasScaler>() is { } scaler ? scaler.ReferencePixelsPerUnit : CanvasScaler.DefaultReferencePixelsPerUnit;

    /// <summary>The outermost canvas at or above this one.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<Canvas>() is { } canvas)
                {
                    root = canvas;
                }
            }

            return root;
        }
    }

    /// <summary>Whether the canvas draws on its own: a root canvas, or a nested one that overrides sorting.</summary>
    internal bool DrawsOnItsOwn => OverrideSorting || IsRootCanvas;

    /// <summary>Screen pixels per canvas unit. A <see cref="CanvasScaler"/> on the object sets it in every layout
    /// pass; without one it stays as set.</summary>
    public float ScaleFactor
    {
        get => _scaleFactor;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The scale factor must be a positive number.");
            }

            _scaleFactor = value;
            if (IsActiveAndEnabled)
            {
                FitToScreen();
            }
        }
    }

    /// <summary>Whether no canvas lies above this one (only root canvases size themselves and draw).</summary>
    public bool IsRootCanvas => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() is null;

    /// <summary>Runs the layout pass of every canvas now (scalers, layout groups and fitters), so that sizes read
    /// in this frame are final.</summary>
    public static void ForceUpdateCanvases() => World.Require().Canvases.RunLayout();

    protected internal override void OnEnable()
    {
        SceneObject.World.Canvases.Add(this);
        UpdateLayout();
    }

    protected internal override void OnDisable() => SceneObject.World.Canvases.Remove(this);

    /// <summary>The layout pass of one canvas: the scaler's factor, then the rectangle over the screen.</summary>
    internal void UpdateLayout()
    {
        if (!IsRootCanvas)
        {
            return;
        }

        if (GetComponent<CanvasScaler>() is { IsActiveAndEnabled: true } scaler)
        {
            var screen = SceneObject.World.Screen;
            _scaleFactor = scaler.ScaleFactorFor(screen.Width, screen.Height);
        }

        FitToScreen();
    }

    private void FitToScreen()
    {
        if (!IsRootCanvas)
        {
            return;
        }

        var screen = SceneObject.World.Screen;
        var rect = RectTransform;
        var size = new Vector2(screen.Width, screen.Height) / _scaleFactor;
        var center = new Vector3(screen.Width * 0.5f, screen.Height * 0.5f, 0f);
        if (rect.Pivot != new Vector2(0.5f, 0.5f))
        {
            rect.Pivot = new Vector2(0.5f, 0.5f);
        }

        if (rect.SizeDelta != size)
        {
            rect.SizeDelta = size;
        }

        if (rect.LocalScale != new Vector3(_scaleFactor))
        {
            rect.LocalScale = new Vector3(_scaleFactor);
        }

        if (rect.Position != center)
        {
            rect.Position = center;
        }
    }
}
