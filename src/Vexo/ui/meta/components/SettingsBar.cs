using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Meta.Components;

/// <summary>The level screen's settings side menu (the sound and music toggles), opened and closed by its button; a
/// stub of the menu until it is built.</summary>
public sealed class SettingsBar : Component
{
    private readonly Action _toggle;

    public SettingsBar()
    {
        _toggle = Toggle;
    }

    /// <summary>The button that opens and closes the menu.</summary>
    public Button? Button { get; set; }

    /// <summary>The menu's panel.</summary>
    public SceneObject? Panel { get; set; }

    public bool IsOpen => Panel?.ActiveSelf == true;

    public void Close() => Panel?.SetActive(false);

    protected override void Start() => Button?.OnClick.AddListener(_toggle);

    protected override void OnDestroy() => Button?.OnClick.RemoveListener(_toggle);

    private void Toggle() => Panel?.SetActive(!IsOpen);
}
