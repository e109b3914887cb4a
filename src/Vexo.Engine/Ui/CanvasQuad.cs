using System.Numerics;
using Vexo.Engine.Drawing;

namespace Vexo.Engine.Ui;

/// <summary>Draws a texture rectangle over a local rectangle of a canvas element. Canvas world space is screen
/// pixels with y up; the backend takes surface pixels with y down.</summary>
internal static class CanvasQuad
{
    public static void Draw(DrawContext context, in Matrix4x4 world, Rect local, Texture texture, RectInt source, Color color)
    {
        var (rotation, scaleX, scaleY) = DrawContext.Decompose2D(world);
        var mirrored = scaleY < 0f;
        // The backend draws from the picture's top-left corner down; in a mirrored element the local bottom edge is
        // the one on top, and the picture is flipped to match.
        var corner = Vector3.Transform(new Vector3(local.XMin, mirrored ? local.YMin : local.YMax, 0f), world);
        var position = new Vector2(corner.X, context.Height - corner.Y);
        var scale = new Vector2(local.Width * scaleX / source.Width, local.Height * MathF.Abs(scaleY) / source.Height);
        context.Backend.DrawSprite(new SpriteDraw(texture, source, position, Vector2.Zero, scale, -rotation, color,
            false, mirrored, BlendMode.Alpha));
    }
}
