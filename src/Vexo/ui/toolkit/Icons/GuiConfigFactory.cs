using Rader3Iduriviru.GameEnum;
using Vexo.Core;
using Vexo.Core.Resources;
using Vexo.Engine.Scene;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// The lookup of the authored icon configurations of the loaded interface asset links. Each lookup answers the first
/// match in asset-link order, or null; the factory never logs a miss itself. The lists hold assets owned by the
/// resource cache. Main thread only.
/// </summary>
public static partial class GuiConfigFactory
{
    private static List<GoalIconConfig>? _goalConfigs;
    private static List<BoosterIconConfig>? _boosterConfigs;
    private static List<BoostersSpecialIconConfig>? _boosterSpecialConfigs;
    private static List<BankIconConfig>? _bankIconConfigs;
    private static List<BankPackagesConfig>? _bankPackagesIconConfigs;
    private static List<CharacterIconConfig>? _characterIconConfig;
    private static List<PromoIconConfig>? _promoIconConfig;
    private static List<FortuneIconConfig>? _fortuneconConfigs;
    private static List<FlagCountryIconConfig>? _flagIconCountry;
    private static List<MapIconConfig>? _mapIcon;

    /// <summary>
    /// Reads the configurations of the loaded asset links again and forgets every registered promotion icon. The
    /// fortune-wheel and flag lists, read at their first lookup, are kept.
    /// </summary>
    public static void Init()
    {
        foreach (var step in InitSteps())
        {
            step();
        }
    }

    /// <summary>What <see cref="Init"/> does, in order, in parts of a few milliseconds (the goal and booster lists
    /// read the most), for a caller that gives each a frame of its own.</summary>
    public static Action[] InitSteps() =>
    [
        () =>
        {
            _promoIconConfig = new List<PromoIconConfig>();
            _goalConfigs = ResourcesCache.GetAllObjects<GoalIconConfig>("Goals");
        },
        () => _boosterConfigs = ResourcesCache.GetAllObjects<BoosterIconConfig>("Boosters"),
        () =>
        {
            _bankIconConfigs = ResourcesCache.GetAllObjects<BankIconConfig>("Bank");
            _bankPackagesIconConfigs = ResourcesCache.GetAllObjects<BankPackagesConfig>("BankPackages");
            _characterIconConfig = ResourcesCache.GetAllObjects<CharacterIconConfig>("Character");
            _boosterSpecialConfigs = ResourcesCache.GetAllObjects<BoostersSpecialIconConfig>("BoostersSpecial");
            _mapIcon = ResourcesCache.GetAllObjects<MapIconConfig>("MapIcon");
        },
    ];

    /// <summary>
    /// The goal's icon: the first of the item type; unless the goal takes several colours, also of the object type
    /// and colour.
    /// </summary>
    public static GoalIconConfig? GetGoalIconConfig(ObjectType type, ObjectColor color, QuestItemType itemType) =>
        Loaded(_goalConfigs).Find(c => c.QuestItemType == itemType
            && (itemType == QuestItemType.MultipleColors || (c.ObjectType == type && c.ObjectColor == color)));

    public static BoosterIconConfig? GetBoosterIconConfig(BoosterType type) => Loaded(_boosterConfigs).Find(c => c.Type == type);

    public static BankIconConfig? GetBankIconConfig(ClientRewardType type, int element) =>
        Loaded(_bankIconConfigs).Find(c => c.ItemOfferType == type && c.ItemElement == element);

    public static BankPackagesConfig? GetBankPacakgeIconConfig(int packId) => Loaded(_bankPackagesIconConfigs).Find(c => c.PackId == packId);

    public static CharacterIconConfig? GetCharacterIconConfig(int characterId) =>
        Loaded(_characterIconConfig).Find(c => (int)c.CharacterId == characterId);

    /// <summary>The configuration whose character id is named so, in any letter case.</summary>
    public static CharacterIconConfig? GetCharacterIconConfig(string characterName) =>
        Loaded(_characterIconConfig).Find(c => string.Equals(c.CharacterId.ToString(), characterName, StringComparison.CurrentCultureIgnoreCase));

    /// <summary>Searches the loaded asset links anew, so it finds the puzzles of links loaded after <see cref="Init"/>.</summary>
    public static PuzzleIconConfig? GetCharacterPuzzleConfig(CharactersId characterId) =>
        ResourcesCache.GetAllObjects<PuzzleIconConfig>("PuzzleIcons").Find(c => c.CharacterId == characterId);

    public static BoostersSpecialIconConfig? GetBoosterSpecialIconConfig(GameElementType type, int amount) =>
        Loaded(_boosterSpecialConfigs).Find(c => c.GameElementType == type && c.Amount == amount);

    public static MapIconConfig? GetMapIconConfig(int mapId) => Loaded(_mapIcon).Find(c => c.MapId == mapId);

    /// <summary>The flag named exactly with the country (language) code.</summary>
    public static FlagCountryIconConfig? GetFlagIconCountryConfig(string countryName)
    {
        _flagIconCountry ??= ResourcesCache.GetAllObjects<FlagCountryIconConfig>(FlagCountryIconConfig.Section);
        return _flagIconCountry.Find(c => string.Equals(c.Name, countryName, StringComparison.Ordinal));
    }

    /// <summary>Searches the loaded asset links anew on every call.</summary>
    public static BoosterPreviewConfig? GetBoosterPreview(BoosterType type) =>
        ResourcesCache.GetAllObjects<BoosterPreviewConfig>("BoostersPreview").Find(c => c.BoosterType == type);

    /// <summary>Registers a promotion kind's icon; the first registration of a kind stays until the next <see cref="Init"/>.</summary>
    public static void AddPromoIconConfig(PromotionType type, Component? icon)
    {
        var configs = Loaded(_promoIconConfig);
        if (configs.Exists(c => c.Type == type))
        {
            return;
        }

        configs.Add(new PromoIconConfig { Type = type, Icon = icon });
    }

    public static PromoIconConfig? GetPromoIconConfig(PromotionType type) => Loaded(_promoIconConfig).Find(c => c.Type == type);

    /// <summary>Forgets every list, the kept fortune-wheel and flag lists too; for tests.</summary>
    internal static void Reset()
    {
        _goalConfigs = null;
        _boosterConfigs = null;
        _boosterSpecialConfigs = null;
        _bankIconConfigs = null;
        _bankPackagesIconConfigs = null;
        _characterIconConfig = null;
        _promoIconConfig = null;
        _fortuneconConfigs = null;
        _flagIconCountry = null;
        _mapIcon = null;
    }

    // A lookup before Init is a start-up ordering fault: say so instead of failing on a null list.
    private static List<T> Loaded<T>(List<T>? list) =>
        list ?? throw new InvalidOperationException("GuiConfigFactory.Init must run before its " + typeof(T).Name + " lookups.");
}
