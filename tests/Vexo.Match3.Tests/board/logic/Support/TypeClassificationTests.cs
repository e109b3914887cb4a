/*
 * Fixes the answers of the type classification helpers. One theory covers four yes/no questions
 * about board object types, the other the category given to level editor types, which are a
 * separate enum.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Support;

public class TypeClassificationTests
{
    /// <summary>
    /// The flags are independent: Cage is a block element and an analytic obstacle, yet no
    /// occupant. The undefined value 9999 must give false four times instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(ObjectType.Frog, true, true, false, false)]
    [InlineData(ObjectType.Generator, false, false, false, false)]
    [InlineData(ObjectType.StaticObstacle, false, true, false, false)]
    [InlineData(ObjectType.Cage, false, false, true, true)]
    [InlineData(ObjectType.IceCell, false, false, false, false)]
    [InlineData(ObjectType.ConsumableRopes, false, false, false, true)]
    [InlineData((ObjectType)9999, false, false, false, false)]
    public void ClassifiesTypes(ObjectType type, bool matchable, bool occupant, bool blockElement, bool analyticObstacle)
    {
        // Comparing tuples shows all four answers in one failure message.
        Assert.Equal(
            (matchable, occupant, blockElement, analyticObstacle),
            (SystemDataTypesHeper.IsMatchable(type), SystemDataTypesHeper.IsOccupant(type),
                SystemDataTypesHeper.IsObstacleBlockElement(type), SystemDataTypesHeper.IsObstacleForAnalytic(type)));
    }

    /// <summary>
    /// Cage is uncategorized here although the theory above counts it as an obstacle.
    /// </summary>
    [Theory]
    [InlineData(LeObjectType.SodaCanBomb, ObjectCategory.RegularElements)]
    [InlineData(LeObjectType.Frog, ObjectCategory.RegularElements)]
    [InlineData(LeObjectType.Cage, ObjectCategory.Uncategorized)]
    [InlineData(LeObjectType.Gravity, ObjectCategory.Uncategorized)]
    public void EditorTypesAreRegularOrUncategorized(LeObjectType type, ObjectCategory expected)
    {
        Assert.Equal(expected, SystemDataTypesHeper.GetCategory(type));
    }
}
