/*
 * Checks the small records and converters around the player: unlimited lives, reward types, quest
 * goals, puzzle pieces, gifts and boosters. Several of them have a packed or text form that is
 * stored or exchanged, so the tests pin exact numbers and strings and read them back. Bad input is
 * treated differently by type: some converters throw, while others log an error and give null or
 * an empty list.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Format;
using Vexo.Core;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.Tests.Player.Models;

public class PlayerRecordsTests
{
    /// <summary>
    /// Minutes are the seconds divided by 60; a month is 30 days, 30 * 86400 = 2592000 seconds.
    /// </summary>
    [Theory]
    [InlineData(EndlessLifeType.FifteenMinutes, 900, 15)]
    [InlineData(EndlessLifeType.TenMinutes, 600, 10)]
    [InlineData(EndlessLifeType.OneMonth, 2592000, 43200)]
    public void UnlimitedLivesInfo_GivesTheDuration(EndlessLifeType type, int seconds, int minutes)
    {
        var info = UnlimitedLivesInfo.GetInfo(type)!;

        Assert.Equal((type, seconds, minutes), (info.EndlessLifeType, info.DurationSeconds, info.DurationMinutes));
    }

    [Fact]
    public void UnlimitedLivesInfo_UnknownType_LogsAndGivesNull()
    {
        using var log = new LogCapture();

        Assert.Null(UnlimitedLivesInfo.GetInfo((EndlessLifeType)6));
        Assert.True(log.Contains(LogLevel.Error, "No unlimited lives with <6> EndlessLifeType"));
    }

    [Theory]
    [InlineData(1, ClientRewardType.Diamonds)]
    [InlineData(3, ClientRewardType.UnlimitedLives)]
    [InlineData(4, ClientRewardType.Booster)]
    public void RewardTypes_MapByNumber(int number, ClientRewardType local)
    {
        Assert.Equal(local, ((RewardType)number).ToLocalRewardType());
        // Both enums use the same numbers, so renumbering one without the other would break the
        // mapping in both directions.
        Assert.Equal((RewardType)number, local.ToRemoteRewardType());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-1)]
    public void RewardTypes_OutsideTheRange_Throw(int number)
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => ((RewardType)number).ToLocalRewardType());
        // The message holds the full type names, so moving either enum to another namespace
        // changes the expected text.
        Assert.Contains($"Cant map <Vexo.Net.Messages.RewardType> with parameter = {number} to <Vexo.Player.Models.ClientRewardType>", e.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => ((ClientRewardType)number).ToRemoteRewardType());
    }

    [Fact]
    public void LevelQuestData_ReadsTheTargetText()
    {
        var quest = new LevelQuestData();

        // The four fields are item type, object type index, colour and count, in that order; 16 is
        // read as red.
        quest.SetData("0;5;16;30");

        Assert.Equal(QuestItemType.Simple, quest.ItemType);
        Assert.Equal(ParserHelper.GetObjectTypeByIndex(5), quest.Type);
        Assert.Equal(ObjectColor.Red, quest.Color);
        Assert.Equal(30, quest.TotalCount);
    }

    /// <summary>
    /// Too few fields, a field that is not a number and empty text all end in the same exception
    /// type, so a caller needs one catch to skip a goal.
    /// </summary>
    [Theory]
    [InlineData("0;5;16")]
    [InlineData("0;x;16;30")]
    [InlineData("")]
    public void LevelQuestData_BadText_FailsWithFormatException(string text) =>
        Assert.Throws<FormatException>(() => new LevelQuestData().SetData(text));

    [Fact]
    public void FactoryList_NumbersPiecesByGoalOrder()
    {
        var server = new CharacterModelDto
        {
            Id = 7, Name = "Ona", Location = 2, GoldReward = 50,
            Goals = [new() { Level = 3, Config = 1 }, new() { Level = 8, Config = 2 }, new() { Level = 12, Config = 1 }],
        };

        var settings = Assert.Single(CharactersSettingsData.FactoryList([server]));

        Assert.Equal((7, "Ona", 2, 50), (settings.Id, settings.Name, settings.Location, settings.GoldReward));
        // The piece index is the goal's position in the list, not its level, so reordering the
        // goals would change the values of pieces that players already hold.
        Assert.Equal(new short[] { 0x0007, 0x0107, 0x0207 }, settings.Goals!.Select(g => g.Puzzle.Value));
        Assert.Equal((8, 2), (settings.Goals![1].Level, settings.Goals[1].Config));
    }

    [Theory]
    [InlineData(7, 0, 0x0007)]
    [InlineData(7, 2, 0x0207)]
    [InlineData(255, 255, -1)]
    public void CharacterPuzzle_PacksCharacterLowAndIndexHigh(int character, int index, short value)
    {
        var piece = new CharacterPuzzle(character, index);

        Assert.Equal(value, piece.Value);
        Assert.Equal((character, index), (piece.CharacterId, piece.Index));
        Assert.Equal(piece, new UserCharacterPuzzleData { PuzzlesData = value }.Puzzle);
    }

    /// <summary>
    /// Placeholder
    /// </summary>
    [Fact]
    public void PuzzlesSessionCharacter_RaisesOnRemoveAndClearOnly()
    {
        var holder = new PuzzlesSessionCharacter();
        var raised = 0;
        holder.CharacterPuzzlesSessionOpenAction += () => raised++;

        holder.Clear();
        Assert.Equal(0, raised);

        holder.Add(new CharacterPuzzle(3, 0));
        holder.Add(new CharacterPuzzle(3, 1));
        Assert.Equal((2, 0), (holder.Count, raised));

        holder.Remove(0);
        Assert.Equal(1, raised);
        Assert.Equal([new CharacterPuzzle(3, 1)], holder.GetCharacters());

        holder.Clear();
        Assert.Equal((0, 2), (holder.Count, raised));
    }

    [Fact]
    public void Gift_RewardsAndAdditional_RoundTripThroughJson()
    {
        var gift = new GiftsUserData
        {
            RewardsData = [new() { Type = ClientRewardType.Booster, ItemType = 3, Amount = 2 }],
            AdditionalData = new() { ["from"] = "f1" },
        };

        Assert.Equal("[{\"t\":4,\"it\":3,\"a\":2}]", gift.Rewards);
        var read = new GiftsUserData { Rewards = gift.Rewards, Additional = gift.Additional };

        var reward = Assert.Single(read.RewardsData!);
        Assert.Equal((ClientRewardType.Booster, 3, 2), (reward.Type, reward.ItemType, reward.Amount));
        Assert.Equal("f1", read.AdditionalData!["from"]);
    }

    [Theory]
    [InlineData("[{\"t\":4,")]
    [InlineData("{\"t\":1}")]
    [InlineData("[{\"t\":\"x\"}]")]
    public void Gift_DamagedRewards_GiveNoneAndAnError(string text)
    {
        using var log = new LogCapture();

        var gift = new GiftsUserData { Id = 9, GiftType = GiftType.Custom };
        gift.Rewards = text;

        Assert.Empty(gift.RewardsData!);
        Assert.True(log.Contains(LogLevel.Error, "Gift 9 (Custom) has unreadable rewards"));
    }

    [Fact]
    public void BoosterData_CountNotifiesOnChangeOnly()
    {
        var booster = new BoosterData { Count = 2 };
        var heard = new List<int>();
        booster.CountField.Bind(v => heard.Add(v));

        booster.Count = 2;
        booster.Count = 5;

        Assert.Equal([5], heard);
        Assert.Equal(5, booster.Count);
    }

    [Fact]
    public void SelectedLevelData_TextIsIdUnderscoreVersion() => Assert.Equal("12_2", new SelectedLevelData(12, 2).ToString());
}
