using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Objects;
using Vexo.Board.Model.Changes;
using Vexo.Board.View;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.Fx;

/// <summary>
/// An area bomb's first blast: it detonates, takes its pieces together 0.25 s after the start and stays on the
/// board, fused, back on its own layer. Swapped with another area bomb it shakes the board.
/// </summary>
public sealed class FxAreaDetonation : FxDetonation
{
    /// <summary>When the pieces are taken.</summary>
    public const float PiecesDelay = 0.25f;

    private bool IsCombo => Bomb.Change is Conversion { FromDestroyPower: > 1 };

    public override string Info() => "[FxAreaDetonation " + base.Info() + "]";

    protected override float CalculateDelay(float distance) => PiecesDelay;

    protected override void RunMainEffect()
    {
        base.RunMainEffect();
        MarkCombo(IsCombo, 1);
    }

    protected override ChangeEffectType GetChangeEffectType() => IsCombo ? ChangeEffectType.ComboDetonation : ChangeEffectType.Detonation;

    protected override void OnMainEffectFinished()
    {
        var data = Bomb.Data!;
        if (!ReferenceEquals(data.CurrentFx, this))
        {
            return;
        }

        base.OnMainEffectFinished();
        data.RunEffect(AnimationType.Fusing, null);
        if (data.GetTransform(true) is { } root)
        {
            RequireLayerControl().ReplaceToFieldObjectLayer(root, data.ConfigSet);
        }
    }
}
