using Rader3Iduriviru.GameEnum;
using SkiaSharp;
using Vexo.ArtKit.Painting;
using Vexo.Content.Art;

namespace Vexo.ArtKit.Board;

/// <summary>
/// The board atlas: every board object's look under the name <see cref="ArtNames"/> gives it, the cell tiles and
/// border, the markers and the effect sprites. A board sprite is a 128-pixel square around its 120-pixel cell (a
/// cell is 200 units, so 0.6 pixels a unit); the 4 pixels around the cell leave room for shadows and glows.
/// </summary>
internal static partial class BoardArt
{
    public const int Size = 128;
    public const int CellPixels = 120;
    public const float PixelsPerUnit = CellPixels / 200f;

    /// <summary>The balloon body's picture: large enough that its rounded corners stay smooth on a balloon of three
    /// cells, with a margin for the outline.</summary>
    public const int BalloonWidth = 320;
    public const int BalloonHeight = 288;
    public const int BalloonMargin = 6;

    /// <summary>The cell inside a board sprite.</summary>
    public static readonly SKRect Cell = new((Size - CellPixels) / 2f, (Size - CellPixels) / 2f, (Size + CellPixels) / 2f, (Size + CellPixels) / 2f);

    public static AtlasArt Build()
    {
        var sprites = new List<SpriteArt>();
        Pieces(sprites);
        Blockers(sprites);
        Objects(sprites);
        Cells(sprites);
        Effects(sprites);
        return new AtlasArt("board", sprites);
    }

    public static string Name(ObjectType type, ObjectColor color = ObjectColor.Uncertain, int level = 0, Direction side = Direction.Center) =>
        ArtNames.ForObject(type, color, level, side);

    /// <summary>A board sprite of one cell.</summary>
    private static SpriteArt Cellwise(string name, Action<SKCanvas, SKRect> draw) =>
        new(name, Size, Size, canvas => draw(canvas, Cell)) { PixelsPerUnit = PixelsPerUnit };
}
