/*
 * Tests the structures that say which cells a blast reaches, in which wave, from which parent
 * cells, and on which sides it splashes. Most tests ask a factory for a shape and power and
 * compare counts, single cells or the order within a wave; builders that no shape selects are
 * reached through ExposedFactory. Cells flattens a structure into wave and cell pairs, and
 * AssertCell uses it to check one cell against short texts such as "0,1;1,1" and "UR". The
 * remaining tests cover which structures are shared or cached, and the custom ones made from a
 * list of cells.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Core;
using Vexo.Board.Levels.Destruction;

namespace Vexo.Match3.Tests.Board.Levels.Destruction;

public sealed class DestructionFactoryTests
{
    /// <summary>
    /// Lines reach 12 cells each way, hence 13 waves. Vertical 0 has 25 cells, and power 1 makes it
    /// three columns, 75. Plus 1 is 75 + 75 less the shared 9, so 141, and Star 0 is 1 + 8 * 12 =
    /// 97. Power -1 gives the cells of power 0 but not the line effect, which needs exactly 0. Area
    /// bombs have 15 cells at either power. Shapes without a builder give an empty structure, not
    /// null.
    /// </summary>
    [Theory]
    [InlineData(DestructionShape.SelfPosition, 0, 1, 1, EffectEnum.Default)]
    [InlineData(DestructionShape.PriorityShoot, 1, 1, 1, EffectEnum.Default)]
    [InlineData(DestructionShape.Round, 0, 1, 1, EffectEnum.Default)]
    [InlineData(DestructionShape.Round, 1, 9, 2, EffectEnum.Default)]
    [InlineData(DestructionShape.Round, 2, 25, 3, EffectEnum.Default)]
    [InlineData(DestructionShape.Round, -1, 1, 1, EffectEnum.Default)]
    [InlineData(DestructionShape.Vertical, 0, 25, 13, EffectEnum.LineBombVertical)]
    [InlineData(DestructionShape.Vertical, 1, 75, 13, EffectEnum.Default)]
    [InlineData(DestructionShape.Vertical, -1, 25, 13, EffectEnum.Default)]
    [InlineData(DestructionShape.Horizontal, 0, 25, 13, EffectEnum.LineBombHorizontal)]
    [InlineData(DestructionShape.Horizontal, 1, 75, 13, EffectEnum.Default)]
    [InlineData(DestructionShape.Plus, 0, 49, 13, EffectEnum.Default)]
    [InlineData(DestructionShape.Plus, 1, 141, 13, EffectEnum.Default)]
    [InlineData(DestructionShape.Star, 0, 97, 13, EffectEnum.Default)]
    [InlineData(DestructionShape.AreaBombDown, 0, 15, 3, EffectEnum.AreaBomb)]
    [InlineData(DestructionShape.AreaBombDown, 1, 15, 3, EffectEnum.Default)]
    [InlineData(DestructionShape.AreaBombLeft, 0, 15, 4, EffectEnum.Default)]
    [InlineData(DestructionShape.AreaBombRight, 0, 15, 4, EffectEnum.Default)]
    [InlineData(DestructionShape.SoftBlow, 0, 0, 0, EffectEnum.Default)]
    [InlineData(DestructionShape.TargetColor, 0, 0, 0, EffectEnum.Default)]
    [InlineData(DestructionShape.Cross, 3, 0, 0, EffectEnum.Default)]
    [InlineData((DestructionShape)99, 0, 0, 0, EffectEnum.Default)]
    public void GetDestructionStruct_ShapeAndPower_GivesCellsWavesAndEffect(
        DestructionShape shape, int power, int cells, int waves, EffectEnum effect)
    {
        var result = new DestructionFactoryVexo().GetDestructionStruct(shape, power)!;

        Assert.Equal(cells, Cells(result).Count);
        Assert.Equal(waves, result.WavesCount());
        Assert.Equal(effect, result.Effect);
        Assert.Equal(shape, result.DestructionShape);
        Assert.Equal(power, result.Power);
        // With no waves, asking for wave 0 gives null instead of an empty list or an exception, so
        // callers have to test for it.
        if (waves == 0)
        {
            Assert.Null(result.GetAllDirectionAt(0));
        }
    }

    /// <summary>
    /// Crosses every builder with powers -1 to 2, giving 16 structures for each power. The text in
    /// front only names the failing case. SideLine appears with Up alone, because a horizontal one
    /// with side columns lists a cell twice and would break the rule that cells are unique.
    /// </summary>
    public static TheoryData<string, DestructionStruct> AllBuilders()
    {
        var factory = new ExposedFactory();
        var data = new TheoryData<string, DestructionStruct>();
        foreach (var power in new[] { -1, 0, 1, 2 })
        {
            foreach (var shape in new[]
                     {
                         DestructionShape.SelfPosition, DestructionShape.Round, DestructionShape.Vertical,
                         DestructionShape.Horizontal, DestructionShape.Plus, DestructionShape.Star,
                         DestructionShape.AreaBombDown, DestructionShape.AreaBombLeft, DestructionShape.AreaBombRight,
                     })
            {
                data.Add($"{shape} {power}", factory.GetDestructionStruct(shape, power)!);
            }

            data.Add($"Plus hard {power}", factory.Build(power, s => factory.CallPlus(s, true)));
            data.Add($"Cross {power}", factory.Build(power, s => factory.CallCross(s, false)));
            data.Add($"DiagonalCross {power}", factory.Build(power, s => factory.CallCross(s, true)));
            data.Add($"SideLine up {power}", factory.Build(power, s => factory.CallSideLine(s, Point.Up)));
            data.Add($"AreaDownHard {power}", factory.Build(power, factory.CallAreaBombDownHardLink));
            data.Add($"AreaLeftHard {power}", factory.Build(power, factory.CallAreaBombLeftHardLink));
            data.Add($"AreaRightHard {power}", factory.Build(power, factory.CallAreaBombRightHardLink));
        }

        return data;
    }

    /// <summary>
    /// Rules that hold for each structure: waves have no gaps, no cell comes twice even in
    /// different waves, the first wave has no parents, and later cells name parents from the wave
    /// directly before. A blast played wave by wave can therefore find its parents already handled.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllBuilders))]
    public void Builders_EveryShape_KeepsWaveInvariants(string name, DestructionStruct structure)
    {
        // Lives outside the wave loop, so a cell repeated in a later wave is caught too.
        var seen = new HashSet<Point>(PointEqualityComparer.Instance);
        for (var wave = 0; wave < structure.WavesCount(); wave++)
        {
            var directions = structure.GetAllDirectionAt(wave);
            Assert.True(directions is { Count: > 0 }, $"{name}: wave {wave} is missing, waves must have no gaps");
            // Only the wave directly before counts: a parent two waves back fails the check below.
            var previous = wave == 0
                ? []
                : structure.GetAllDirectionAt(wave - 1)!.Select(d => d.CurrentPoint).ToHashSet();
            foreach (var direction in directions!)
            {
                Assert.True(seen.Add(direction.CurrentPoint), $"{name}: {direction.CurrentPoint} listed twice");
                if (wave == 0)
                {
                    Assert.Null(direction.ParentsPoint);
                }
                else
                {
                    Assert.NotNull(direction.ParentsPoint);
                    Assert.All(direction.ParentsPoint!, p => Assert.Contains(p, previous));
                }

                // A cell without splash sides has null here, which passes. Sides are unit steps,
                // not board positions.
                Assert.All(direction.FragilePoint ?? [], f => Assert.Contains(f, Point.AllDirections));
            }
        }
    }

    /// <summary>
    /// Splash sides face out of the shape, so Vertical 1 has "R" at (1,5) and none at (0,5), whose
    /// neighbours are hit anyway. Star is special: its straight rays splash sideways only from
    /// distance three, so (0,2) has none and (0,3) has "LR". The letters are compared in sequence,
    /// and builders differ: the top left corner is "LU" for Round but "UL" for AreaBombLeft.
    /// </summary>
    public static TheoryData<DestructionShape, int, string, int, string, string> CellDetails() => new()
    {
        // shape, power, cell, wave, parents, fragile (U/D/L/R in order)
        { DestructionShape.Round, 1, "-1,1", 1, "0,0", "LU" },
        { DestructionShape.Round, 1, "0,1", 1, "0,0", "U" },
        { DestructionShape.Round, 1, "1,1", 1, "0,0", "UR" },
        { DestructionShape.Round, 1, "1,0", 1, "0,0", "R" },
        { DestructionShape.Round, 1, "1,-1", 1, "0,0", "RD" },
        { DestructionShape.Round, 1, "0,-1", 1, "0,0", "D" },
        { DestructionShape.Round, 1, "-1,-1", 1, "0,0", "DL" },
        { DestructionShape.Round, 1, "-1,0", 1, "0,0", "L" },
        { DestructionShape.Round, 1, "0,0", 0, "", "" },
        { DestructionShape.Round, 2, "-1,1", 1, "0,0", "" },
        { DestructionShape.Round, 2, "-1,2", 2, "-1,1;0,1", "U" },
        { DestructionShape.Round, 2, "2,2", 2, "1,1", "UR" },
        { DestructionShape.Round, 2, "2,0", 2, "1,0", "R" },
        { DestructionShape.Round, 2, "2,-1", 2, "1,-1;1,0", "R" },
        { DestructionShape.Vertical, 0, "0,0", 0, "", "LR" },
        { DestructionShape.Vertical, 0, "0,12", 12, "0,11", "LR" },
        { DestructionShape.Vertical, 0, "0,-7", 7, "0,-6", "LR" },
        { DestructionShape.Vertical, 1, "0,5", 5, "0,4", "" },
        { DestructionShape.Vertical, 1, "1,5", 5, "1,4", "R" },
        { DestructionShape.Vertical, 1, "-1,-3", 3, "-1,-2", "L" },
        { DestructionShape.Vertical, 2, "1,2", 2, "1,1", "" },
        { DestructionShape.Horizontal, 0, "-12,0", 12, "-11,0", "UD" },
        { DestructionShape.Horizontal, 1, "5,1", 5, "4,1", "U" },
        { DestructionShape.Horizontal, 1, "-5,-1", 5, "-4,-1", "D" },
        { DestructionShape.Plus, 0, "0,4", 4, "0,3", "LR" },
        { DestructionShape.Plus, 0, "-4,0", 4, "-3,0", "UD" },
        { DestructionShape.Plus, 1, "0,4", 4, "0,3", "" },
        { DestructionShape.Plus, 1, "1,1", 1, "0,0", "" },
        { DestructionShape.Plus, 1, "-1,2", 2, "-1,1", "L" },
        { DestructionShape.Plus, 1, "1,-12", 12, "1,-11", "R" },
        { DestructionShape.Plus, 1, "7,-1", 7, "6,-1", "D" },
        { DestructionShape.Plus, 2, "-1,5", 5, "-1,4", "" },
        { DestructionShape.Plus, 2, "2,2", 2, "1,1", "" },
        { DestructionShape.Star, 0, "0,2", 2, "0,1", "" },
        { DestructionShape.Star, 0, "0,3", 3, "0,2", "LR" },
        { DestructionShape.Star, 0, "-3,0", 3, "-2,0", "UD" },
        { DestructionShape.Star, 0, "12,-12", 12, "11,-11", "DR" },
        { DestructionShape.Star, 0, "-1,1", 1, "0,0", "UL" },
        { DestructionShape.AreaBombDown, 0, "1,2", 2, "1,1", "UR" },
        { DestructionShape.AreaBombDown, 0, "0,1", 1, "0,0", "" },
        { DestructionShape.AreaBombLeft, 0, "-3,0", 3, "-2,0", "L" },
        { DestructionShape.AreaBombLeft, 0, "-3,1", 3, "-2,1", "UL" },
        { DestructionShape.AreaBombRight, 0, "3,-1", 3, "2,-1", "DR" },
        { DestructionShape.AreaBombRight, 0, "-1,1", 1, "0,0", "UL" },
        { DestructionShape.PriorityShoot, 1, "0,0", 0, "", "UDLR" },
    };

    /// <summary>
    /// These cases run on the base DestructionFactory, while the count table uses
    /// DestructionFactoryVexo, so a change in the derived class alone does not show here.
    /// </summary>
    [Theory]
    [MemberData(nameof(CellDetails))]
    public void GetDestructionStruct_Cell_HasWaveParentsAndFragileSides(
        DestructionShape shape, int power, string cell, int wave, string parents, string fragile)
    {
        var structure = new DestructionFactory().GetDestructionStruct(shape, power)!;

        AssertCell(structure, ParsePoint(cell), wave, parents, fragile);
    }

    /// <summary>
    /// The order inside a wave is part of the result. Vertical takes the middle column first, then
    /// right, then left, each with up before down. Round walks clockwise from the top left corner,
    /// and Star lists its four straight cells before the diagonal ones.
    /// </summary>
    [Theory]
    [InlineData(DestructionShape.Vertical, 1, 1, "0,1;0,-1;1,1;1,-1;-1,1;-1,-1")]
    [InlineData(DestructionShape.Round, 1, 1, "-1,1;0,1;1,1;1,0;1,-1;0,-1;-1,-1;-1,0")]
    [InlineData(DestructionShape.Plus, 1, 2, "0,2;0,-2;2,0;-2,0;-1,2;1,2;-1,-2;1,-2;2,1;2,-1;-2,1;-2,-1")]
    [InlineData(DestructionShape.Star, 0, 1, "0,1;0,-1;1,0;-1,0;1,1;1,-1;-1,1;-1,-1")]
    public void GetDestructionStruct_Wave_ListsCellsInPlayOrder(
        DestructionShape shape, int power, int wave, string expected)
    {
        var structure = new DestructionFactory().GetDestructionStruct(shape, power)!;

        Assert.Equal(ParsePoints(expected), structure.GetAllDirectionAt(wave)!.Select(d => d.CurrentPoint));
    }

    /// <summary>
    /// Shape and power together form the key, so power 1 gets another object than power 0. Empty
    /// structures are cached as well, as the SoftBlow pair shows.
    /// </summary>
    [Fact]
    public void GetDestructionStruct_SamePairTwice_ReturnsCachedObject()
    {
        var factory = new DestructionFactoryVexo();

        var first = factory.GetDestructionStruct(DestructionShape.Vertical, 0);

        Assert.Same(first, factory.GetDestructionStruct(DestructionShape.Vertical, 0));
        Assert.NotSame(first, factory.GetDestructionStruct(DestructionShape.Vertical, 1));
        Assert.Same(
            factory.GetDestructionStruct(DestructionShape.SoftBlow, 0),
            factory.GetDestructionStruct(DestructionShape.SoftBlow, 0));
    }

    // Every level makes its own factory: the structures built for the levels before serve it, but only those built by
    // its own kind of factory, which may give them other effects.
    [Fact]
    public void GetDestructionStruct_FactoryOfALaterLevel_HandsOutWhatItsKindBuilt()
    {
        // Two separate factory objects give the same instance, so the cache outlives a factory and
        // a structure has to be treated as read-only: a change would reach every later user. The
        // base class gets an instance of its own.
        var first = new DestructionFactoryVexo().GetDestructionStruct(DestructionShape.Plus, 1);

        Assert.Same(first, new DestructionFactoryVexo().GetDestructionStruct(DestructionShape.Plus, 1));
        Assert.NotSame(first, new DestructionFactory().GetDestructionStruct(DestructionShape.Plus, 1));
    }

    /// <summary>
    /// OnlySelf is the one shape tested here that answers null, at any of these powers, where other
    /// shapes without cells answer an empty structure. Callers have to handle both.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void GetDestructionStruct_OnlySelf_ReturnsNone(int power)
    {
        Assert.Null(new DestructionFactory().GetDestructionStruct(DestructionShape.OnlySelf, power));
    }

    /// <summary>
    /// The three look the same, one wave with the centre cell open on all four sides, but must be
    /// different objects, so they can be told apart by reference. SelfOnly itself returns one
    /// shared instance each time.
    /// </summary>
    [Fact]
    public void SelfPositionAndPriorityShoot_AreDistinctFromSharedSelfOnly()
    {
        var factory = new DestructionFactory();
        var selfPosition = factory.GetDestructionStruct(DestructionShape.SelfPosition, 0)!;
        var priorityShoot = factory.GetDestructionStruct(DestructionShape.PriorityShoot, 1)!;
        var selfOnly = DestructionStruct.SelfOnly();

        Assert.Same(selfOnly, DestructionStruct.SelfOnly());
        Assert.Equal(3, new object[] { selfPosition, priorityShoot, selfOnly }.Distinct().Count());
        foreach (var structure in new[] { selfPosition, priorityShoot, selfOnly })
        {
            Assert.Equal(1, structure.WavesCount());
            AssertCell(structure, Point.None, 0, "", "UDLR");
        }
    }

    /// <summary>
    /// Custom cells all lie in wave 0 and have no parents. A side is left out when the neighbour
    /// there is also in the list: (0, 0) loses its right side and (1, 0) its left, and the rest
    /// keep the order up, down, left, right.
    /// </summary>
    [Fact]
    public void CustomDestructionStruct_TwoNeighbours_SplashOnlyTheirOpenSides()
    {
        var structure = DestructionStruct.CustomDestructionStruct([new Point(0, 0), new Point(1, 0)]);

        Assert.Equal(DestructionShape.Custom, structure.DestructionShape);
        Assert.Equal(1, structure.WavesCount());
        Assert.Equal(2, structure.GetAllDirectionAt(0)!.Count);
        AssertCell(structure, new Point(0, 0), 0, "", "UDL");
        AssertCell(structure, new Point(1, 0), 0, "", "UDR");
    }

    /// <summary>
    /// With all four neighbours listed the centre has no open side, and its splash list is null.
    /// Custom structures are built anew for each call, and an empty list gives no waves at all.
    /// </summary>
    [Fact]
    public void CustomDestructionStruct_SurroundedCellAndEmptyList()
    {
        var plus = DestructionStruct.CustomDestructionStruct(
            [new Point(5, 5), new Point(5, 6), new Point(5, 4), new Point(4, 5), new Point(6, 5)]);

        AssertCell(plus, new Point(5, 5), 0, "", "");
        Assert.NotSame(plus, DestructionStruct.CustomDestructionStruct([new Point(5, 5)]));
        Assert.Equal(0, DestructionStruct.CustomDestructionStruct([]).WavesCount());
    }

    /// <summary>
    /// The start cells put the same figure at the origin, at a negative row and across columns 31
    /// and 32, as the outcome must not depend on where on the board it lies.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(40, -40)]
    [InlineData(31, 0)]
    public void TakenCustomStruct_FilledAgain_SplashesByItsOwnCellsOnly(int x, int y)
    {
        // Right, upper and lower neighbours are listed, so only the left side is open. The second
        // filling turns this round: it lists the left neighbour alone, and leftovers of the first
        // would wrongly close the other three sides.
        var first = DestructionStruct.TakeCustom([new Point(x, y), new Point(x + 1, y), new Point(x, y + 1), new Point(x, y - 1)]);
        AssertCell(first, new Point(x, y), 0, "", "L");
        // Taken structures are handed back before the next is taken, so that it can be a reused
        // one. After this call first must not be read any more.
        DestructionStruct.GiveCustom(first);

        // The first filling's cells are no longer neighbours.
        var again = DestructionStruct.TakeCustom([new Point(x, y), new Point(x - 1, y)]);

        Assert.Equal(2, again.GetAllDirectionAt(0)!.Count);
        AssertCell(again, new Point(x, y), 0, "", "UDR");
        AssertCell(again, new Point(x - 1, y), 0, "", "UDL");
        DestructionStruct.GiveCustom(again);
    }

    /// <summary>
    /// A hard link gives side cells a second parent in the lane nearer the centre: (-1,2) hangs on
    /// (-1,1) and (0,1), where the plain Plus names only the first. Next to the centre nothing
    /// changes, (1,1) still has just (0,0). Parents are compared in order, with the cell straight
    /// behind first.
    /// </summary>
    [Theory]
    [InlineData("plus-hard", 1, "-1,2", 2, "-1,1;0,1", "L")]
    [InlineData("plus-hard", 1, "5,-1", 5, "4,-1;4,0", "D")]
    [InlineData("plus-hard", 1, "1,1", 1, "0,0", "")]
    [InlineData("cross-diagonal", 2, "2,-2", 2, "1,-1", "")]
    [InlineData("cross-diagonal", 2, "-1,1", 1, "0,0", "")]
    [InlineData("cross", 2, "0,-2", 2, "0,-1", "")]
    [InlineData("area-down-hard", 0, "-1,2", 2, "-1,1;0,1", "LU")]
    [InlineData("area-down-hard", 0, "0,2", 2, "0,1", "U")]
    [InlineData("area-left-hard", 0, "-3,-1", 3, "-2,-1;-2,0", "DL")]
    [InlineData("area-right-hard", 0, "2,1", 2, "1,1;1,0", "U")]
    [InlineData("sideline-left", 0, "-4,0", 4, "-3,0", "LR")]
    [InlineData("sideline-up", 1, "1,3", 3, "1,2", "R")]
    public void UnlistedBuilders_Cell_HasWaveParentsAndFragileSides(
        string builder, int power, string cell, int wave, string parents, string fragile)
    {
        var factory = new ExposedFactory();
        // Builder names select the call because attributes cannot hold delegates. The last arm
        // takes any other text, so a misspelt name would quietly run SideLine upwards.
        var structure = factory.Build(power, builder switch
        {
            "plus-hard" => s => factory.CallPlus(s, true),
            "cross-diagonal" => s => factory.CallCross(s, true),
            "cross" => s => factory.CallCross(s, false),
            "area-down-hard" => factory.CallAreaBombDownHardLink,
            "area-left-hard" => factory.CallAreaBombLeftHardLink,
            "area-right-hard" => factory.CallAreaBombRightHardLink,
            "sideline-left" => s => factory.CallSideLine(s, Point.Left),
            _ => s => factory.CallSideLine(s, Point.Up),
        });

        AssertCell(structure, ParsePoint(cell), wave, parents, fragile);
    }

    /// <summary>
    /// The count is 1 + 4 * power, so power 2 gives 9, and a negative power counts as 0, leaving
    /// the centre alone.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-1, 1)]
    [InlineData(2, 9)]
    public void Cross_Power_GivesFourRaysOfPowerCells(int power, int cells)
    {
        var factory = new ExposedFactory();

        Assert.Equal(cells, Cells(factory.Build(power, s => factory.CallCross(s, false))).Count);
    }

    /// <summary>
    /// Records an exception to the unique cell rule: sideways, a side column falls onto the line
    /// itself and (1, 0) is listed a second time. AssertCell cannot be used on such a cell, as it
    /// demands exactly one match.
    /// </summary>
    [Fact]
    public void SideLine_HorizontalWithSideColumns_ListsTheSharedCellTwice()
    {
        var factory = new ExposedFactory();

        var structure = factory.Build(1, s => factory.CallSideLine(s, Point.Right));

        Assert.Equal(2, Cells(structure).Count(c => c.Direction.CurrentPoint == new Point(1, 0)));
    }

    /// <summary>
    /// Empty text for parents or sides stands for null, so an empty list in the structure would
    /// fail. Both lists are compared in order. Single fails for a missing cell as well as for one
    /// that is listed twice.
    /// </summary>
    private static void AssertCell(DestructionStruct structure, Point cell, int wave, string parents, string fragile)
    {
        var matches = Cells(structure).Where(c => c.Direction.CurrentPoint == cell).ToList();
        var found = Assert.Single(matches);
        Assert.Equal(wave, found.Wave);
        if (parents.Length == 0)
        {
            Assert.Null(found.Direction.ParentsPoint);
        }
        else
        {
            Assert.Equal(ParsePoints(parents), found.Direction.ParentsPoint);
        }

        if (fragile.Length == 0)
        {
            Assert.Null(found.Direction.FragilePoint);
        }
        else
        {
            Assert.Equal(fragile.Select(Side), found.Direction.FragilePoint);
        }
    }

    /// <summary>
    /// Keeps the wave number next to each cell and removes no duplicates, which the counts and the
    /// SideLine test depend on. It expects every wave below WavesCount to exist.
    /// </summary>
    private static List<(int Wave, DestructionDirection Direction)> Cells(DestructionStruct structure)
    {
        var cells = new List<(int, DestructionDirection)>();
        for (var wave = 0; wave < structure.WavesCount(); wave++)
        {
            cells.AddRange(structure.GetAllDirectionAt(wave)!.Select(d => (wave, d)));
        }

        return cells;
    }

    /// <summary>
    /// Letters other than U, D and L, whatever they are, count as right.
    /// </summary>
    private static Point Side(char side) => side switch
    {
        'U' => Point.Up,
        'D' => Point.Down,
        'L' => Point.Left,
        _ => Point.Right,
    };

    /// <summary>
    /// Reads "x,y" with optional minus signs, x first.
    /// </summary>
    private static Point ParsePoint(string text)
    {
        var parts = text.Split(',');
        return new Point(int.Parse(parts[0]), int.Parse(parts[1]));
    }

    /// <summary>
    /// Empty text would fail in int.Parse, so AssertCell checks the length before it comes here.
    /// </summary>
    private static Point[] ParsePoints(string text) => text.Split(';').Select(ParsePoint).ToArray();

    // Reaches the builders that no shape of the table selects.
    private sealed class ExposedFactory : DestructionFactory
    {
        /// <summary>
        /// Makes a fresh structure labelled Custom and lets one builder fill it. This goes past the
        /// lookup by shape, so nothing is cached and the builder sees just the power given.
        /// </summary>
        public DestructionStruct Build(int power, Action<DestructionStruct> builder)
        {
            var structure = new DestructionStruct(DestructionShape.Custom, power);
            builder(structure);
            return structure;
        }

        public void CallPlus(DestructionStruct s, bool isHardLink) => Plus(s, isHardLink);

        public void CallCross(DestructionStruct s, bool isDiagonal) => Cross(s, isDiagonal);

        public void CallSideLine(DestructionStruct s, Point direction) => SideLine(s, direction);

        public void CallAreaBombDownHardLink(DestructionStruct s) => AreaBombDownHardLink(s);

        public void CallAreaBombLeftHardLink(DestructionStruct s) => AreaBombLeftHardLink(s);

        public void CallAreaBombRightHardLink(DestructionStruct s) => AreaBombRightHardLink(s);
    }
}
