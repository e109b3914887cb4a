using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Objects;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.Fx;

/// <summary>
/// Level changes of pieces: each plays its ChangeLevel animation on the layer its configuration names and takes its
/// new view when the animation ends, while the piece is handed on at once, so the effect itself ends a frame after
/// its start.
/// </summary>
public class FxChangeLevel : FxBase
{
    public override string Info() => "[FxChangeLevel " + base.Info() + "]";

    protected override void PrepearToStart()
    {
        foreach (var change in ChangesList.ToArray())
        {
            var data = ReadyFieldObjectDatas[change.Id];
            if (change is not Conversion conversion)
            {
                ReleaseFieldObject(data);
                continue;
            }

            if (data.FieldObjectView is null || conversion.FromLevel == conversion.ToLevel)
            {
                FinishPiece(data, conversion);
                continue;
            }

            data.BeginEffect();
            AddEffect(data.RunAdditionalEffect(ChangeEffectType.ChangeLevel, 2));
            data.RunEffect(AnimationType.ChangeLevel, () => FinishPiece(data, conversion),
                new EffectParams(AnimationType.Level, conversion.ToLevel),
                new EffectParams(AnimationType.Direction, (int)data.ConfigSet.PositionInCell));
            ReleaseFieldObject(data);
        }

        IsFxStarted = true;
    }

    protected override void Execute() => FinishStateIfAllDone();

    private void FinishPiece(FieldObjectData data, Conversion conversion)
    {
        // The animation may end after later effects removed the piece: a view made then would stand on an empty cell.
        var layers = RequireLayerControl();
        if (!layers.CacheObjectsInField.TryGetValue(data.Id, out var live) || !ReferenceEquals(live, data))
        {
            ReleaseFieldObject(data);
            return;
        }

        layers.ChangeFieldObject(data, conversion);
        data.EndEffect();
        data.FieldObjectView?.SetContentState(false);
        ReleaseFieldObject(data);
    }
}
