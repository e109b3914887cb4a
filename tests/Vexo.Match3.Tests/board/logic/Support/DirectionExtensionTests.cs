/*
 * Checks that Invert mirrors each direction flag and that the cached direction list keeps its
 * order.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Support;

public class DirectionExtensionTests
{
    /// <summary>
    /// Combined flags turn one by one, so Left | Up gives Right | Down; All stays All because
    /// swapping opposites leaves the set whole.
    /// </summary>
    [Theory]
    [InlineData(Direction.Center, Direction.Center)]
    [InlineData(Direction.Down, Direction.Up)]
    [InlineData(Direction.Right, Direction.Left)]
    [InlineData(Direction.Left | Direction.Up, Direction.Right | Direction.Down)]
    [InlineData(Direction.All, Direction.All)]
    public void InvertFlipsEverySingleFlag(Direction direction, Direction expected)
    {
        Assert.Equal(expected, direction.Invert());
    }

    [Fact]
    public void DirectionsListsTheFourSingleFlagsInFixedOrder()
    {
        Assert.Equal([Direction.Up, Direction.Down, Direction.Left, Direction.Right], EnumCache.Directions);
    }
}
