using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.Fx;

/// <summary>
/// A flower spreads onto a neighbouring piece: the flower plays its Generate animation toward it while the piece
/// turns into the converted one. The group holds the flower's change first and the conversion second.
/// </summary>
public class FxVirusAction : FxBase
{
    public FxVirusAction()
    {
        IsExecuteOnlySingle = true;
        IsLockEffects = true;
    }

    public override string Info() => "[FxVirusAction " + base.Info() + "]";

    protected override void PrepearToStart()
    {
        if (ChangesList.Count > 2)
        {
            Log.Info("Changes more than 2");
            DefaultFinish();
            return;
        }

        if (ChangesList.Count < 2 || ChangesList[1] is not Conversion conversion)
        {
            DefaultFinish();
            return;
        }

        var virus = ExtractData(0);
        var infected = ExtractData(1);
        var direction = Point.Point2Direction(conversion.Position - ChangesList[0].Position);
        if (virus.Data is { } virusData)
        {
            virusData.RunEffect(AnimationType.Generate, () =>
            {
                ReleaseFieldObject(virusData);
                Finish();
            }, new EffectParams(AnimationType.Direction, (int)direction));
        }
        else
        {
            Finish();
        }

        FxEffectBase.PlaySound("spider_web_expanding");
        if (infected.Data is { } infectedData)
        {
            RequireLayerControl().ChangeFieldObject(infectedData, conversion);
            infectedData.FieldObjectView?.SetContentState(true);
            ReleaseFieldObject(infectedData);
        }
    }

    protected override void Execute()
    {
    }
}
