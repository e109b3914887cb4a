/*
 * Pins down which configuration GuiConfigFactory answers for each kind of lookup, and how that
 * depends on the order in which links are loaded and Init is called. The constructor puts three
 * fake links into FakeResources; a test then loads the ones it wants with
 * ResourcesCache.SetupResourcesCache, before or after GuiConfigFactory.Init. Both classes keep
 * static state, which is reset around each test. The remaining tests cover promo icons, which are
 * registered by hand, and the pieces that BoostersSpecialIconConfig.GetBonuses grants, which need
 * neither links nor Init.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Core;
using Vexo.Core.Resources;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Tests.Core.Resources;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Toolkit.Icons;

public sealed class GuiConfigFactoryTests : IDisposable
{
    /// <summary>
    /// The three paths serve both as keys of the fake assets and as arguments to
    /// SetupResourcesCache, so each must be the same in both places.
    /// </summary>
    private const string Configs = "RemoteAssetLinker/UIConfigs";
    private const string Gui = "RemoteAssetLinker/UI";
    private const string Window = "Windows/Characters";

    private readonly HeadlessHost _host = new();
    private readonly FakeResources _resources = new();

    /// <summary>
    /// Static state outlives the test instance, so both caches are emptied before the fake
    /// resources go in. Filling Assets only makes the links available; their configurations can't
    /// be found until a test sets up the path.
    /// </summary>
    public GuiConfigFactoryTests()
    {
        ResourcesCache.Reset();
        GuiConfigFactory.Reset();
        ResourcesCache.Resources = _resources;
        _resources.Assets[Configs] = ConfigsLink();
        _resources.Assets[Gui] = GuiLink();
        _resources.Assets[Window] = WindowLink();
    }

    /// <summary>
    /// Clears the static state again, so that tests of other classes in this process don't find
    /// these fake links. The host is closed last, after the caches that may refer to its objects.
    /// </summary>
    public void Dispose()
    {
        GuiConfigFactory.Reset();
        ResourcesCache.Reset();
        _host.Dispose();
    }

    /// <summary>Each lookup, by the name of the configuration it must answer (null: none).</summary>
    private static readonly Dictionary<string, Func<ConfigBase?>> Lookups = new()
    {
        ["goal simple"] = () => GuiConfigFactory.GetGoalIconConfig(ObjectType.BaseRegular, ObjectColor.Red, QuestItemType.Simple),
        ["goal simple, colour only elsewhere"] = () => GuiConfigFactory.GetGoalIconConfig(ObjectType.BaseRegular, ObjectColor.Blue, QuestItemType.Simple),
        ["goal of several colours"] = () => GuiConfigFactory.GetGoalIconConfig(ObjectType.BaseRegular, ObjectColor.Red, QuestItemType.MultipleColors),
        ["booster listed twice"] = () => GuiConfigFactory.GetBoosterIconConfig(BoosterType.Harlo),
        ["booster missing"] = () => GuiConfigFactory.GetBoosterIconConfig(BoosterType.Megabomb),
        ["bank booster 4"] = () => GuiConfigFactory.GetBankIconConfig(ClientRewardType.Booster, 4),
        ["bank gold of another element"] = () => GuiConfigFactory.GetBankIconConfig(ClientRewardType.Gold, 3),
        ["bank package"] = () => GuiConfigFactory.GetBankPacakgeIconConfig(5),
        ["bank package missing"] = () => GuiConfigFactory.GetBankPacakgeIconConfig(6),
        ["character by id"] = () => GuiConfigFactory.GetCharacterIconConfig(7),
        ["character by name, other case"] = () => GuiConfigFactory.GetCharacterIconConfig("wENDLE"),
        ["character without a member name"] = () => GuiConfigFactory.GetCharacterIconConfig("3"),
        ["character by a part of a name"] = () => GuiConfigFactory.GetCharacterIconConfig("Wend"),
        ["puzzle of a link loaded after Init"] = () => GuiConfigFactory.GetCharacterPuzzleConfig(CharactersId.Wendle),
        ["special line pair"] = () => GuiConfigFactory.GetBoosterSpecialIconConfig(GameElementType.Line, 2),
        ["special line of another amount"] = () => GuiConfigFactory.GetBoosterSpecialIconConfig(GameElementType.Line, 1),
        ["map"] = () => GuiConfigFactory.GetMapIconConfig(2),
        ["map of a link loaded after Init"] = () => GuiConfigFactory.GetMapIconConfig(3),
        ["flag"] = () => GuiConfigFactory.GetFlagIconCountryConfig("de"),
        ["flag in other case"] = () => GuiConfigFactory.GetFlagIconCountryConfig("DE"),
        ["fortune gold"] = () => GuiConfigFactory.GetReward(ClientRewardType.Gold, 0),
        ["fortune booster 3, whatever its reward"] = () => GuiConfigFactory.GetReward(ClientRewardType.Booster, 3),
        ["fortune booster missing"] = () => GuiConfigFactory.GetReward(ClientRewardType.Booster, 2),
        ["fortune jackpot ignores the reward"] = () => GuiConfigFactory.GetFortuneIconConfig(true, ClientRewardType.Gold, 0),
        ["fortune not a jackpot"] = () => GuiConfigFactory.GetFortuneIconConfig(false, ClientRewardType.Diamonds, 0),
        ["fortune item, booster 1"] = () => GuiConfigFactory.GetFortuneIconConfig(new FortuneWheelItemDto { Type = RewardType.Booster, ElementType = 1 }),
        ["fortune item, jackpot"] = () => GuiConfigFactory.GetFortuneIconConfig(new FortuneWheelItemDto { Type = RewardType.Gold, IsJackpot = true }),
        ["booster preview of a link loaded after Init"] = () => GuiConfigFactory.GetBoosterPreview(BoosterType.Harlo),
        ["small card by day"] = () => GuiConfigFactory.GetDailySmall(DailyBonusCardTypes.KnownRewardDay),
        ["small card by day and reward"] = () => GuiConfigFactory.GetDailySmall(DailyBonusCardTypes.KnownRewardDay, ClientRewardType.Gold),
        ["small card of a day only big cards have"] = () => GuiConfigFactory.GetDailySmall(DailyBonusCardTypes.UnknownRewardDay),
        ["big card by day"] = () => GuiConfigFactory.GetDailyBig(DailyBonusCardTypes.KnownRewardDay),
        ["big card by day and reward"] = () => GuiConfigFactory.GetDailyBig(DailyBonusCardTypes.KnownRewardDay, ClientRewardType.Booster),
        ["big card by booster"] = () => GuiConfigFactory.GetDailyBig(DailyBonusCardTypes.KnownRewardDay, BoosterType.Harlo),
        ["big card missing"] = () => GuiConfigFactory.GetDailyBig(DailyBonusCardTypes.FirstDay),
    };

    /// <summary>
    /// Each case names an entry of Lookups and the configuration expected from it; strings are used
    /// because delegates can't be attribute arguments. Several cases show what is compared. A goal
    /// of several colours matches on QuestItemType alone, so the Ingredient entry wins over a later
    /// one that fits in full. Booster 1 on the wheel gives "fortune-diamonds", because boosters
    /// match on BoosterType and not on Reward. The big card by booster skips "big-known-gold",
    /// which has the same booster but another reward. Character names ignore case but must be
    /// whole, while flag names must match in case.
    /// </summary>
    [Theory]
    [InlineData("goal simple", "goal-red")]
    [InlineData("goal simple, colour only elsewhere", null)]
    [InlineData("goal of several colours", "goal-multi-first")]
    [InlineData("booster listed twice", "booster-harlo-first")]
    [InlineData("booster missing", null)]
    [InlineData("bank booster 4", "bank-booster-4")]
    [InlineData("bank gold of another element", null)]
    [InlineData("bank package", "pack-5")]
    [InlineData("bank package missing", null)]
    [InlineData("character by id", "char-wendle")]
    [InlineData("character by name, other case", "char-wendle")]
    [InlineData("character without a member name", "char-3")]
    [InlineData("character by a part of a name", null)]
    [InlineData("puzzle of a link loaded after Init", "puzzle-wendle")]
    [InlineData("special line pair", "special-line-2")]
    [InlineData("special line of another amount", null)]
    [InlineData("map", "map-2")]
    [InlineData("map of a link loaded after Init", null)]
    [InlineData("flag", "de")]
    [InlineData("flag in other case", null)]
    [InlineData("fortune gold", "fortune-gold")]
    [InlineData("fortune booster 3, whatever its reward", "fortune-booster-3")]
    [InlineData("fortune booster missing", null)]
    [InlineData("fortune jackpot ignores the reward", "fortune-jackpot")]
    [InlineData("fortune not a jackpot", "fortune-diamonds")]
    [InlineData("fortune item, booster 1", "fortune-diamonds")]
    [InlineData("fortune item, jackpot", "fortune-jackpot")]
    [InlineData("booster preview of a link loaded after Init", "preview-harlo")]
    [InlineData("small card by day", "small-known-diamonds")]
    [InlineData("small card by day and reward", "small-known-gold")]
    [InlineData("small card of a day only big cards have", null)]
    [InlineData("big card by day", "big-known-gold")]
    [InlineData("big card by day and reward", "big-known-harlo")]
    [InlineData("big card by booster", "big-known-harlo")]
    [InlineData("big card missing", null)]
    public void Lookup_AnswersTheFirstMatchInLinkOrder(string lookup, string? expected)
    {
        // The order of these calls is part of the test. Configs comes before Gui, so Harlo, which
        // is listed in both, gives "booster-harlo-first"; swapping the two lines would give the
        // second entry.
        ResourcesCache.SetupResourcesCache(Configs);
        ResourcesCache.SetupResourcesCache(Gui);
        GuiConfigFactory.Init();
        // The window's link arrives after Init on purpose. Map icons are collected by Init, so
        // "map-3" isn't found, whereas puzzle icons and booster previews from the same link are,
        // as they are looked up later than Init.
        ResourcesCache.SetupResourcesCache(Window);

        // A lookup without a match returns null, which the ?. turns into a null name for the cases
        // that expect none.
        Assert.Equal(expected, Lookups[lookup]()?.Name);
    }

    /// <summary>
    /// The wheel's list is taken at the first wheel lookup, not by Init. Here that lookup comes
    /// before the link with the FortuneWheel section is loaded, so an empty list is kept, and
    /// neither loading the link nor a second Init renews it. Code that asks for a wheel icon must
    /// therefore run after the wheel's link is set up.
    /// </summary>
    [Fact]
    public void AWheelLookupBeforeTheWheelsLink_KeepsAnEmptyListThroughLaterLinksAndInits()
    {
        ResourcesCache.SetupResourcesCache(Window);
        GuiConfigFactory.Init();
        // This call does more than check for null: it is the one that fixes the empty list.
        Assert.Null(GuiConfigFactory.GetReward(ClientRewardType.Gold, 0));

        ResourcesCache.SetupResourcesCache(Gui);
        GuiConfigFactory.Init();

        Assert.Null(GuiConfigFactory.GetReward(ClientRewardType.Gold, 0));
        // The jackpot lookup reads the same kept list, so it finds nothing either, although
        // "fortune-jackpot" is loaded by now.
        Assert.Null(GuiConfigFactory.GetFortuneIconConfig(true, ClientRewardType.Gold, 0));
        // The map icon shows that the factory itself is working after the second Init: "map-3"
        // comes from the window's link, which was loaded before both Inits.
        Assert.Equal("map-3", GuiConfigFactory.GetMapIconConfig(3)?.Name);
    }

    /// <summary>
    /// Promo icons are added at run time and don't come from links, so Init is enough here and no
    /// path is set up. A second icon for a kind already registered is ignored without an error.
    /// </summary>
    [Fact]
    public void PromoIcon_FirstRegistrationOfAKindStays_UntilTheNextInit()
    {
        GuiConfigFactory.Init();
        var first = new SceneObject("sale icon").AddComponent<PromoIconStub>();
        var second = new SceneObject("other sale icon").AddComponent<PromoIconStub>();
        var hunt = new SceneObject("hunt icon").AddComponent<PromoIconStub>();

        GuiConfigFactory.AddPromoIconConfig(PromotionType.SalePackages, first);
        GuiConfigFactory.AddPromoIconConfig(PromotionType.SalePackages, second);
        GuiConfigFactory.AddPromoIconConfig(PromotionType.GiftHunt, hunt);

        Assert.Same(first, GuiConfigFactory.GetPromoIconConfig(PromotionType.SalePackages)?.Icon);
        Assert.Same(hunt, GuiConfigFactory.GetPromoIconConfig(PromotionType.GiftHunt)?.Icon);
        // A kind that nobody registered gives null, even while others are present.
        Assert.Null(GuiConfigFactory.GetPromoIconConfig(PromotionType.Packages));

        // Init drops the registrations, so icons must be added again after it; only then can the
        // second icon take the place that the first one held.
        GuiConfigFactory.Init();
        Assert.Null(GuiConfigFactory.GetPromoIconConfig(PromotionType.SalePackages));
        GuiConfigFactory.AddPromoIconConfig(PromotionType.SalePackages, second);
        Assert.Same(second, GuiConfigFactory.GetPromoIconConfig(PromotionType.SalePackages)?.Icon);
    }

    /// <summary>
    /// The constructor has just reset the factory, so no Init has run. The lookup must throw
    /// instead of returning null, which would look the same as a missing configuration.
    /// </summary>
    [Fact]
    public void ALookupBeforeInit_NamesTheMissingInit()
    {
        var error = Assert.Throws<InvalidOperationException>(() => GuiConfigFactory.GetBoosterIconConfig(BoosterType.Harlo));

        Assert.Contains("Init", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The amount sets the number of pieces, so Area with 3 gives three area bombs, and zero or a
    /// negative amount gives an empty array without throwing. Two lines are one horizontal and one
    /// vertical bomb, in that order. None and the kind with the number 9 ignore the amount and give
    /// a single ObjectType.None. A line with amount 1 is left to the next test, because its
    /// direction varies.
    /// </summary>
    [Theory]
    [InlineData(GameElementType.Line, 2, new[] { ObjectType.LineHorizontalBomb, ObjectType.LineVerticalBomb })]
    [InlineData(GameElementType.Area, 3, new[] { ObjectType.AreaBomb, ObjectType.AreaBomb, ObjectType.AreaBomb })]
    [InlineData(GameElementType.Mega, 1, new[] { ObjectType.MegaBomb })]
    [InlineData(GameElementType.TargetBomb, 0, new ObjectType[0])]
    [InlineData(GameElementType.Area, -2, new ObjectType[0])]
    [InlineData(GameElementType.None, 5, new[] { ObjectType.None })]
    [InlineData((GameElementType)9, 2, new[] { ObjectType.None })]
    public void GetBonuses_GrantsThePiecesOfTheKind(GameElementType kind, int amount, ObjectType[] expected)
    {
        var config = new BoostersSpecialIconConfig { GameElementType = kind, Amount = amount };

        Assert.Equal(expected, config.GetBonuses());
    }

    [Fact]
    public void GetBonuses_OfASingleLine_IsOneLineBombOfEitherDirection()
    {
        var config = new BoostersSpecialIconConfig { GameElementType = GameElementType.Line, Amount = 1 };

        // Assert.Single inside the query checks that each draw holds exactly one piece, and the
        // set then collects the directions seen. If both are equally likely, the chance that 200
        // draws miss one of them is 2 in 2^200, so the test doesn't fail by luck.
        var draws = Enumerable.Range(0, 200).Select(_ => Assert.Single(config.GetBonuses())).ToHashSet();

        Assert.Equal(new HashSet<ObjectType> { ObjectType.LineHorizontalBomb, ObjectType.LineVerticalBomb }, draws);
    }

    /// <summary>
    /// Builds a configuration with the name by which the tests recognise it. The callback sets the
    /// fields that matter to the lookup, and those it leaves out keep their defaults: "bank-gold"
    /// has no ItemElement set, which is why a lookup for gold with element 3 finds nothing.
    /// </summary>
    private static T Named<T>(string name, Action<T> set) where T : ConfigBase, new()
    {
        var config = new T { Name = name };
        set(config);
        return config;
    }

    /// <summary>
    /// The order of entries within a section matters, as a lookup takes the first match, and many
    /// entries are there to be passed over. "goal-multi-second" fits its lookup fully but stands
    /// behind "goal-multi-first". "booster-sling", "bank-booster-3" and "special-area-2" stand
    /// before the right answer and differ from it in one field. DailyBonus mixes small and big
    /// cards, so a lookup must also tell them apart by class: "big-unknown" is the sole entry for
    /// its day, and the small lookup for that day gives null.
    /// </summary>
    private static FakeLinker ConfigsLink() => new FakeLinker()
        .Add("Goals", "a", Named<GoalIconConfig>("goal-red", c => (c.ObjectType, c.ObjectColor) = (ObjectType.BaseRegular, ObjectColor.Red)))
        .Add("Goals", "b", Named<GoalIconConfig>("goal-multi-first", c => (c.ObjectType, c.QuestItemType) = (ObjectType.Ingredient, QuestItemType.MultipleColors)))
        .Add("Goals", "c", Named<GoalIconConfig>("goal-multi-second", c => (c.ObjectType, c.ObjectColor, c.QuestItemType) = (ObjectType.BaseRegular, ObjectColor.Red, QuestItemType.MultipleColors)))
        .Add("Goals", "d", Named<GoalIconConfig>("goal-yellow", c => (c.ObjectType, c.ObjectColor) = (ObjectType.BaseRegular, ObjectColor.Yellow)))
        .Add("Boosters", "a", Named<BoosterIconConfig>("booster-sling", c => c.Type = BoosterType.SlingShot))
        .Add("Boosters", "b", Named<BoosterIconConfig>("booster-harlo-first", c => c.Type = BoosterType.Harlo))
        .Add("Bank", "a", Named<BankIconConfig>("bank-gold", c => c.ItemOfferType = ClientRewardType.Gold))
        .Add("Bank", "b", Named<BankIconConfig>("bank-booster-3", c => (c.ItemOfferType, c.ItemElement) = (ClientRewardType.Booster, 3)))
        .Add("Bank", "c", Named<BankIconConfig>("bank-booster-4", c => (c.ItemOfferType, c.ItemElement) = (ClientRewardType.Booster, 4)))
        .Add("BankPackages", "a", Named<BankPackagesConfig>("pack-5", c => c.PackId = 5))
        .Add("Character", "a", Named<CharacterIconConfig>("char-3", c => c.CharacterId = (CharactersId)3))
        .Add("Character", "b", Named<CharacterIconConfig>("char-wendle", c => c.CharacterId = CharactersId.Wendle))
        .Add("BoostersSpecial", "a", Named<BoostersSpecialIconConfig>("special-area-2", c => (c.GameElementType, c.Amount) = (GameElementType.Area, 2)))
        .Add("BoostersSpecial", "b", Named<BoostersSpecialIconConfig>("special-line-2", c => (c.GameElementType, c.Amount) = (GameElementType.Line, 2)))
        .Add("DailyBonus", "a", Named<SmallDailyConfig>("small-first-gold", c => (c.DayType, c.RewardType) = (DailyBonusCardTypes.FirstDay, ClientRewardType.Gold)))
        .Add("DailyBonus", "b", Named<BigDailyConfig>("big-unknown", c => (c.DayType, c.RewardType) = (DailyBonusCardTypes.UnknownRewardDay, ClientRewardType.Diamonds)))
        .Add("DailyBonus", "c", Named<SmallDailyConfig>("small-known-diamonds", c => (c.DayType, c.RewardType) = (DailyBonusCardTypes.KnownRewardDay, ClientRewardType.Diamonds)))
        .Add("DailyBonus", "d", Named<BigDailyConfig>("big-known-gold", c => (c.DayType, c.RewardType, c.BoosterType) = (DailyBonusCardTypes.KnownRewardDay, ClientRewardType.Gold, BoosterType.Harlo)))
        .Add("DailyBonus", "e", Named<SmallDailyConfig>("small-known-gold", c => (c.DayType, c.RewardType) = (DailyBonusCardTypes.KnownRewardDay, ClientRewardType.Gold)))
        .Add("DailyBonus", "f", Named<BigDailyConfig>("big-known-harlo", c => (c.DayType, c.RewardType, c.BoosterType) = (DailyBonusCardTypes.KnownRewardDay, ClientRewardType.Booster, BoosterType.Harlo)));

    /// <summary>
    /// Holds a second Harlo booster, which loses to the one in ConfigsLink as long as that link is
    /// loaded first. On the wheel, "fortune-booster-3" has Gold as its reward but stands behind
    /// "fortune-gold", so a lookup for gold doesn't reach it; "fortune-jackpot" likewise has
    /// Diamonds but follows "fortune-diamonds". Moving these entries would change the expected
    /// answers. Flags are built directly, since they need nothing but a name.
    /// </summary>
    private static FakeLinker GuiLink() => new FakeLinker()
        .Add("Boosters", "a", Named<BoosterIconConfig>("booster-harlo-second", c => c.Type = BoosterType.Harlo))
        .Add("MapIcon", "a", Named<MapIconConfig>("map-1", c => c.MapId = 1))
        .Add("MapIcon", "b", Named<MapIconConfig>("map-2", c => c.MapId = 2))
        .Add(FlagCountryIconConfig.Section, "en", new FlagCountryIconConfig { Name = "en" })
        .Add(FlagCountryIconConfig.Section, "de", new FlagCountryIconConfig { Name = "de" })
        .Add("FortuneWheel", "a", Named<FortuneIconConfig>("fortune-gold", c => c.Reward = ClientRewardType.Gold))
        .Add("FortuneWheel", "b", Named<FortuneIconConfig>("fortune-diamonds", c => (c.Reward, c.BoosterType) = (ClientRewardType.Diamonds, BoosterType.SlingShot)))
        .Add("FortuneWheel", "c", Named<FortuneIconConfig>("fortune-booster-3", c => (c.Reward, c.BoosterType) = (ClientRewardType.Gold, BoosterType.Harlo)))
        .Add("FortuneWheel", "d", Named<FortuneIconConfig>("fortune-jackpot", c => (c.IsJackpot, c.Reward, c.BoosterType) = (true, ClientRewardType.Diamonds, BoosterType.Megabomb)));

    /// <summary>
    /// This link is loaded after Init in the lookup test and before it in the wheel test, so
    /// "map-3" is missing in the first and found in the second. Its MapIcon section has the same
    /// name as the one in GuiLink, while puzzles and previews occur in this link alone.
    /// </summary>
    private static FakeLinker WindowLink() => new FakeLinker()
        .Add("PuzzleIcons", "a", Named<PuzzleIconConfig>("puzzle-3", c => c.CharacterId = (CharactersId)3))
        .Add("PuzzleIcons", "b", Named<PuzzleIconConfig>("puzzle-wendle", c => c.CharacterId = CharactersId.Wendle))
        .Add("BoostersPreview", "a", Named<BoosterPreviewConfig>("preview-harlo", c => c.BoosterType = BoosterType.Harlo))
        .Add("MapIcon", "a", Named<MapIconConfig>("map-3", c => c.MapId = 3));

    /// <summary>
    /// An empty component is enough, because the promo test compares icons by reference and calls
    /// nothing on them.
    /// </summary>
    private sealed class PromoIconStub : Component;
}
