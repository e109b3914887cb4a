using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.Fx;

/// <summary>
/// An area bomb's second blast: it is destroyed and takes its pieces together 0.2 s after the start, without their
/// own scores. Swapped with another area bomb (power above 1) it mixes with a sound and shakes the board.
/// </summary>
public sealed class FxAreaExplosionDestroy : FxExplosionDestroy
{
    /// <summary>When the pieces are taken.</summary>
    public const float PiecesDelay = 0.2f;

    /// <summary>When the board shakes for a combo.</summary>
    public const float ShakeDelay = 0.25f;

    private bool IsCombo => Bomb.Change is Destroy { DestroyPower: > 1 };

    public override string Info() => "[FxAreaExplosionDestroy " + base.Info() + "]";

    protected override float CalculateDelay(float distance) => PiecesDelay;

    protected override void RunMainEffect()
    {
        base.RunMainEffect();
        MarkCombo(IsCombo, 0);
    }

    protected override ChangeEffectType GetChangeEffectType()
    {
        if (!IsCombo)
        {
            return ChangeEffectType.Destroy;
        }

        PlaySound("special_elements_mixing");
        return ChangeEffectType.ComboDestroy;
    }
}
