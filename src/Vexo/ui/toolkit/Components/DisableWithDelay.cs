using Vexo.Core.Frame;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit;

/// <summary>Switches its object off <see cref="Delay"/> seconds of scaled time after each switch-on; switching it off
/// earlier cancels the countdown.</summary>
public sealed class DisableWithDelay : Component
{
    public float Delay { get; set; }

    public void Disable() => SceneObject.SetActive(false);

    protected override void OnEnable() => UpdateNotifier.ExecuteWithDelay(Disable, this, Delay);

    protected override void OnDisable() => UpdateNotifier.StopAllDelayedProcesses(this);
}
