using Rader3Iduriviru.GameEnum;
using SkiaSharp;
using Vexo.Content.Art;

namespace Vexo.ArtKit.Painting;

/// <summary>
/// The one palette of the art. The seven piece colours are far apart in hue and in lightness, so that pieces stay
/// apart on a dim screen; their shapes (see <see cref="Silhouettes"/>) keep them apart for colour-blind players.
/// </summary>
internal static class Palette
{
    /// <summary>The width of every dark outline, in pixels of a 120-pixel cell.</summary>
    public const float Outline = 3f;

    public static readonly SKColor Orange = Of(ObjectColor.Orange);
    public static readonly SKColor Purple = Of(ObjectColor.Purple);
    public static readonly SKColor Red = Of(ObjectColor.Red);
    public static readonly SKColor Yellow = Of(ObjectColor.Yellow);
    public static readonly SKColor Blue = Of(ObjectColor.Blue);
    public static readonly SKColor Pink = Of(ObjectColor.Pink);
    public static readonly SKColor Brown = Of(ObjectColor.Brown);

    public static readonly SKColor Ink = new(28, 22, 40);
    public static readonly SKColor White = new(255, 255, 255);
    public static readonly SKColor Ice = new(170, 226, 255);
    public static readonly SKColor Wood = new(168, 112, 62);
    public static readonly SKColor Twig = new(122, 82, 44);
    public static readonly SKColor Iron = new(108, 118, 136);
    public static readonly SKColor Stone = new(134, 136, 146);
    public static readonly SKColor Leaf = new(92, 178, 64);
    public static readonly SKColor Gold = new(255, 196, 48);
    public static readonly SKColor Sand = new(222, 186, 128);
    public static readonly SKColor Slate = new(46, 54, 90);
    public static readonly SKColor Night = new(24, 28, 48);
    public static readonly SKColor Teal = new(38, 196, 186);
    public static readonly SKColor Green = new(76, 196, 86);

    public static IReadOnlyList<ObjectColor> GameColors => ArtNames.GameColors;

    /// <summary>A piece colour's body colour, from the game's own table.</summary>
    public static SKColor Of(ObjectColor color)
    {
        var (r, g, b, a) = PieceColors.Of(color).ToBytes();
        return new SKColor(r, g, b, a);
    }

    /// <summary>Mixes toward white by t (0..1).</summary>
    public static SKColor Light(this SKColor c, float t) => Mix(c, White, t);

    /// <summary>Mixes toward the outline ink by t (0..1).</summary>
    public static SKColor Dark(this SKColor c, float t) => Mix(c, new SKColor(20, 12, 30), t);

    public static SKColor Alpha(this SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(MathF.Round(a * 255f), 0, 255));

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + ((b.Red - a.Red) * t)),
        (byte)MathF.Round(a.Green + ((b.Green - a.Green) * t)),
        (byte)MathF.Round(a.Blue + ((b.Blue - a.Blue) * t)),
        (byte)MathF.Round(a.Alpha + ((b.Alpha - a.Alpha) * t)));

    /// <summary>The outline colour that goes with a body colour.</summary>
    public static SKColor OutlineOf(SKColor body) => body.Dark(0.68f);
}
