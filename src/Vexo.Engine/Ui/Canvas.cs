using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

/// <summary>
/// The root of a user interface. Its rectangle covers the screen (the reference surface) and is laid out in screen
/// pixels divided by <see cref="ScaleFactor"/>. A screen-space canvas (no <see cref="WorldCamera"/>) puts a child's
/// world position at its place on screen in pixels from the lower-left corner; it sorts with the renderers of the last
/// camera by sorting layer, then sorting order; on a tie it draws after the renderers, and canvases among themselves
/// in order of creation. A camera-mode canvas (an enabled <see cref="WorldCamera"/>) lies in that camera's world,
/// <see cref="PlaneDistance"/> in front of it, covering what the camera shows, so world sprites can be placed among
/// its rectangles; it draws in that camera's pass, sorted with the camera's renderers by layer, order and depth (the
/// canvas at its plane), and screen points reach it through that camera (<see cref="ActiveCamera"/>). The graphics of
/// one canvas draw in hierarchy order, parents before children. A canvas below another canvas draws as part of it and
/// does not size itself, unless it overrides sorting: then it draws on its own at its own layer and order, over
/// its parent canvas on a tie. Keep root canvases at the root of the scene.
/// </summary>
[RequireTransform(typeof(RectTransform))]
public sealed class Canvas : Component
{
    private float _scaleFactor = 1f;
    private Camera? _worldCamera;
    private float _planeDistance = 100f;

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

    /// <summary>The camera in whose world a root canvas is laid out and drawn; null for a screen-space canvas. While
    /// the camera is disabled, or is not a flat one (orthographic, looking straight along +z), the canvas draws in
    /// screen space.</summary>
    public Camera? WorldCamera
    {
        get => _worldCamera;
        set
        {
            _worldCamera = value;
            if (IsActiveAndEnabled)
            {
                FitToScreen();
            }
        }
    }

    /// <summary>How far in front of its world camera a camera-mode canvas lies, in world units along +z.</summary>
    public float PlaneDistance
    {
        get => _planeDistance;
        set
        {
            if (!float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The plane distance must be a finite number.");
            }

            _planeDistance = value;
            if (IsActiveAndEnabled)
            {
                FitToScreen();
            }
        }
    }

    /// <summary>The enabled world camera of the root canvas: the camera a screen point goes through to reach this
    /// canvas's world. Null when the canvas is laid out in screen pixels and needs none.</summary>
    public Camera? ActiveCamera => RootCanvas._worldCamera is { IsActiveAndEnabled: true, IsFlat: true } camera ? camera : null;

    /// <summary>From the canvas's world to screen pixels (from the lower-left corner): identity in screen space, the
    /// camera's mapping in camera mode.</summary>
    public Matrix4x4 WorldToScreenMatrix
    {
        get
        {
            if (ActiveCamera is not { } camera)
            {
                return Matrix4x4.Identity;
            }

            var center = camera.Transform.Position;
            var k = camera.PixelsPerUnit;
            return Matrix4x4.CreateTranslation(-center.X, -center.Y, 0f)
                * Matrix4x4.CreateScale(k, k, 1f)
                * Matrix4x4.CreateTranslation(camera.PixelWidth * 0.5f, camera.PixelHeight * 0.5f, 0f);
        }
    }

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
        var scale = _scaleFactor;
        if (ActiveCamera is { } camera)
        {
            var eye = camera.Transform.Position;
            center = new Vector3(eye.X, eye.Y, eye.Z + _planeDistance);
            scale = _scaleFactor / camera.PixelsPerUnit;
        }

        if (rect.Pivot != new Vector2(0.5f, 0.5f))
        {
            rect.Pivot = new Vector2(0.5f, 0.5f);
        }

        if (rect.SizeDelta != size)
        {
            rect.SizeDelta = size;
        }

        if (rect.LocalScale != new Vector3(scale))
        {
            rect.LocalScale = new Vector3(scale);
        }

        if (rect.Position != center)
        {
            rect.Position = center;
        }
    }
}
