using Vexo.Core.Frame;

namespace Vexo.Ui.Toolkit;

/// <summary>Raises <see cref="UpdateHappened"/> once a frame, and whenever asked.</summary>
public sealed class EnvironmentUpdateNotifier : SingletonSceneBehaviour<EnvironmentUpdateNotifier>
{
    public event Action? UpdateHappened;

    public void CallUpdateHappened() => UpdateHappened?.Invoke();

    protected override void Update() => UpdateHappened?.Invoke();
}
