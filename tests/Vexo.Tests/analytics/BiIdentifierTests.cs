/*
 * Fixes the numbers and names under which products, sources, record classes and tutorial steps are
 * reported. These values leave the program inside analytics records, so a changed enum number or
 * mapping would alter the meaning of the reported data. Most tests compare an id with its name;
 * the last one checks that balances are copied onto a record through BiResourceObject.
 */
using Vexo.Analytics;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.Tests.Analytics;

public sealed class BiIdentifierTests
{
    /// <summary>
    /// The id follows the enum's number: SlingShot is 1 and gives 51, Megabomb is 6 and gives 56.
    /// Renumbering or renaming a member would change what is reported.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.SlingShot, 51, "SlingShot")]
    [InlineData(BoosterType.Megabomb, 56, "Megabomb")]
    public void GetBooster_IsTheTypeNumberPlus50_NamedAfterTheMember(BoosterType booster, int id, string name)
    {
        var product = BiProductId.GetBooster(booster);
        Assert.Equal((id, name), (product.Id, product.Name));
    }

    /// <summary>
    /// Same scheme with base 40: HalfHour is 1 and gives 41, OneMonth is 5 and gives 45, just below
    /// the booster ids.
    /// </summary>
    [Theory]
    [InlineData(EndlessLifeType.HalfHour, 41, "HalfHour")]
    [InlineData(EndlessLifeType.OneMonth, 45, "OneMonth")]
    public void GetUnlimLives_IsTheKindPlus40_NamedAfterTheMember(EndlessLifeType type, int id, string name)
    {
        var product = BiProductId.GetUnlimLives(type);
        Assert.Equal((id, name), (product.Id, product.Name));
    }

    [Fact]
    public void SourceMakers_RenameTheSharedInstance_SoEarlierHoldersSeeTheLastName()
    {
        var first = BiSourceTypeId.GetCharacterReward("Ada");
        var second = BiSourceTypeId.GetCharacterReward("Bo");
        var hunt = BiSourceTypeId.GetHiftHuntReward(12);

        Assert.Same(first, second);
        // The second call renamed the object held since the first, so "Ada" is gone. Code that
        // needs the name has to read it before the next call.
        Assert.Equal(("Character Bo", 10), (first.Name, first.Id));
        Assert.Equal(("GiftHuntReward_12", 15), (hunt.Name, hunt.Id));
    }

    /// <summary>
    /// Several kinds may share a source, as both wheel kinds give 3. Kinds without a source, and
    /// even the undefined number 99, give null and do not throw, so callers have to handle null.
    /// </summary>
    [Theory]
    [InlineData(GiftType.Invitation, 7)]
    [InlineData(GiftType.SocialConnect, 6)]
    [InlineData(GiftType.FortuneWheel, 3)]
    [InlineData(GiftType.FortuneWheelJackpot, 3)]
    [InlineData(GiftType.GoogleRegistration, 11)]
    [InlineData(GiftType.Custom, null)]
    [InlineData(GiftType.FBLike, null)]
    [InlineData((GiftType)99, null)]
    public void GetSourceByGiftType_MapsGiftKindsToSources(GiftType gift, int? source) =>
        Assert.Equal(source, BiSourceTypeId.GetSourceByGiftType(gift)?.Id);

    [Fact]
    public void TypeConverter_NumbersTheFourteenRecordClasses_AndRefusesOthers()
    {
        var converter = new BiMessageTypeConverter();

        Assert.Equal(14, converter.NameToIntCache.Count);
        // The converter works both ways: a type gives its number, and a number gives the class
        // name as text.
        Assert.Equal(2, converter[typeof(BiConnectEvent)]);
        Assert.Equal(6, converter[typeof(BiDisconnectEvent)]);
        Assert.Equal("BiUserProfileEvent", converter[17]);
        Assert.Equal("BiCrossEventAttributesEvent", converter[3]);
        // An unlisted class or number throws, so a new record class has to be registered before it
        // can be sent.
        Assert.Throws<KeyNotFoundException>(() => converter[typeof(BiTestEvent)]);
        Assert.Throws<KeyNotFoundException>(() => converter[1]);
    }

    [Fact]
    public void TutorialSteps_AreRegisteredByLevel()
    {
        Assert.Equal(0, DevToDevTutorialLevel.GetLevelStep(6)!.FinishTutorialSteps);
        Assert.Equal(26, DevToDevTutorialLevel.GetLevelStep(7)!.WinLevel);
        // The lookup returns the shared static step, not a copy.
        Assert.Same(DevToDevTutorialLevel.Level1, DevToDevTutorialLevel.GetLevelStep(1));
        // Levels past the last registered step give null, which callers have to expect.
        Assert.Null(DevToDevTutorialLevel.GetLevelStep(8));
    }

    [Fact]
    public void LoadingStep_NamesTheStepNumber() => Assert.Equal("LoadingStep_11", DevToDevEvent.LoadingStep(11));

    [Fact]
    public void ResourceObject_StampsMedalsAndBalancesAsTheyAreNow()
    {
        var player = new PlayerData { TotalMedalsAmount = 9, BrilliantAmount = 4, GoldAmount = 300, Lives = 2 };
        var stamps = new BiResourceObject(player);
        var evt = new ResEvent();

        // Changed after the stamper was built: the expected 310 shows that balances are read when
        // a record is stamped, not when the object is created.
        player.GoldAmount = 310;
        stamps.AddResources(evt);

        Assert.Equal((9L, "Diamonds", 4, "Gold", 310, "Lives", 2),
            (evt.PlayerReputation, evt.Resource1Id, evt.ResourceAmount1, evt.Resource2Id, evt.ResourceAmount2,
                evt.Resource3Id, evt.ResourceAmount3));
        // Three balances fill slots 1 to 3, and the fourth is left untouched.
        Assert.Null(evt.Resource4Id);
    }

    /// <summary>
    /// A bare record with the full resource block, so the stamping can be checked without a real
    /// event class. Amounts 1 to 8 are int and 9 and 10 are double, as the interface demands.
    /// </summary>
    private sealed class ResEvent : BiTestEvent, IBiResEvent
    {
        public int? MainLevel { get; set; }
        public string? Resource1Id { get; set; }
        public string? Resource2Id { get; set; }
        public string? Resource3Id { get; set; }
        public string? Resource4Id { get; set; }
        public string? Resource5Id { get; set; }
        public string? Resource6Id { get; set; }
        public string? Resource7Id { get; set; }
        public string? Resource8Id { get; set; }
        public string? Resource9Id { get; set; }
        public string? Resource10Id { get; set; }
        public int? ResourceAmount1 { get; set; }
        public int? ResourceAmount2 { get; set; }
        public int? ResourceAmount3 { get; set; }
        public int? ResourceAmount4 { get; set; }
        public int? ResourceAmount5 { get; set; }
        public int? ResourceAmount6 { get; set; }
        public int? ResourceAmount7 { get; set; }
        public int? ResourceAmount8 { get; set; }
        public double? ResourceAmount9 { get; set; }
        public double? ResourceAmount10 { get; set; }
    }
}
