using Vexo.Engine.Ioc;
using Vexo.Player.Models;

namespace Vexo.Signals;

/// <summary>Dispatched once when the context launches.</summary>
public sealed class StartSignal : Signal;

/// <summary>Dispatched by the context when the application quits.</summary>
public sealed class QuitGameSignal : Signal;

public sealed class ShowFirstViewSignal : Signal;

public sealed class OpenFirstMapSignal : Signal;

public sealed class ShowStartupModalsSignal : Signal;

public sealed class RecalculateBoostersSignal : Signal;

public sealed class CommunityLikeSignal : Signal;

/// <summary>True when the internet became reachable, false when it was lost.</summary>
public sealed class ChangeInternetSignal : Signal<bool>;

/// <summary>The language code chosen.</summary>
public sealed class ChangeLanguageSignal : Signal<string>;

/// <summary>The requested map id.</summary>
public sealed class CheckForDownloadSignal : Signal<int>;

public sealed class SetQualitySignal : Signal<QualityPreset>;

public sealed class ShowErrorSignal : Signal<ErrorEnum>;

public sealed class StartSocialConnectSignal : Signal<ConnectType>;

/// <summary>How a social connect runs.</summary>
public enum ConnectType
{
    Silent = 0,
    ConnectWindow = 1,
}
