using Vexo.Core.Timing;
using Vexo.Engine.Animation;

namespace Vexo.Ui.Level;

/// <summary>A bar cell's pending appearance: one real-time timer that sets the cell's "Appear" trigger, cancelled when
/// the cell goes.</summary>
internal sealed class BoosterCellAppearance
{
    public const string AppearTrigger = "Appear";

    private readonly Action _appear;
    private Animator? _animator;

    public BoosterCellAppearance()
    {
        _appear = Appear;
    }

    public void Start(Animator? animator, float delay)
    {
        Cancel();
        _animator = animator;
        TimeoutUtils.AddTimeout(_appear, delay);
    }

    public void Cancel() => TimeoutUtils.RemoveTimeout(_appear);

    private void Appear() => _animator?.SetTrigger(AppearTrigger);
}
