using Vexo.Engine.Scene;

namespace Vexo.Ui.Meta.Components;

/// <summary>The level screen's settings side menu; until the menu exists it only closes (hides its object).</summary>
public sealed class SettingsBar : Component
{
    public bool IsOpen => SceneObject.ActiveSelf;

    public void Close() => SceneObject.SetActive(false);
}
