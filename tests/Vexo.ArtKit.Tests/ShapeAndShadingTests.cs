/*
 * Measures the drawn board sprites as pixels, so that a change to the art that makes pieces hard
 * to tell apart fails a test. Sprites come from the board atlas of the shared DrawnAtlases
 * fixture, looked up by the name ArtNames.ForObject gives for a type and colour. Plain gems are
 * checked for filled area, shading and centre colour, then against one another for outline.
 * Special pieces are compared with the plain gem of their colour, from which they must differ in
 * paint but not in outline.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.ArtKit.Board;
using Vexo.ArtKit.Painting;
using Vexo.Content.Art;

namespace Vexo.ArtKit.Tests;

/// <summary>A piece must read at a glance: a shaded body (not a flat disc) of its own colour, a silhouette of its own,
/// and special pieces that keep their colour's silhouette.</summary>
public sealed class ShapeAndShadingTests(DrawnAtlases atlases) : IClassFixture<DrawnAtlases>
{
    public static TheoryData<ObjectColor> Colors => new(ArtNames.GameColors);

    [Theory]
    [MemberData(nameof(Colors))]
    public void Gem_FillsItsCell_IsShaded_AndCentredOnItsOwnColour(ObjectColor color)
    {
        var gem = Gem(color);

        // The divisor is the board cell's area, not the sprite's own, so this measures how much of
        // a cell the gem covers.
        var area = gem.Mask().Count(m => m) / (double)(BoardArt.CellPixels * BoardArt.CellPixels);
        Assert.InRange(area, 0.60, 0.85);

        var lumas = gem.ShapeLumas().Order().ToList();
        // Cutting off a tenth at both ends keeps a few highlight or outline pixels from passing as
        // shading: of 1000 sorted lumas, entries 900 and 100 are compared.
        var spread = lumas[(int)(lumas.Count * 0.9)] - lumas[(int)(lumas.Count * 0.1)];
        Assert.True(spread >= 40, $"luma spreads {spread:0} between the 10th and 90th percentile; a flat fill spreads 0");

        var centre = gem.Rgb(gem.Width / 2, gem.Height / 2);
        var nearest = ArtNames.GameColors.MinBy(c => Distance(centre, Palette.Of(c)));
        Assert.Equal(color, nearest);
    }

    [Fact]
    public void Gems_HaveSilhouettesOfTheirOwn()
    {
        var masks = ArtNames.GameColors.ToDictionary(c => c, c => Gem(c).Mask());
        foreach (var a in ArtNames.GameColors)
        {
            // Taking only colours above a in enum order visits a pair once and never compares a
            // gem with itself, which would overlap by 1.
            foreach (var b in ArtNames.GameColors.Where(b => b > a))
            {
                var iou = SpritePixels.IntersectionOverUnion(masks[a], masks[b]);
                Assert.True(iou < 0.8, $"{a} and {b} overlap by {iou:0.00} of their union");
            }
        }
    }

    public static TheoryData<ObjectType, ObjectColor> Specials()
    {
        var data = new TheoryData<ObjectType, ObjectColor>();
        foreach (var type in new[] { ObjectType.LineHorizontalBomb, ObjectType.LineVerticalBomb, ObjectType.AreaBomb, ObjectType.TargetBomb, ObjectType.ChangeColor })
        {
            foreach (var color in ArtNames.GameColors)
            {
                data.Add(type, color);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Specials))]
    public void SpecialPiece_KeepsItsColoursSilhouette_AndLooksDifferent(ObjectType type, ObjectColor color)
    {
        var gem = Gem(color);
        var special = DrawnAtlases.PixelsOf(atlases.Board, ArtNames.ForObject(type, color, 0, Direction.Center));

        var iou = SpritePixels.IntersectionOverUnion(gem.Mask(), special.Mask());
        Assert.True(iou >= 0.8, $"{type} {color} overlaps its gem by only {iou:0.00}");
        var changed = 0;
        // Four bytes make one pixel, and alpha is left out of the sum. A pixel off by 20 in red,
        // green and blue sums to exactly 60 and does not count as changed.
        for (var i = 0; i < gem.Rgba.Length; i += 4)
        {
            changed += Math.Abs(gem.Rgba[i] - special.Rgba[i]) + Math.Abs(gem.Rgba[i + 1] - special.Rgba[i + 1]) + Math.Abs(gem.Rgba[i + 2] - special.Rgba[i + 2]) > 60 ? 1 : 0;
        }

        Assert.True(changed > 300, $"{type} {color} differs from its gem in only {changed} pixels");
    }

    private SpritePixels Gem(ObjectColor color) =>
        DrawnAtlases.PixelsOf(atlases.Board, ArtNames.ForObject(ObjectType.BaseRegular, color, 0, Direction.Center));

    /// <summary>
    /// The squared distance is enough, because MinBy needs only the order of the distances.
    /// </summary>
    private static double Distance((byte R, byte G, byte B) a, SkiaSharp.SKColor b) =>
        Math.Pow(a.R - b.Red, 2) + Math.Pow(a.G - b.Green, 2) + Math.Pow(a.B - b.Blue, 2);
}
