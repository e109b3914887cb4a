using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Objects;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.Fx;

/// <summary>A bomb that detonates and stays on the board: its change-level animation and score.</summary>
public abstract class FxDetonation : FxExplosion
{
    private const float ScoreDelay = 0.1f;

    protected override void RunMainEffect()
    {
        ShowBombScore(ScoreDelay, Bomb.Change!.Color);
        Bomb.Data!.RunEffect(AnimationType.ChangeLevel, OnMainEffectFinished);
    }

    protected override ChangeEffectType GetChangeEffectType() => ChangeEffectType.Destroy;
}
