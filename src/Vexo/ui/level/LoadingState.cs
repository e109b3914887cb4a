namespace Vexo.Ui.Level;

/// <summary>The friends' scores are on their way (and stay so when the load fails).</summary>
public sealed class LoadingState : BaseState
{
}
