using System.Numerics;
using Vexo.Engine.Drawing;

namespace Vexo.Engine.Ui;

/// <summary>Draws a sprite over its rectangle, tinted by its colour; without a sprite it fills the rectangle with the
/// colour.</summary>
public class Image : Graphic
{
    /// <summary>The picture, or null for a plain coloured rectangle.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    internal override void Draw(DrawContext context, float groupAlpha)
    {
        var color = Color;
        color = color.WithAlpha(color.A * groupAlpha);
        if (color.A <= 0f)
        {
            return;
        }

        var rect = RectTransform.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        var matrix = Transform.LocalToWorldMatrix;
        var sprite = Sprite;
        if (sprite is null)
        {
            var white = SceneObject.World.Canvases.WhiteTexture;
            CanvasQuad.Draw(context, matrix, rect, white, new RectInt(0, 0, 1, 1), color);
            return;
        }

        if (sprite.Texture.IsDestroyed)
        {
            return;
        }

        if (Type == ImageType.Sliced && sprite.Border != Vector4.Zero)
        {
            var target = rect.Size;
            foreach (var piece in SpriteSlicer.Slice(sprite, target))
            {
                // Pieces are placed from the rectangle's top-left corner downward.
                var local = new Rect(rect.XMin + piece.TargetTopLeft.X, rect.YMax - piece.TargetTopLeft.Y - piece.TargetSize.Y,
                    piece.TargetSize.X, piece.TargetSize.Y);
                CanvasQuad.Draw(context, matrix, local, sprite.Texture, piece.Source, color);
            }

            return;
        }

        CanvasQuad.Draw(context, matrix, rect, sprite.Texture, SpriteRenderer.SourceRect(sprite), color);
    }
}
