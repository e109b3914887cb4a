using Rader3Iduriviru.GameEnum;
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.Signals.Level;

/// <summary>The level id chosen on the map.</summary>
public sealed class SelectLevelSignal : Signal<int>;

public sealed class StartLevelSignal : Signal<SelectedLevelData>;

public sealed class RestartLevelSignal : Signal<SelectedLevelData>;

/// <summary>The level to replay.</summary>
public sealed class ReplayLevelSignal : Signal<int>;

/// <summary>How the level ended, as the turn engine's step result.</summary>
public sealed class LevelCompletedSignal : Signal<FieldStepResult>;

public sealed class ShowLevelResultSignal : Signal;

public sealed class ShowLevelLoseSignal : Signal;

public sealed class LevelExitClickSignal : Signal;

/// <summary>The booster started in the level.</summary>
public sealed class UseBoosterSignal : Signal<BoosterType>;

/// <summary>A level that cannot go on: the error window shows the error and the map comes back.</summary>
public sealed class ReturnToMapSignal : Signal<ErrorEnum>;
