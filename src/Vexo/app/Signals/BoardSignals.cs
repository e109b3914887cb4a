using Vexo.Board.Logic.Actions;
using Vexo.Engine.Ioc;

namespace Vexo.Signals.Board;

/// <summary>Builds the board model of the session's level.</summary>
public sealed class InitFieldModelSignal : Signal;

/// <summary>A logic action the board view sends to the turn engine.</summary>
public sealed class ViewToLogicSignal : Signal<AbstractLogicAction>;

/// <summary>A logic action back from the turn engine with its result, on the main thread.</summary>
public sealed class LogicToViewSignal : Signal<AbstractLogicAction>;
