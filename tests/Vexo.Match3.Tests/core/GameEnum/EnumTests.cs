/*
 * Checks the generic helper Enum<T>, which lists, filters, caches and parses enumeration members,
 * and EnumExtended, which compares flag masks. Most tests feed a mask through GetCountTypes or a
 * comparison and match the exact result, so the order of a list counts as much as its content. The
 * cache behind GetCountTypes lives beyond a single test, so the cache tests compare list instances
 * instead of assuming it starts empty. The last test pins the numbers behind selected members.
 */
using Rader3Iduriviru.GameEnum;

namespace Vexo.Match3.Tests.Core.GameEnum;

public class EnumTests
{
    /// <summary>
    /// Columns are the mask, the zero, self and combo filters, then the expected list. Self governs
    /// the member equal to the whole mask: Down without it gives nothing, and All without it still
    /// gives the four single directions. Combo admits members of several bits, so All itself
    /// appears only when self and combo are both on. Center needs the zero filter.
    /// </summary>
    public static TheoryData<int, bool, bool, bool, Direction[]> DirectionSplits => new()
    {
        { (int)Direction.Center, false, true, false, [] },
        { (int)Direction.Center, true, true, false, [Direction.Center] },
        { (int)Direction.Down, false, false, false, [] },
        { (int)Direction.Down, false, true, false, [Direction.Down] },
        { (int)Direction.All, false, true, false, [Direction.Down, Direction.Up, Direction.Left, Direction.Right] },
        { (int)Direction.All, true, true, false, [Direction.Center, Direction.Down, Direction.Up, Direction.Left, Direction.Right] },
        { (int)Direction.All, true, true, true, [Direction.Center, Direction.Down, Direction.Up, Direction.Left, Direction.Right, Direction.All] },
        { (int)Direction.All, false, false, true, [Direction.Down, Direction.Up, Direction.Left, Direction.Right] },
    };

    [Theory]
    [MemberData(nameof(DirectionSplits))]
    public void GetCountTypes_Direction_SplitsMaskByFilters(int mask, bool zero, bool self, bool combo, Direction[] expected)
    {
        Assert.Equal(expected, Enum<Direction>.GetCountTypes(mask, zero, self, combo));
    }

    [Fact]
    public void GetCountTypes_ColorMask_GivesColoursInAscendingOrder()
    {
        // 82 is 64 + 16 + 2, the bits of Blue, Red and Green, and the list starts from the lowest
        // bit.
        Assert.Equal(
            [ObjectColor.Green, ObjectColor.Red, ObjectColor.Blue],
            Enum<ObjectColor>.GetCountTypes(82, false, true, false));
        // AllColors sets bits 1 to 30, yet only eight colours come back, because bits without a
        // declared single colour add nothing to the list.
        Assert.Equal(
            [ObjectColor.Green, ObjectColor.Orange, ObjectColor.Purple, ObjectColor.Red, ObjectColor.Yellow, ObjectColor.Blue, ObjectColor.Pink, ObjectColor.Brown],
            Enum<ObjectColor>.GetCountTypes((int)ObjectColor.AllColors, false, true, false));
    }

    [Fact]
    public void GetCountTypes_SameKey_ServedFromCache()
    {
        // Assert.Same compares references, so an equal but rebuilt list would fail. Changing one
        // filter must give another instance, which makes the filters part of the cache key along
        // with the mask.
        var first = Enum<ObjectType>.GetCountTypes(6, true, true, true);
        Assert.Same(first, Enum<ObjectType>.GetCountTypes(6, true, true, true));
        Assert.NotSame(first, Enum<ObjectType>.GetCountTypes(6, false, true, true));
    }

    [Fact]
    public void GetCountTypes_ManyThreadsAtOnce_AgreeAndDoNotCorruptCache()
    {
        var results = new IReadOnlyList<TriggerConditionMask>[64];
        // The remainder leaves eight masks, 1000 to 1007, each requested by eight iterations, so
        // threads compete for the same keys. Parallel.For returns after all iterations finish, so
        // the array is complete when read.
        Parallel.For(0, results.Length, i => results[i] = Enum<TriggerConditionMask>.GetCountTypes(i % 8 + 1000, false, true, false));
        for (var i = 0; i < 8; i++)
        {
            // Slots 0 to 7 hold one result for each mask, and a later call must return that very
            // instance.
            Assert.Same(results[i], Enum<TriggerConditionMask>.GetCountTypes(i + 1000, false, true, false));
        }
    }

    // The trigger searches read a condition's or a side mask's flags as bits instead of the cached list; every mask
    // the two enumerations can hold, undeclared bits included, must give the same flags both ways.
    [Fact]
    public void DeclaredFlagsIn_HoldsTheBitsOfTheSingleFlagList_ForEveryMask()
    {
        // The range covers every combination of the ten lowest bits. For Direction, mask 3 gives
        // Down and Up, which fold to 1 | 2 = 3, while mask 64 matches no member and both sides
        // give 0.
        for (var mask = 0; mask < 1024; mask++)
        {
            Assert.Equal(
                Enum<TriggerConditionMask>.GetCountTypes(mask, false, true, false).Aggregate(0, (bits, f) => bits | (int)f),
                Enum<TriggerConditionMask>.DeclaredFlagsIn(mask));
            Assert.Equal(
                Enum<Direction>.GetCountTypes(mask, false, true, false).Aggregate(0, (bits, f) => bits | (int)f),
                Enum<Direction>.DeclaredFlagsIn(mask));
        }
    }

    /// <summary>
    /// Zero and negative numbers count as single, even -5 with its many set bits; among positive
    /// numbers only powers of two do. 15 fails as 8 + 4 + 2 + 1.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(15, false)]
    [InlineData(8, true)]
    [InlineData(2147483646, false)]
    [InlineData(1 << 30, true)]
    [InlineData(1 << 29, true)]
    [InlineData(int.MinValue, true)]
    [InlineData(-5, true)]
    [InlineData((1 << 30) + 1, false)]
    public void IsFlagIsSingle_PowersOfTwoZeroAndNegativesAreSingle(int value, bool expected)
    {
        Assert.Equal(expected, Enum<ObjectColor>.IsFlagIsSingle((ObjectColor)value));
    }

    [Fact]
    public void GetValues_ListsEveryValueInAscendingOrder()
    {
        var values = Enum<ChangeEffectType>.GetValues();
        Assert.Equal(16, values.Count);
        Assert.Equal(ChangeEffectType.Swap, values[0]);
        Assert.Equal(ChangeEffectType.None, values[12]);
        Assert.Equal(70, Enum<EffectEnum>.GetValues().Count);
    }

    [Fact]
    public void GetValues_NegativeMembersComeFirst()
    {
        // The framework's Enum.GetValues orders by unsigned value and would put -3 last, so this
        // holds only if the helper sorts by signed value.
        Assert.Equal([Signed.Low, Signed.Zero, Signed.High], Enum<Signed>.GetValues());
    }

    [Fact]
    public void Parse_IsExactAndCaseSensitive()
    {
        Assert.Equal(ObjectType.Conveyor, Enum<ObjectType>.Parse("Conveyor"));
        Assert.Throws<ArgumentException>(() => Enum<ObjectType>.Parse("conveyor"));
    }

    /// <summary>
    /// The mask must contain all bits of the target, so a zero target such as Center is contained
    /// in any mask.
    /// </summary>
    [Theory]
    [InlineData(Direction.Left | Direction.Right, Direction.Left, true)]
    [InlineData(Direction.Left, Direction.Left | Direction.Right, false)]
    [InlineData(Direction.Up, Direction.Center, true)]
    [InlineData(Direction.Center, Direction.Center, true)]
    public void IsMaskHaveEnum_NeedsEveryTargetBit(Direction mask, Direction target, bool expected)
    {
        Assert.Equal(expected, EnumExtended.IsMaskHaveEnum(mask, target));
    }

    /// <summary>
    /// One shared bit is enough here. Zero shares no bit with anything, so Center matches only
    /// Center, unlike in the containment check above.
    /// </summary>
    [Theory]
    [InlineData(Direction.Center, Direction.Center, true)]
    [InlineData(Direction.Up, Direction.Center, false)]
    [InlineData(Direction.Up | Direction.Down, Direction.Down, true)]
    [InlineData(Direction.Up, Direction.Down, false)]
    public void IsMaskOverlap_SharedBitOrBothZero(Direction mask, Direction target, bool expected)
    {
        Assert.Equal(expected, EnumExtended.IsMaskOverlap(mask, target));
    }

    [Theory]
    [InlineData(ColorComparerType.TargetContain, true)]
    [InlineData(ColorComparerType.SourceContain, false)]
    [InlineData(ColorComparerType.Overlap, true)]
    [InlineData(ColorComparerType.Direct, false)]
    [InlineData((ColorComparerType)7, false)]
    public void CompareWithFlag_RedAgainstRedAndBlue(ColorComparerType kind, bool expected)
    {
        // Red is the source and Red | Blue the target. The target holds all of the source, but the
        // source lacks Blue, so SourceContain and Direct fail. An undeclared kind gives false
        // instead of throwing.
        Assert.Equal(expected, EnumExtended.CompareWithFlag(ObjectColor.Red, ObjectColor.Red | ObjectColor.Blue, kind));
    }

    [Fact]
    public void Enumerations_KeepTheirFixedNumbers()
    {
        // 2147483646 is int.MaxValue - 1: bit 0 and the sign bit stay clear. Inserting or
        // reordering members without explicit numbers could shift the values checked here.
        Assert.Equal(2147483646, (int)ObjectColor.AllColors);
        Assert.Equal(39, (int)ObjectType.Conveyor);
        Assert.Equal(10006, (int)LeObjectType.CustomPathDecor);
        Assert.Equal(2, (int)LeObjectType.Fish);
        Assert.Equal(29, (int)DestructionShape.DiagonalCross);
        Assert.Equal(40035, (int)EffectEnum.ConveyorMove);
        Assert.Equal(30005, (int)EffectEnum.BoosterExtraMoves);
        Assert.Equal(262144, (int)ObjectTriggerTargetType.Cross);
        Assert.Equal(501, (int)ColoredObjectType.TargetAndArea);
    }

    /// <summary>
    /// Declared out of numeric order, so neither declaration order nor unsigned order can pass for
    /// ascending order.
    /// </summary>
    private enum Signed
    {
        Zero = 0,
        High = 5,
        Low = -3,
    }
}
