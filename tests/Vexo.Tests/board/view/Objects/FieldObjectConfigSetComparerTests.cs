/*
 * Pins the comparer's equality and the exact weights of its hash, so changing either breaks these
 * tests.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Objects;
using Xunit;

namespace Vexo.Tests.Board.View.Objects;

public sealed class FieldObjectConfigSetComparerTests
{
    private static readonly FieldObjectConfigSetComparer Comparer = FieldObjectConfigSetComparer.Instance;

    [Fact]
    public void SetsOneLevelApart_AreUnequal_AndTheirHashesDifferByTwo()
    {
        var a = new FieldObjectConfigSet(ObjectType.BaseRegular, ObjectColor.Red, 1, Direction.Center);
        var b = new FieldObjectConfigSet(ObjectType.BaseRegular, ObjectColor.Red, 2, Direction.Center);

        Assert.False(Comparer.Equals(a, b));
        // Level counts twice in the hash, so going from 1 to 2 adds 2 while type, colour and
        // direction stay equal.
        Assert.Equal(2, Comparer.GetHashCode(b) - Comparer.GetHashCode(a));
        Assert.Equal("BaseRegular, Red, 1, Center", a.ToString());
    }

    [Fact]
    public void AllColours_HashesWithoutOverflowing()
    {
        var set = new FieldObjectConfigSet(ObjectType.Frog, ObjectColor.AllColors, 0, Direction.Center);

        // The expected value is computed unchecked too, since the weighted colour may exceed an
        // int and has to wrap in the same way.
        Assert.Equal(unchecked((8 * (int)ObjectType.Frog) + (4 * (int)ObjectColor.AllColors) + 16), Comparer.GetHashCode(set));
    }
}
