/*
 * Checks the editor configuration of the game directly, with a new service in each test and no
 * locator: how a chosen colour is resolved for a type, and which colours, quest items and
 * customizable types it offers.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.EditorConfig;

namespace Vexo.Match3.Tests.Board.Levels.EditorConfig;

public class LevelEditorConfigServiceVexoTests
{
    /// <summary>
    /// Uncertain means no colour was chosen: BaseRegular and ColoredBlocker then turn to
    /// RandomColor, while Generator and MegaBomb stay Uncertain. The Frog row shows that an
    /// explicit Red passes through.
    /// </summary>
    [Theory]
    [InlineData(ObjectType.Generator, ObjectColor.Uncertain, ObjectColor.Uncertain)]
    [InlineData(ObjectType.BaseRegular, ObjectColor.Uncertain, ObjectColor.RandomColor)]
    [InlineData(ObjectType.ColoredBlocker, ObjectColor.Uncertain, ObjectColor.RandomColor)]
    [InlineData(ObjectType.MegaBomb, ObjectColor.Uncertain, ObjectColor.Uncertain)]
    [InlineData(ObjectType.Frog, ObjectColor.Red, ObjectColor.Red)]
    public void GetColor_GivesTheChosenColourOrTheTypesDefault(ObjectType type, ObjectColor color, ObjectColor expected)
    {
        Assert.Equal(expected, new LevelEditorConfigServiceVexo().GetColor(type, color));
    }

    [Fact]
    public void Vocabulary_HasSevenColoursWithoutGreen_AndOnlyDropIconHasSubTypes()
    {
        var service = new LevelEditorConfigServiceVexo();

        // 508 is 4+8+16+32+64+128+256, so seven separate bits. OR-ing would hide a colour listed
        // twice.
        Assert.Equal(508, service.ColorsUsedInGame.Aggregate(0, (mask, c) => mask | (int)c));
        Assert.Equal(15, service.QuestItems.Length);
        Assert.All(service.QuestItems, q => Assert.True(q.IsStuckable));
        var withSubTypes = Assert.Single(service.CustomizableTypes, c => c.SubTypes is not null);
        Assert.Equal(ObjectType.DropIcon, withSubTypes.Type);
        var boss = Assert.Single(service.CustomizableTypes, c => c.Type == ObjectType.BossObstacle);
        Assert.Equal(8, boss.ObjectTypeToggle!.Count);
        Assert.False(boss.HasChance || boss.HasPriority || boss.HasMinimalCount || boss.HasLevel || boss.HasAmount);
        Assert.True(boss.HasMaximumCount && boss.HasFrequency && boss.HasStun);
    }
}
