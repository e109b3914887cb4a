using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View;
using Vexo.Board.View.Objects;
using Vexo.Engine.Tweening;

namespace Vexo.Board.Fx;

/// <summary>
/// The moves left at a level's end (or bought extra moves) turn into special pieces one after another: each piece
/// shrinks a tenth of a second after the one before, changes into its special kind with its creation sound, and pops
/// back. The pieces are handed on together, in order, when every pop and extra effect has ended; later groups wait.
/// </summary>
public sealed class FxFinalConversion : FxEffectBase
{
    /// <summary>The stagger between two pieces.</summary>
    public const float Stagger = 0.1f;

    /// <summary>How long a piece shrinks.</summary>
    public const float ShrinkDuration = 0.3f;

    private int _changesCount;
    private bool _isFinalized;

    public FxFinalConversion()
    {
        IsExecuteOnlySingle = true;
        IsLockEffects = true;
    }

    public override void OnAllEffectsEnd()
    {
        for (var i = 0; i < _changesCount && i < ChangesList.Count; i++)
        {
            ReleaseFieldObject(ReadyFieldObjectDatas.GetValueOrDefault(ChangesList[i].Id));
        }

        IsFxFinished = true;
    }

    public override void FinalizeFx(bool isFieldClose)
    {
        base.FinalizeFx(isFieldClose);
        _isFinalized = true;
    }

    public override string Info() => "[FxFinalConversion " + base.Info() + "]";

    protected override void Execute()
    {
    }

    protected override void PrepearToStart()
    {
        EffectType = FxType.SpecialCreate;
        AllFxs = _changesCount = ChangesList.Count;
        var kind = ChangesList[0].Group?.ChangeEffectGroup.EffectType ?? SyncGroup.ChangeEffectGroup.EffectType;
        var changes = ChangesList.ToArray();
        for (var i = 0; i < changes.Length; i++)
        {
            var change = changes[i];
            var data = ReadyFieldObjectDatas.GetValueOrDefault(change.Id);
            // A piece with nothing to shrink has nothing to wait for: it is handed on with the others at the end.
            if (data?.GetTransform(true) is not { } node)
            {
                FinishSubFx();
                continue;
            }

            var delay = i * Stagger;
            Tweens.Scale(node, 0.05f, ShrinkDuration).WithDelay(delay).OnKill(() => ScaledDown(change, data));
            if (kind != EffectEnum.BoosterExtraMoves)
            {
                ShowScores(node.LocalPosition, change.Color, change.Score, delay, null);
            }
        }
    }

    private void ScaledDown(Change change, FieldObjectData data)
    {
        if (change is Conversion { ConvertType: not ConvertType.Armed } conversion)
        {
            var extras = data.RunAdditionalEffect(ChangeEffectType.Conversion, 0);
            AddEffect(extras);
            foreach (var extra in extras)
            {
                AllFxs++;
                extra.FinishedCallback = FinishSubFx;
            }

            RequireLayerControl().ChangeFieldObject(data, conversion);
            if (FxSpecElementCreation.CreationSound(conversion.Type) is { } sound)
            {
                PlaySound(sound);
            }
        }

        if (_isFinalized)
        {
            return;
        }

        if (data.GetTransform(true) is not { } node)
        {
            FinishSubFx();
            return;
        }

        Tweens.Sequence(node)
            .Append(Tweens.Scale(node, 1.2f, 0.15f))
            .Append(Tweens.Scale(node, 1f, 0.1f))
            .OnKill(FinishSubFx);
    }
}
