/*
 * Turns a sprite, its transform and its tint into backend draws. Draw picks the path: a flat
 * context gets surface-pixel quads straight on the backend, one for a plain sprite or one per
 * 9-slice piece, and any other context goes to DrawProjected, which builds world-space quads for
 * the projector. Unsliced drawing on both paths takes its rectangle from SourceRect, then trims
 * clear margins through the sprite's VisibleSource. The static BoundsOf and SourceRect also serve
 * SpriteMask and Sprite. The array fields are scratch space that only DrawProjected fills, anew on
 * each call.
 */
using System.Numerics;

namespace Vexo.Engine.Drawing;

/// <summary>Draws a sprite at the object's position, rotation and scale, tinted by a colour.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>
    /// Null until set, so Size follows whichever sprite is assigned; drawing and bounds read it
    /// only in Sliced mode.
    /// </summary>
    private Vector2? _size;

    /// <summary>
    /// Grown together with _uv and _quads, with only this length checked: four corners, four
    /// texture coordinates and six indexes per piece.
    /// </summary>
    [Scene.NotCloned]
    private Vector3[] _corners = [];

    // The one piece of an unsliced sprite, kept so that drawing it allocates nothing.
    [Scene.NotCloned]
    private readonly SlicePiece[] _whole = new SlicePiece[1];

    [Scene.NotCloned]
    private Vector2[] _uv = [];

    [Scene.NotCloned]
    private int[] _quads = [];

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

    public override Bounds Bounds => BoundsOf(Sprite, DrawMode == SpriteDrawMode.Sliced ? Size : Sprite?.Size ?? Vector2.Zero,
        Transform.LocalToWorldMatrix);

    internal override void Draw(DrawContext context)
    {
        var sprite = Sprite;
        if (sprite is null || sprite.Texture.IsDestroyed)
        {
            return;
        }

        if (!context.IsFlat)
        {
            DrawProjected(context, sprite);
            return;
        }

        var matrix = Transform.LocalToWorldMatrix;
        var (rotation, scaleX, scaleY) = DrawContext.Decompose2D(matrix);
        // A negative vertical scale is drawn as a flip with a positive scale, so together with
        // FlipY the two cancel out.
        var flipY = FlipY ^ (scaleY < 0f);
        // Surface pixels per texture pixel: 100 in the context over 50 in the sprite draws each
        // texture pixel 2 wide.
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
                // The pivot measured from the piece's own top-left corner, with y turned to grow
                // downward. For a 200x100 target with a centred pivot, a piece at (180, 0) gets
                // (-80, 50), so it starts 80 pixels right of the position while rotating about the
                // shared pivot.
                var origin = (target * new Vector2(sprite.Pivot.X, 1f - sprite.Pivot.Y)) - piece.TargetTopLeft;
                // The stretch of this piece; the origin is divided by it because the backend takes
                // origins in source pixels and scales them again.
                var ratio = piece.TargetSize / new Vector2(piece.Source.Width, piece.Source.Height);
                context.Backend.DrawSprite(new SpriteDraw(sprite.Texture, piece.Source, position, origin / ratio,
                    baseScale * ratio, -rotation, color, false, false, Blend));
            }

            return;
        }

        if (DrawMode == SpriteDrawMode.Sliced)
        {
            // Without a border there is nothing to keep unstretched, so the whole picture is
            // scaled to Size.
            baseScale *= Size / sprite.Size;
        }

        var pivotPixels = new Vector2(sprite.Pivot.X * source.Width, (1f - sprite.Pivot.Y) * source.Height);
        if (FlipX)
        {
            // The origin is counted inside the flipped image: a pivot 30 pixels into a width of
            // 100 becomes 70.
            pivotPixels.X = source.Width - pivotPixels.X;
        }

        if (flipY)
        {
            pivotPixels.Y = source.Height - pivotPixels.Y;
        }

        // Only the part that is not clear is drawn: the origin moves by where that part starts in the drawn image.
        var visible = sprite.VisibleSource(source);
        if (visible.IsEmpty || color.A <= 0f)
        {
            return;
        }

        // Flipping swaps which margin comes first. With a source from 0 to 100 and a visible part
        // from 10 to 70, the cut is 10 unflipped and 30 flipped.
        var cut = new Vector2(FlipX ? source.XMax - visible.XMax : visible.X - source.X,
            flipY ? source.YMax - visible.YMax : visible.Y - source.Y);
        context.Backend.DrawSprite(new SpriteDraw(sprite.Texture, visible, position, pivotPixels - cut, baseScale, -rotation,
            color, FlipX, flipY, Blend));
    }

    /// <summary>The world box of a sprite drawn at a size (local units) with a world matrix.</summary>
    internal static Bounds BoundsOf(Sprite? sprite, Vector2 size, Matrix4x4 matrix)
    {
        if (sprite is null)
        {
            // Without a sprite the box has no size but still sits at the object's position.
            return new Bounds(matrix.Translation, Vector3.Zero);
        }

        // The pivot is the local origin: size (2, 1) with pivot (0.5, 0) spans (-1, 0) to (1, 1).
        var min = -sprite.Pivot * size;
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

    /// <summary>The sprite's rectangle in texture pixels from the top-left corner.</summary>
    internal static RectInt SourceRect(Sprite sprite)
    {
        var r = sprite.Rect;
        var x = (int)MathF.Round(r.X);
        var w = (int)MathF.Round(r.Width);
        var h = (int)MathF.Round(r.Height);
        // Converts from bottom-up to top-down: in a texture 256 high, a rectangle at y 10 with
        // height 50 starts at 256 - 10 - 50 = 196.
        var y = sprite.Texture.Height - (int)MathF.Round(r.Y) - h;
        return new RectInt(x, y, w, h);
    }

    /// <summary>Draws the sprite as world quads through the camera's projection (a perspective or turned camera).</summary>
    private void DrawProjected(DrawContext context, Sprite sprite)
    {
        var tint = Tinted(Color);
        if (tint.A <= 0f)
        {
            return;
        }

        var size = DrawMode == SpriteDrawMode.Sliced ? Size : sprite.Size;
        var ppu = sprite.PixelsPerUnit;
        var target = size * ppu;
        IReadOnlyList<SlicePiece> pieces;
        if (DrawMode == SpriteDrawMode.Sliced && sprite.Border != Vector4.Zero)
        {
            pieces = SpriteSlicer.Slice(sprite, target);
        }
        else
        {
            // Only the part that is not clear is drawn, where it lies in the whole picture: the same picture
            // without filling the clear margins.
            var source = SourceRect(sprite);
            var visible = sprite.VisibleSource(source);
            if (visible.IsEmpty)
            {
                return;
            }

            // Keeps the trimmed part in its place within the stretched picture: at ratio 2, a part
            // starting 10 pixels in lands 20 in.
            var ratio = target / new Vector2(source.Width, source.Height);
            _whole[0] = new SlicePiece(visible, new Vector2(visible.X - source.X, visible.Y - source.Y) * ratio,
                new Vector2(visible.Width, visible.Height) * ratio);
            pieces = _whole;
        }
        // The arrays grow but do not shrink, so they may hold leftovers from a larger draw; the
        // spans passed below are cut to this draw's counts.
        if (_corners.Length < pieces.Count * 4)
        {
            _corners = new Vector3[pieces.Count * 4];
            _uv = new Vector2[pieces.Count * 4];
            _quads = new int[pieces.Count * 6];
        }

        var matrix = Transform.LocalToWorldMatrix;
        var topLeft = new Vector2(-sprite.Pivot.X * size.X, (1f - sprite.Pivot.Y) * size.Y);
        // Negating local coordinates mirrors about the pivot. One flip alone also reverses the
        // triangles' winding, so back faces must not be culled below.
        var flip = new Vector2(FlipX ? -1f : 1f, FlipY ? -1f : 1f);
        float texW = sprite.Texture.Width, texH = sprite.Texture.Height;
        for (var p = 0; p < pieces.Count; p++)
        {
            var piece = pieces[p];
            var x0 = topLeft.X + (piece.TargetTopLeft.X / ppu);
            var y0 = topLeft.Y - (piece.TargetTopLeft.Y / ppu);
            var x1 = x0 + (piece.TargetSize.X / ppu);
            var y1 = y0 - (piece.TargetSize.Y / ppu);
            var s = piece.Source;
            // Source rows count from the top but v from the bottom: rows 196 to 246 of 256 give v
            // from 60/256 down to 10/256.
            float u0 = s.X / texW, u1 = (s.X + s.Width) / texW, vTop = 1f - (s.Y / texH), vBottom = 1f - ((s.Y + s.Height) / texH);
            var k = p * 4;
            _corners[k] = Vector3.Transform(new Vector3(x0 * flip.X, y0 * flip.Y, 0), matrix);
            _corners[k + 1] = Vector3.Transform(new Vector3(x1 * flip.X, y0 * flip.Y, 0), matrix);
            _corners[k + 2] = Vector3.Transform(new Vector3(x0 * flip.X, y1 * flip.Y, 0), matrix);
            _corners[k + 3] = Vector3.Transform(new Vector3(x1 * flip.X, y1 * flip.Y, 0), matrix);
            _uv[k] = new Vector2(u0, vTop);
            _uv[k + 1] = new Vector2(u1, vTop);
            _uv[k + 2] = new Vector2(u0, vBottom);
            _uv[k + 3] = new Vector2(u1, vBottom);
            // Corners run top-left, top-right, bottom-left, bottom-right; the two triangles share
            // the edge between the middle two.
            var t = p * 6;
            (_quads[t], _quads[t + 1], _quads[t + 2], _quads[t + 3], _quads[t + 4], _quads[t + 5]) = (k, k + 1, k + 2, k + 2, k + 1, k + 3);
        }

        var n = pieces.Count * 4;
        context.Projector.Draw(context.Backend, sprite.Texture, Blend, _corners.AsSpan(0, n), _uv.AsSpan(0, n), [], tint,
            _quads.AsSpan(0, pieces.Count * 6), new Vector4(1, 1, 0, 0), cullBack: false, sortByDepth: false);
    }
}
