using System.Numerics;

namespace Vexo.Engine.Drawing;

/// <summary>Draws a sprite at the object's position, rotation and scale, tinted by a colour.</summary>
public sealed class SpriteRenderer : Renderer
{
    private Vector2? _size;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the picture about the pivot, left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the picture about the pivot, top to bottom.</summary>
    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>The size in local units that a sliced sprite is drawn at; the sprite's own size until set.</summary>
    public Vector2 Size
    {
        get => _size ?? Sprite?.Size ?? Vector2.Zero;
        set => _size = value;
    }

    public override Bounds Bounds
    {
        get
        {
            var matrix = Transform.LocalToWorldMatrix;
            if (Sprite is null)
            {
                return new Bounds(matrix.Translation, Vector3.Zero);
            }

            var size = DrawMode == SpriteDrawMode.Sliced ? Size : Sprite.Size;
            var min = -Sprite.Pivot * size;
            var max = min + size;
            Span<Vector3> corners =
            [
                Vector3.Transform(new Vector3(min.X, min.Y, 0), matrix),
                Vector3.Transform(new Vector3(max.X, min.Y, 0), matrix),
                Vector3.Transform(new Vector3(min.X, max.Y, 0), matrix),
                Vector3.Transform(new Vector3(max.X, max.Y, 0), matrix),
            ];
            return Bounds.FromPoints(corners);
        }
    }

    internal override void Draw(DrawContext context)
    {
        var sprite = Sprite;
        if (sprite is null || sprite.Texture.IsDestroyed)
        {
            return;
        }

        var matrix = Transform.LocalToWorldMatrix;
        var (rotation, scaleX, scaleY) = DrawContext.Decompose2D(matrix);
        var flipY = FlipY ^ (scaleY < 0f);
        var unitsToPixels = context.PixelsPerUnit / sprite.PixelsPerUnit;
        var baseScale = new Vector2(scaleX * unitsToPixels, MathF.Abs(scaleY) * unitsToPixels);
        var position = context.WorldToSurface(matrix.Translation);
        var source = SourceRect(sprite);
        var color = Tinted(Color);

        if (DrawMode == SpriteDrawMode.Sliced && sprite.Border != Vector4.Zero)
        {
            var target = Size * sprite.PixelsPerUnit;
            foreach (var piece in SpriteSlicer.Slice(sprite, target))
            {
                var origin = (target * new Vector2(sprite.Pivot.X, 1f - sprite.Pivot.Y)) - piece.TargetTopLeft;
                var ratio = piece.TargetSize / new Vector2(piece.Source.Width, piece.Source.Height);
                context.Backend.DrawSprite(new SpriteDraw(sprite.Texture, piece.Source, position, origin / ratio,
                    baseScale * ratio, -rotation, color, false, false, Blend));
            }

            return;
        }

        if (DrawMode == SpriteDrawMode.Sliced)
        {
            baseScale *= Size / sprite.Size;
        }

        var pivotPixels = new Vector2(sprite.Pivot.X * source.Width, (1f - sprite.Pivot.Y) * source.Height);
        if (FlipX)
        {
            pivotPixels.X = source.Width - pivotPixels.X;
        }

        if (flipY)
        {
            pivotPixels.Y = source.Height - pivotPixels.Y;
        }

        context.Backend.DrawSprite(new SpriteDraw(sprite.Texture, source, position, pivotPixels, baseScale, -rotation,
            color, FlipX, flipY, Blend));
    }

    /// <summary>The sprite's rectangle in texture pixels from the top-left corner.</summary>
    internal static RectInt SourceRect(Sprite sprite)
    {
        var r = sprite.Rect;
        var x = (int)MathF.Round(r.X);
        var w = (int)MathF.Round(r.Width);
        var h = (int)MathF.Round(r.Height);
        var y = sprite.Texture.Height - (int)MathF.Round(r.Y) - h;
        return new RectInt(x, y, w, h);
    }
}
