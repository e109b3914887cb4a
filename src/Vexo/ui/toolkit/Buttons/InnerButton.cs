using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>A component that stands for a canvas button, usually one on a child object.</summary>
public class InnerButton : Component
{
    public Button? Button { get; set; }

    /// <summary>The wrapped button's click event.</summary>
    public ButtonClickedEvent OnClick => Required.OnClick;

    public bool Interactable
    {
        get => Required.Interactable;
        set => Required.Interactable = value;
    }

    /// <summary>Whether the wrapped button is active and enabled.</summary>
    public bool IsActive => Button is { IsDestroyed: false } button && button.IsActiveAndEnabled;

    private Button Required => Button ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' has no button set.");
}
