/*
 * Pins the contents and order of the pattern caches built by MatchPatternLibraryVexo and
 * MatchPatternLibrary, together with the geometry and bonus converters of their entries. Describe
 * reduces an entry to a short "shape:rotation" text, and Expand writes the expected list in the
 * same form, so whole caches compare as string sequences. Other tests pick one entry by its full
 * name, which is built from shape, rotation and mirror flag. Each test creates its own library, so
 * none depends on another's state.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Patterns;
using Vexo.Core;
using Vexo.Service.Factory;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Patterns;

public class MatchPatternLibraryTests
{
    /// <summary>
    /// Four directions, each plain and then mirrored; "/m" is the mark Describe puts on a mirrored
    /// entry.
    /// </summary>
    private const string Eight = "Up Up/m Down Down/m Right Right/m Left Left/m";

    /// <summary>
    /// The suffix test is case-sensitive: "_True" gives "/m", while both "_False" and "_false" give
    /// nothing. Group6_Up_True, for example, becomes "Group6:Up/m".
    /// </summary>
    private static string Describe(MatchPattern p) =>
        $"{p.PatternName}:{p.CurrentRotation}{(p.PatternFullName.EndsWith("_True", StringComparison.Ordinal) ? "/m" : string.Empty)}";

    /// <summary>
    /// Expand("Line5", "Up Right") yields "Line5:Up" and "Line5:Right", in that order.
    /// </summary>
    private static IEnumerable<string> Expand(string shape, string orientations) =>
        orientations.Split(' ').Select(o => $"{shape}:{o}");

    [Fact]
    public void GameCacheHoldsEveryOrientationInTheTabledOrder()
    {
        var expected = new[]
        {
            Expand("Line6", "Up Right"), Expand("Group7", Eight), Expand("Group6", Eight), Expand("Line5", "Up Right"),
            Expand("Group5_Version3Sub1", Eight), Expand("Group5_Version1Sub1", "Up Left Right Down"),
            Expand("Group5_Version3", Eight), Expand("Group5_Version2", Eight), Expand("Group5_Version1", "Right"),
            Expand("Line4", "Up Right"), Expand("SquareSub1", Eight), Expand("Square", "Right"), Expand("Line3", "Up Right"),
        }.SelectMany(x => x).ToList();

        var cache = new MatchPatternLibraryVexo().GetAllMatchPatterns();

        // Adds up, row by row, as 2+8+8+2, 8+4, 8+8+1 and 2+8+1+2. It guards the table above, and
        // the next line compares the order.
        Assert.Equal(62, expected.Count);
        Assert.Equal(expected, cache.Select(Describe));
    }

    [Fact]
    public void FrameworkCacheHoldsItsFortyEntriesInTheTabledOrder()
    {
        // Group5_Version3 spells out its eight orientations because they start at Right and so
        // differ from the order in Eight; the sum is 8+8+2+8+8+1+2+1+2 = 40.
        var expected = new[]
        {
            Expand("Group7", Eight), Expand("Group6", Eight), Expand("Line5", "Up Right"),
            Expand("Group5_Version3", "Right Right/m Up Down/m Down Left/m Left Up/m"),
            Expand("Group5_Version2", Eight), Expand("Group5_Version1", "Right"), Expand("Line4", "Up Right"),
            Expand("Square", "Right"), Expand("Line3", "Up Right"),
        }.SelectMany(x => x).ToList();

        var cache = new MatchPatternLibrary().GetAllMatchPatterns();

        Assert.Equal(40, expected.Count);
        Assert.Equal(expected, cache.Select(Describe));
    }

    [Fact]
    public void RightUnmirroredEntryIsTheRegisteredShapeAndNamesEndInTheirFlag()
    {
        var library = new MatchPatternLibraryVexo();
        var cache = library.GetAllMatchPatterns();

        // A root is itself the cache's Right, unmirrored entry, not a copy of it. Its name ends in
        // lower-case "false", while the turned entries checked below end in "True" or "False", so
        // lookups by full name must match the case.
        foreach (var root in library.RootMatchPatterns)
        {
            Assert.Contains(cache, p => ReferenceEquals(p, root));
            Assert.Equal($"{root.PatternName}_Right_false", root.PatternFullName);
        }

        Assert.Contains(cache, p => p.PatternFullName == "Group6_Up_True");
        Assert.Contains(cache, p => p.PatternFullName == "Line3_Up_False");
        // Entries that are not roots carry Center as their rotation options.
        Assert.All(cache.Where(p => !library.RootMatchPatterns.Contains(p)), p => Assert.Equal(Direction.Center, p.RotationOptions));
    }

    [Fact]
    public void LineThreeUpTurnsCellsAndCandidates()
    {
        var up = new MatchPatternLibraryVexo().GetAllMatchPatterns().Single(p => p.PatternFullName == "Line3_Up_False");

        Assert.Equal([new Point(0, 0), new Point(0, 1), new Point(0, 2)], up.GetAllBodyParts().Select(b => b.RelativePosition));
        // The candidates are the neighbours of the first cell, without (0,1), which the line's
        // second cell occupies.
        Assert.Equal([new Point(-1, 0), new Point(1, 0), new Point(0, -1)], up.GetAllBodyParts()[0].Candidats);
    }

    [Fact]
    public void LShapeDownMirroredTurnsCellsAndBonusPosition()
    {
        var shape = new MatchPatternLibraryVexo().GetAllMatchPatterns()
            .Single(p => p.PatternFullName == "Group5_Version3_Down_True");

        // The shape goes two cells down from the origin, then two to the right. The bonus lands on
        // the corner where both arms meet, (0,-2).
        Assert.Equal(
            [new Point(0, 0), new Point(0, -1), new Point(0, -2), new Point(1, -2), new Point(2, -2)],
            shape.GetAllBodyParts().Select(b => b.RelativePosition));
        Assert.Equal(new Point(0, -2), shape.DefaultBonusPosition);
    }

    /// <summary>
    /// None of these values is exactly one direction. The result is then an empty collection,
    /// whereas null points give null even for a valid direction, so callers can meet both.
    /// </summary>
    [Theory]
    [InlineData(Direction.Center)]
    [InlineData(Direction.All)]
    [InlineData(Direction.Up | Direction.Left)]
    public void TransformWithoutSingleDirectionDropsEveryPoint(Direction direction)
    {
        Assert.Empty(MatchBody.ChangeDirection(direction, false, [new Point(1, 2), new Point(3, 4)])!);
        Assert.Null(MatchBody.ChangeDirection(Direction.Up, false, null));
    }

    /// <summary>
    /// For Line4 the bomb depends on the orientation: Up gives the horizontal one, Right the
    /// vertical one. Root entries are named with lower-case "false" here as well.
    /// </summary>
    [Theory]
    [InlineData("Line4_Up_False", Direction.Up, ObjectType.LineHorizontalBomb)]
    [InlineData("Line4_Right_false", Direction.Right, ObjectType.LineVerticalBomb)]
    [InlineData("Group6_Left_True", Direction.Left, ObjectType.MegaBomb)]
    [InlineData("Line6_Up_False", Direction.Up, ObjectType.MegaBomb)]
    [InlineData("Square_Right_false", Direction.Right, ObjectType.TargetBomb)]
    [InlineData("Group5_Version1Sub1_Down_False", Direction.Down, ObjectType.AreaBomb)]
    public void ConverterFollowsTheEntrysOrientation(string fullName, Direction rotation, ObjectType special)
    {
        var entry = new MatchPatternLibraryVexo().GetAllMatchPatterns().Single(p => p.PatternFullName == fullName);

        Assert.Equal(special, entry.GetBonusConvertByDirection(rotation)!.SpecialType);
        Assert.Equal(special, entry.GetBonusConvertByDirection(entry.CurrentRotation)!.SpecialType);
    }

    [Fact]
    public void ConverterLookupsAndColourRules()
    {
        var cache = new MatchPatternLibraryVexo().GetAllMatchPatterns();

        Assert.All(cache.Where(p => p.PatternName == "Line3"), p => Assert.Null(p.GetBonusConvertByDirection(p.CurrentRotation)));

        // Every key holds the empty set of flags.
        Assert.Equal(ObjectType.LineVerticalBomb, cache.First(p => p.PatternName == "Line4").GetBonusConvertByDirection(Direction.Center)!.SpecialType);

        // Eight Group7 entries collapse to one converter after Distinct, so its orientations share
        // it.
        var allKeyed = cache.Where(p => p.PatternName == "Group7").Select(p => p.GetBonusConvertByDirection(p.CurrentRotation)).Distinct().ToList();
        Assert.Single(allKeyed);
        Assert.False(allKeyed[0]!.TakesColor);
        Assert.True(cache.First(p => p.PatternName == "SquareSub1").GetBonusConvertByDirection(Direction.Up)!.TakesColor);

        // The same shape has different recipes in the two libraries: Group6 gives ChangeColor
        // here, but MegaBomb in the Vexo library.
        var framework = new MatchPatternLibrary().GetAllMatchPatterns().First(p => p.PatternName == "Group6");
        var changeColor = framework.GetBonusConvertByDirection(framework.CurrentRotation)!;
        Assert.Equal((ObjectType.ChangeColor, true), (changeColor.SpecialType, changeColor.WithColor));
    }

    [Fact]
    public void DuplicateConverterKeyIsRefused()
    {
        var pattern = new MatchPattern { PatternName = "X" };
        var library = new MatchPatternLibrary();
        pattern.AddBonusConvertByDirection(Direction.Up, new BonusConverter(library, ObjectType.AreaBomb, true, true));

        // The second converter is a separate object with the same arguments, so it is the repeated
        // direction that is refused.
        Assert.Throws<ArgumentException>(() =>
            pattern.AddBonusConvertByDirection(Direction.Up, new BonusConverter(library, ObjectType.AreaBomb, true, true)));
    }

    [Fact]
    public void ShuffleListIsFilledOnceInCacheOrder()
    {
        var library = new MatchPatternLibraryVexo();

        var first = library.GetShufflePatterns();
        var second = library.GetShufflePatterns();

        // The second call returns the same list, still with three entries; filling it again would
        // have doubled them to six.
        Assert.Same(first, second);
        Assert.Equal(["Square_Right_false", "Line3_Up_False", "Line3_Right_false"], second.Select(p => p.PatternFullName));
    }
}
