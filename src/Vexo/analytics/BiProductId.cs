using System.Globalization;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.Analytics;

/// <summary>An id and a name: what a resource movement names as its product or source.</summary>
public interface IBiKeyNameObject
{
    int Id { get; }

    string Name { get; }
}

/// <summary>A product of a resource movement. Compared by identity: only the static instances are ever compared.</summary>
public sealed class BiProductId : IBiKeyNameObject
{
    public static readonly BiProductId Diamonds = new(1, "Diamonds");
    public static readonly BiProductId Gold = new(2, "Gold");
    public static readonly BiProductId Lives = new(3, "Lives");
    public static readonly BiProductId Wheel = new(6, "Wheel");
    public static readonly BiProductId ExtraMoves = new(7, "ExtraMoves");

    private readonly int _id;
    private readonly string _name;

    public BiProductId(int id, string name)
    {
        _id = id;
        _name = name;
    }

    public int Id => _id;

    public string Name => _name;

    /// <summary>A booster as a product: its type number + 50.</summary>
    public static BiProductId GetBooster(BoosterType booster) => new((int)booster + 50, booster.ToString());

    /// <summary>An unlimited-lives kind as a product: its number + 40.</summary>
    public static BiProductId GetUnlimLives(EndlessLifeType type) => new((int)type + 40, type.ToString());
}

/// <summary>Where a resource movement came from.</summary>
public sealed class BiSourceTypeId : IBiKeyNameObject
{
    public static readonly BiSourceTypeId None = new(0, "None");
    public static readonly BiSourceTypeId Level = new(1, "Main Level");
    public static readonly BiSourceTypeId BankWindow = new(2, "Store");
    public static readonly BiSourceTypeId WheelWindow = new(3, "Wheel");
    public static readonly BiSourceTypeId LivesWindow = new(4, "Lives");
    public static readonly BiSourceTypeId DailyBonus = new(5, "Daily Bonus");
    public static readonly BiSourceTypeId SocialLoginScreen = new(6, "Social Login bonus");
    public static readonly BiSourceTypeId SocialInviteBonus = new(7, "Social Invite bonus");
    public static readonly BiSourceTypeId Messages = new(8, "Messages");
    public static readonly BiSourceTypeId MapObjects = new(9, "Map Objects");
    public static readonly BiSourceTypeId CharacterReward = new(10, "Character Reward");
    public static readonly BiSourceTypeId GoogleBonus = new(11, "Google Registration");
    public static readonly BiSourceTypeId ExtraLocation = new(12, "Extra Location");
    public static readonly BiSourceTypeId CharacterClick = new(13, "Character Click");
    public static readonly BiSourceTypeId FreeBooster = new(14, "FreeBooster");
    public static readonly BiSourceTypeId GiftHuntPromo = new(15, "GiftHunt");
    public static readonly BiSourceTypeId SocialCommunity = new(16, "SocialCommunity");

    private readonly int _id;

    public BiSourceTypeId(int id, string name)
    {
        _id = id;
        Name = name;
    }

    public int Id => _id;

    public string Name { get; set; }

    /// <summary>Renames the shared character-reward source and returns it; the name stays for later uses.</summary>
    public static BiSourceTypeId GetCharacterReward(string characterName)
    {
        CharacterReward.Name = "Character " + characterName;
        return CharacterReward;
    }

    /// <summary>Renames the shared gift-hunt source and returns it; the name stays for later uses.</summary>
    public static BiSourceTypeId GetHiftHuntReward(int index)
    {
        GiftHuntPromo.Name = "GiftHuntReward_" + index.ToString(CultureInfo.InvariantCulture);
        return GiftHuntPromo;
    }

    public static BiSourceTypeId? GetSourceByGiftType(GiftType giftType) => giftType switch
    {
        GiftType.Invitation => SocialInviteBonus,
        GiftType.SocialConnect => SocialLoginScreen,
        GiftType.FortuneWheel or GiftType.FortuneWheelJackpot => WheelWindow,
        GiftType.GoogleRegistration => GoogleBonus,
        _ => null,
    };
}
