/*
 * Plays a removal as one timed scene driven by delayed calls, so the per-frame step is empty. The
 * start places the slingshot and the selector and schedules the hit; the hit hands the pieces on
 * and completes the sub-effect count, which leads to the score pop-up. The pop-up's callback then
 * finishes the effect.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View;
using Vexo.Board.View.Objects;

namespace Vexo.Board.Fx;

/// <summary>A slingshot shoots at one cell: the hit lands after a second, the piece is handed on, and the effect ends
/// with the piece's score pop-up.</summary>
public sealed class FxBoosterSingleRemove : FxEffectBase
{
    /// <summary>When the shot hits.</summary>
    public const float HitTime = 1f;

    private BoosterFxView? _mainEffect;
    private BoosterFxView? _hitEffect;
    private FieldObjectFxView? _selector;

    /// <summary>Whether the slingshot is shown mirrored (on the left half of the board).</summary>
    public bool IsMirrored => _mainEffect?.Transform.LocalScale.X < 0f;

    /// <summary>
    /// Finish goes in as the pop-up's callback, so the effect is not marked finished here. Only the
    /// first change supplies the position, colour and score.
    /// </summary>
    public override void OnAllEffectsEnd()
    {
        var target = ChangesList[0];
        ShowScores(CellPosition(target.Position, Direction.Center), target.Color, target.Score, 0f, Finish);
        _selector?.Finish();
    }

    public override string Info() => "[FxBoosterSingleRemove " + base.Info() + "]";

    protected override void Execute()
    {
    }

    protected override void PrepearToStart()
    {
        EffectType = FxType.SpecialElementActivated;
        FinishedFxs = 0;
        // Both counts come from Hit: its own increment takes 0 to 1, and FinishSubFx supplies the
        // second.
        AllFxs = 2;
        var at = CellPosition(ChangesList[0].Position, Direction.Center);
        _mainEffect = FxBoosterScene.PlaceView<BoosterFxView>(EffectEnum.BoosterSingleRemove, ObjectColor.Uncertain, at, 7);
        if (_mainEffect is { } main)
        {
            // PlaceView has just reset the scale to one, so the flip must follow it; x = -150
            // gives scale (-1, 1, 1).
            if (main.Transform.LocalPosition.X < 0f)
            {
                main.Transform.LocalScale = new System.Numerics.Vector3(-1f, 1f, 1f);
            }

            AddEffect(main);
            main.Play("ACTIVE_RIGHT");
        }

        PlaySound("sling_selected");
        _selector = FxBoosterScene.PlaceView<FieldObjectFxView>(EffectEnum.Selector, ObjectColor.Uncertain, at, 6);
        if (_selector is { } selector)
        {
            AddEffect(selector);
            selector.Play();
        }

        ExecuteWithDelay(() => Hit(at), HitTime);
    }

    private void Hit(System.Numerics.Vector3 at)
    {
        PlaySound("1st_match");
        _hitEffect = FxBoosterScene.PlaceView<BoosterFxView>(EffectEnum.BoosterSingleRemove, ObjectColor.Red, at, 7);
        if (_hitEffect is { } hit)
        {
            AddEffect(hit);
            hit.Play("ACTIVE");
        }

        FinishedFxs++;
        // A change whose object never registered yields null here instead of throwing.
        foreach (var change in ChangesList.ToArray())
        {
            ReleaseFieldObject(ReadyFieldObjectDatas.GetValueOrDefault(change.Id));
        }

        FinishSubFx();
    }
}
