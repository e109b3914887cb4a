using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Objects;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.Fx;

/// <summary>A bomb that is destroyed: its destroy animation and score; it leaves its cell when the animation ends.</summary>
public abstract class FxExplosionDestroy : FxExplosion
{
    private const float ScoreDelay = 0.3f;

    protected override void RunMainEffect()
    {
        // Counted before the animation, which may call back at once.
        ShowBombScore(ScoreDelay, Bomb.Change!.Color);
        Bomb.Data!.RunEffect(AnimationType.Destroy, OnMainEffectFinished);
    }

    protected override ChangeEffectType GetChangeEffectType() => ChangeEffectType.Destroy;

    protected override void OnMainEffectFinished()
    {
        var data = Bomb.Data!;
        if (!ReferenceEquals(data.CurrentFx, this))
        {
            return;
        }

        RequireOccupants().ReleaseCell(Bomb.Change!.Position, data);
        RequireLayerControl().RemoveFieldObject(data);
        base.OnMainEffectFinished();
    }
}
