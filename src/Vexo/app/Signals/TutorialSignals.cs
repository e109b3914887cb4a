using Vexo.App.Names;
using Vexo.Engine.Ioc;

namespace Vexo.Signals;

/// <summary>Opens a tutorial's overlay directly, unless the player has done it.</summary>
public sealed class ShowTutorialSignal : Signal<TutorialEnum>;

/// <summary>The level screen's editor button: opens the level editor.</summary>
public sealed class ShowEditorSignal : Signal;
