using Vexo.Engine;
using Vexo.Engine.Drawing;

namespace Vexo.Desktop.Samples;

/// <summary>The generated pictures of the motion sample: white shapes with soft edges on a clear background, tinted
/// by their renderers. All three lie side by side in one texture, so drawing them never switches textures.</summary>
internal sealed class MotionArt
{
    private const int Size = 32;

    public MotionArt()
    {
        Func<float, float, float>[] shapes =
        [
            (x, y) => 1f - MathF.Sqrt((x * x) + (y * y)),
            (x, y) => 1f - (MathF.Abs(x) + MathF.Abs(y)),
            (x, y) => 1f - MathF.Max(MathF.Abs(x), MathF.Abs(y)),
        ];
        var width = Size * shapes.Length;
        var pixels = new Color[width * Size];
        var half = Size / 2f;
        for (var s = 0; s < shapes.Length; s++)
        {
            for (var y = 0; y < Size; y++)
            {
                for (var x = 0; x < Size; x++)
                {
                    // Coverage 1 where the shape's distance is above one pixel's worth, fading to 0 at its edge.
                    var inside = shapes[s]((x + 0.5f - half) / half, (y + 0.5f - half) / half);
                    pixels[(y * width) + (s * Size) + x] = Color.White.WithAlpha(Math.Clamp(inside * half, 0f, 1f));
                }
            }
        }

        var atlas = Texture.FromPixels(width, Size, pixels, "motion shapes");
        Disc = Piece(atlas, 0, "disc");
        Diamond = Piece(atlas, 1, "diamond");
        Square = Piece(atlas, 2, "square");
    }

    public Sprite Disc { get; }

    public Sprite Diamond { get; }

    public Sprite Square { get; }

    /// <summary>One shape of the atlas, one world unit wide.</summary>
    private static Sprite Piece(Texture atlas, int index, string name) =>
        Sprite.Create(atlas, new Rect(index * Size, 0, Size, Size), new System.Numerics.Vector2(0.5f, 0.5f), Size, name: name);
}
