using System.Numerics;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Level.Tutorial;

/// <summary>
/// The darkness of a tutorial overlay: an image whose material's texture has a transparent circular hole, moved by
/// the texture's offset over the target.
/// </summary>
public sealed class TutorialBlackout : Component
{
    private Material? _copy;

    public Image? Image { get; set; }

    /// <summary>The plain darkness around the image's hole, redrawn when the hole moves.</summary>
    public Graphic? Darkness { get; set; }

    /// <summary>The template material, copied for each use.</summary>
    public Material? Material { get; set; }

    /// <summary>The texture scale.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>The last target.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>The texture offset the hole got.</summary>
    public Vector2 Offset => _copy?.MainTextureOffset ?? Vector2.Zero;

    /// <summary>Moves the hole over the screen point (x, y).</summary>
    public void SetCirclePosition(float x, float y)
    {
        _copy = Material?.Copy() ?? new Material("tutorial blackout");
        Position = new Vector2(x, y);
        _copy.MainTextureScale = Scale;
        if (Image is not null)
        {
            Image.Material = _copy;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)Transform).GetWorldCorners(corners);
        // UI corners reach the screen through their canvas's camera, not the board's main camera.
        var bottomLeft = Transform.CanvasScreenPoint(corners[0]);
        var topRight = Transform.CanvasScreenPoint(corners[2]);
        _copy.MainTextureOffset = HoleOffset(new Vector2(x, y), bottomLeft, topRight, Scale, new Vector2(Screen.Width, Screen.Height));
        // Where the hole's square lies shapes both meshes.
        Image?.SetVerticesDirty();
        Darkness?.SetVerticesDirty();
    }

    /// <summary>The texture offset that puts the hole at the target, for a blackout with these screen corners.</summary>
    public static Vector2 HoleOffset(Vector2 target, Vector3 bottomLeft, Vector3 topRight, Vector2 scale, Vector2 screen)
    {
        var ex = 0.5f - scale.X;
        var ey = 0.5f - scale.Y;
        var (x0, y0, x2, y2) = (MathF.Abs(bottomLeft.X), MathF.Abs(bottomLeft.Y), MathF.Abs(topRight.X), MathF.Abs(topRight.Y));
        var left = Lerp(0.5f, ex, x0 / (x0 + x2));
        var right = Lerp(0.5f, ex, x2 / (x0 + x2));
        var bottom = Lerp(0.5f, ey, y0 / (y0 + y2));
        var top = Lerp(0.5f, ey, y2 / (y0 + y2));
        return new Vector2(Lerp(left, right, target.X / screen.X), Lerp(bottom, top, target.Y / screen.Y));
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * Math.Clamp(t, 0f, 1f));
}
