using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.Fx;

/// <summary>
/// A mega bomb shooting at many cells at once: the bomb detonates, one shot flies from it to every hit cell, timed so
/// that all land 1.07 to 1.12 s after the start, each landing hands its target on, and the bomb disappears half a
/// second after the last shot has left. Changes that are neither hit nor simply removed wait beside a hit cell and
/// are handed on (and counted) when a shot lands next to them, or at the latest when the bomb hides.
/// </summary>
public sealed class FxMegaBomb : FxEffectBase
{
    /// <summary>When every shot lands, at the earliest.</summary>
    public const float LandingTime = 1.07f;

    /// <summary>The spread of the landings.</summary>
    public const float LandingSpread = 0.05f;

    /// <summary>How long after the last shot left the bomb hides.</summary>
    public const float HideAfterLastShot = 0.5f;

    /// <summary>The distance the speed formula is scaled to.</summary>
    public const float SpeedDistance = 1600f;

    private const float BombScoreDelay = 0.4f;

    private ChangeDataPair _bomb;
    private ObjectColor _effectColor;
    private bool _isFinalized;
    private List<Change>? _associatedChanges;
    private Vector3 _bombPosition;

    /// <summary>The changes waiting beside a hit cell.</summary>
    public IReadOnlyList<Change> AssociatedChanges => _associatedChanges ?? [];

    /// <summary>The colour of the bomb's score: that of the last fired target with one.</summary>
    public ObjectColor EffectColor => _effectColor;

    /// <summary>A shot's speed and the delay it is fired after, for a target that far, with the draws of the effects'
    /// random source.</summary>
    public static (float Speed, float FireDelay) Timing(float distance)
    {
        var speed = EffectRandom.Range(200, 300) + (distance / SpeedDistance * EffectRandom.Range(1800, 2400));
        var fireDelay = LandingTime - (distance / speed) + EffectRandom.Range(0f, LandingSpread);
        return (speed, fireDelay);
    }

    public override void OnAllEffectsEnd()
    {
        if (!_isFinalized)
        {
            Finish();
        }
    }

    public override void FinalizeFx(bool isFieldClose)
    {
        _isFinalized = true;
        base.FinalizeFx(isFieldClose);
    }

    public override string Info() => "[FxMegaBomb " + base.Info() + "]";

    protected override void Execute()
    {
    }

    protected override void PrepearToStart()
    {
        EffectType = FxType.SpecialElementActivated;
        AllFxs = ChangesList.Count + 1;
        _bomb = ExtractData(0);
        if (_bomb.Data is not { } data)
        {
            Log.Warning("Bomb is null.");
            DefaultFinish();
            return;
        }

        PlaySound("mega_and_special_element_mixing");
        data.RunEffect(AnimationType.Detonate, null);
        var bombCell = CellPosition(_bomb.Change!.Position, Direction.Center);
        _bombPosition = data.GetTransform(false)?.LocalPosition ?? bombCell;
        var hideDelay = 0f;
        for (var i = 1; i < ChangesList.Count; i++)
        {
            var change = ChangesList[i];
            var (speed, fireDelay) = Timing(Vector3.Distance(CellPosition(change.Position, Direction.Center), bombCell));
            hideDelay = MathF.Max(hideDelay, fireDelay + HideAfterLastShot);
            switch (change.ChangeEffect.EffectType)
            {
                case EffectEnum.SimpleRemove:
                    FinishedFxs++;
                    RunDefaultAction(change);
                    break;
                case EffectEnum.SubEffectHit:
                    ExecuteWithDelay(() => Fire(change, speed), fireDelay);
                    break;
                default:
                    (_associatedChanges ??= new List<Change>()).Add(change);
                    break;
            }
        }

        ExecuteWithDelay(HideBomb, hideDelay);
    }

    private void Fire(Change change, float speed)
    {
        if (change.Color != ObjectColor.Uncertain)
        {
            _effectColor = change.Color;
        }

        if (ReadyFieldObjectDatas.GetValueOrDefault(change.Id)?.FieldObjectView is null
            || RequireLayerControl().AddFieldObjectFx(EffectEnum.MegaBombShot, ObjectColor.Uncertain) is not { } view)
        {
            // Nothing to fly: the target is hit now, so that it is handed on and counted.
            Land(change);
            return;
        }

        if (view is not MegaBombShotFxAnimation shot)
        {
            view.Finish();
            Land(change);
            return;
        }

        AddEffect(shot);
        shot.Speed = speed;
        shot.Transform.LocalScale = Vector3.One;
        shot.Transform.LocalPosition = _bombPosition;
        shot.Target = CellPosition(change.Position, Direction.Center);
        shot.FinishedCallback = () => Land(change);
        shot.Play();
    }

    private void Land(Change change)
    {
        if (_isFinalized)
        {
            return;
        }

        SetNextStage(change);
        CheckAssociated(change.Position);
        ShowScores(CellPosition(change.Position, Direction.Center), change.Color, change.Score, 0f, FinishSubFx);
    }

    /// <summary>Hands on (and counts) every waiting change beside the cell, by the directions its source came from.</summary>
    private void CheckAssociated(Point cell)
    {
        if (_associatedChanges is not { Count: > 0 } waiting)
        {
            return;
        }

        for (var i = waiting.Count - 1; i >= 0; i--)
        {
            var change = waiting[i];
            if (IsBeside(change, cell))
            {
                waiting.RemoveAt(i);
                SetNextStage(change);
                FinishSubFx();
            }
        }
    }

    private static bool IsBeside(Change change, Point cell)
    {
        var source = change.Source.SourceDirection;
        if (change.Position == cell || change.Position + Point.Direction2Point(source) == cell)
        {
            return true;
        }

        foreach (var single in Enum<Direction>.GetCountTypes((int)source, false, false, false))
        {
            if (change.Position + Point.Direction2Point(single) == cell)
            {
                return true;
            }
        }

        return false;
    }

    private void HideBomb()
    {
        var data = _bomb.Data!;
        var change = _bomb.Change!;
        RequireOccupants().ReleaseCell(change.Position, data);
        CheckAssociated(change.Position);
        if (_associatedChanges is { Count: > 0 } left)
        {
            // No landing came beside them: they would wait for ever.
            foreach (var waiting in left.ToArray())
            {
                SetNextStage(waiting);
                FinishSubFx();
            }

            left.Clear();
        }

        ShowScores(CellPosition(change.Position, Direction.Center), _effectColor, change.Score, BombScoreDelay, FinishSubFx);
        AddEffect(data.RunAdditionalEffect(new Vector2(_bombPosition.X, _bombPosition.Y), ChangeEffectType.Destroy, 2));
        var removed = false;
        data.RunEffect(AnimationType.Destroy, () =>
        {
            if (!removed && !_isFinalized)
            {
                removed = true;
                RequireLayerControl().RemoveFieldObject(data);
                FinishSubFx();
            }
        });
    }
}
