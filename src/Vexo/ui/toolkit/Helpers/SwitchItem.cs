using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit;

/// <summary>One state of a <see cref="SceneObjectSwitcher"/>: the objects it shows and hides.</summary>
public readonly record struct SwitchItem(string Key, SceneObject[] Show, SceneObject[] Hide);
