using Vexo.Core;

namespace Vexo.Analytics.Outside;

/// <summary>
/// The attribution events, each with its token per platform. The tokens are build settings
/// ("AdjustEventName." + the event + ".Android" / ".Ios"), given to <see cref="Configure"/> at start-up.
/// </summary>
public sealed class AdjustEventName
{
    public static readonly AdjustEventName Registration = new(nameof(Registration));
    public static readonly AdjustEventName Day1Retation = new(nameof(Day1Retation));
    public static readonly AdjustEventName Day7Retation = new(nameof(Day7Retation));
    public static readonly AdjustEventName FacebookLogin = new(nameof(FacebookLogin));
    public static readonly AdjustEventName BecomeDepositor = new(nameof(BecomeDepositor));
    public static readonly AdjustEventName Deposit = new(nameof(Deposit));
    public static readonly AdjustEventName Reaches5Level = new(nameof(Reaches5Level));
    public static readonly AdjustEventName CompleteTutorial = new(nameof(CompleteTutorial));
    public static readonly AdjustEventName Reaches10Level = new(nameof(Reaches10Level));

    private string? _androidHash;
    private string? _iosHash;

    private AdjustEventName(string name)
    {
        Name = name;
    }

    public static IReadOnlyList<AdjustEventName> All { get; } =
    [
        Registration, Day1Retation, Day7Retation, FacebookLogin, BecomeDepositor, Deposit, Reaches5Level,
        CompleteTutorial, Reaches10Level,
    ];

    public string Name { get; }

    /// <summary>The token of the platform the game is built for: the Android one; null while none is configured.</summary>
    public string? Hash => _androidHash;

    /// <summary>Takes the eighteen tokens from the build settings; a missing one leaves its event unsent.</summary>
    public static void Configure(AppSettings settings)
    {
        foreach (var name in All)
        {
            name._androidHash = settings.Get($"{nameof(AdjustEventName)}.{name.Name}.Android");
            name._iosHash = settings.Get($"{nameof(AdjustEventName)}.{name.Name}.Ios");
        }
    }

    public override string ToString() => Name;
}
