using Rader3Iduriviru.GameEnum;
using Vexo.Board.View;
using Vexo.Board.View.Objects;

namespace Vexo.Board.Fx;

/// <summary>A character flies in over the board and kicks a mega bomb onto it: the pieces are converted as the kick
/// lands, 1.7 s after the start.</summary>
public sealed class FxBoosterCreateMegaBomb : FxBoosterScene
{
    /// <summary>When the kick is heard.</summary>
    public const float KickTime = 1.5f;

    /// <summary>When the character flies out and the pieces change.</summary>
    public const float ConvertTime = 1.7f;

    public override string Info() => "[FxBoosterCreateMegaBomb " + base.Info() + "]";

    protected override void PrepearToStart()
    {
        EffectType = FxType.SpecialCreate;
        AllFxs = ChangesList.Count + 1;
        PlaySound("harlo_flying_up");
        StartCharacter<BoosterFxView>(EffectEnum.BoosterCreateMegaBomb, CellPosition(ChangesList[0].Position, Direction.Center), mirrorOnLeft: true);
        ExecuteWithDelay(static () => PlaySound("harlo_kick_mega"), KickTime);
        ExecuteWithDelay(ConvertAll, ConvertTime);
    }

    private void ConvertAll()
    {
        PlaySound("harlo_flying_out");
        if (IsFxFinished)
        {
            return;
        }

        foreach (var change in ChangesList.ToArray())
        {
            ConvertionExtention.Convert(this, ExtractData(change), FinishSubFx, runAdditionalEffect: true);
        }
    }
}
