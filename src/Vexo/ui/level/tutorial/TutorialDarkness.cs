using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Level.Tutorial;

/// <summary>
/// The darkness of a tutorial overlay around its hole. Only the square of the hole texture that holds the hole is
/// drawn from the texture (<see cref="TutorialHoleImage"/>); everywhere else the tinted texture shows plain darkness,
/// so that part is drawn as up to four plain rectangles, which the software rasteriser fills far more cheaply than a
/// stretched texture.
/// </summary>
public sealed class TutorialDarkness : MaskableGraphic
{
    /// <summary>The textured image whose hole this frames.</summary>
    public TutorialHoleImage? HoleImage { get; set; }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        var r = RectTransform.Rect;
        var hole = HoleImage?.HoleSquare();
        if (hole is not { } h)
        {
            vh.AddRect(r.Min, r.Max, Vector2.Zero, Vector2.One, Color);
            return;
        }

        // Below and above the square across the whole width, then left and right of it.
        AddBand(vh, r.Min, new Vector2(r.XMax, h.Min.Y));
        AddBand(vh, new Vector2(r.XMin, h.Max.Y), r.Max);
        AddBand(vh, new Vector2(r.XMin, h.Min.Y), new Vector2(h.Min.X, h.Max.Y));
        AddBand(vh, new Vector2(h.Max.X, h.Min.Y), new Vector2(r.XMax, h.Max.Y));
    }

    private void AddBand(VertexHelper vh, Vector2 min, Vector2 max)
    {
        if (max.X > min.X && max.Y > min.Y)
        {
            vh.AddRect(min, max, Vector2.Zero, Vector2.One, Color);
        }
    }
}

/// <summary>The textured part of a tutorial darkness: the image over its rectangle, cut to the square of the
/// texture around the hole as the material's scale and offset place it (the same texture coordinates there).</summary>
public sealed class TutorialHoleImage : Image
{
    /// <summary>Texels of the hole texture beyond the hole's edge that count as the hole's square: its soft edge is
    /// one texel wide and filtering reads one texel further.</summary>
    private const float EdgeTexels = 3f;

    /// <summary>The hole's square in local space, cut to the rectangle; null when the texture cannot be placed.</summary>
    public (Vector2 Min, Vector2 Max)? HoleSquare()
    {
        var scale = Material?.MainTextureScale ?? Vector2.One;
        var offset = Material?.MainTextureOffset ?? Vector2.Zero;
        if (OverrideSprite is not { } sprite || scale.X == 0f || scale.Y == 0f)
        {
            return null;
        }

        var r = RectTransform.Rect;
        var uv = sprite.OuterUv;
        var size = TutorialTemplates.HoleTextureSize;
        var half = (size / 8f) + EdgeTexels;
        var lo = ((size / 2f) - half) / size;
        var hi = ((size / 2f) + half) / size;
        // Texture coordinate t = (uv0 + (uv1 - uv0) · (p - min) / extent) · scale + offset, solved for p.
        float Place(float t, float min, float extent, float uv0, float uv1, float s, float o) =>
            min + ((((t - o) / s) - uv0) / (uv1 - uv0) * extent);
        var x0 = Place(lo, r.XMin, r.Width, uv.X, uv.Z, scale.X, offset.X);
        var x1 = Place(hi, r.XMin, r.Width, uv.X, uv.Z, scale.X, offset.X);
        var y0 = Place(lo, r.YMin, r.Height, uv.Y, uv.W, scale.Y, offset.Y);
        var y1 = Place(hi, r.YMin, r.Height, uv.Y, uv.W, scale.Y, offset.Y);
        var min = Vector2.Clamp(new Vector2(MathF.Min(x0, x1), MathF.Min(y0, y1)), r.Min, r.Max);
        var max = Vector2.Clamp(new Vector2(MathF.Max(x0, x1), MathF.Max(y0, y1)), r.Min, r.Max);
        return float.IsFinite(min.X + min.Y + max.X + max.Y) ? (min, max) : null;
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        if (HoleSquare() is not { } square || OverrideSprite is not { } sprite)
        {
            base.OnPopulateMesh(vh);
            return;
        }

        if (square.Max.X <= square.Min.X || square.Max.Y <= square.Min.Y)
        {
            return;
        }

        var r = RectTransform.Rect;
        var uv = sprite.OuterUv;
        Vector2 UvAt(Vector2 p) => new(
            uv.X + ((uv.Z - uv.X) * (p.X - r.XMin) / r.Width),
            uv.Y + ((uv.W - uv.Y) * (p.Y - r.YMin) / r.Height));
        vh.AddRect(square.Min, square.Max, UvAt(square.Min), UvAt(square.Max), Color);
    }
}
