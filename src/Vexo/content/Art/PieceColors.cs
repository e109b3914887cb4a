using Rader3Iduriviru.GameEnum;
using Vexo.Engine;

namespace Vexo.Content.Art;

/// <summary>
/// The body colour of each piece colour, as the art is drawn: the one place the generator and the game take them
/// from (tints, goal texts, particles). The seven are far apart in hue and lightness; their shapes keep them apart
/// for colour-blind players.
/// </summary>
public static class PieceColors
{
    public static Color Of(ObjectColor color) => color switch
    {
        ObjectColor.Orange => Color.FromBytes(255, 138, 28),
        ObjectColor.Purple => Color.FromBytes(146, 72, 214),
        ObjectColor.Red => Color.FromBytes(226, 38, 52),
        ObjectColor.Yellow => Color.FromBytes(255, 214, 38),
        ObjectColor.Blue => Color.FromBytes(34, 124, 238),
        ObjectColor.Pink => Color.FromBytes(255, 112, 190),
        ObjectColor.Brown => Color.FromBytes(150, 92, 48),
        _ => throw new ArgumentOutOfRangeException(nameof(color), color, "Only the colours the game deals have a piece colour."),
    };

    /// <summary>The piece colour nearest to an RGB value (by squared distance), among the colours the game deals.</summary>
    public static ObjectColor Nearest(byte r, byte g, byte b) => ArtNames.GameColors.MinBy(c =>
    {
        var (cr, cg, cb, _) = Of(c).ToBytes();
        return ((r - cr) * (r - cr)) + ((g - cg) * (g - cg)) + ((b - cb) * (b - cb));
    });
}
