using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Core.Frame;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.Fx;

/// <summary>
/// A special piece going off on its own: the group's first change is the bomb, which plays its main animation and
/// its score; every other change is played after a delay the class derives from its distance to the bomb. The
/// effect ends when the bomb's animation, every score pop-up and every delayed piece have ended.
/// </summary>
public abstract class FxExplosion : FxEffectBase
{
    private ChangeDataPair _bomb;
    private Vector3 _bombPosition;

    /// <summary>The bomb's change with its view state.</summary>
    protected ChangeDataPair Bomb => _bomb;

    /// <summary>Where the bomb's node stood when the effect started.</summary>
    protected Vector3 BombPosition => _bombPosition;

    public override void OnAllEffectsEnd() => Finish();

    protected override void Execute()
    {
    }

    protected override void PrepearToStart()
    {
        EffectType = FxType.SpecialElementActivated;
        AllFxs = ChangesList.Count;
        _bomb = ExtractData(0);
        if (_bomb.Data is not { } data)
        {
            Log.Warning("Bomb is null.");
            DefaultFinish();
            return;
        }

        if (data.FieldObjectView is { } view)
        {
            view.FinishedCallback = null;
            view.SetContentState(true);
        }

        _bombPosition = data.GetTransform(false)?.LocalPosition ?? CellPosition(_bomb.Change!.Position, Direction.Center);
        var isAbsorbentBomb = _bomb.Change!.Type == ObjectType.AreaBomb;
        RunMainEffect();
        RunMainParticleEffect();
        var bombCell = _bomb.Change.Position;
        for (var i = 1; i < ChangesList.Count; i++)
        {
            var change = ChangesList[i];
            var delay = 0f;
            if (ReadyFieldObjectDatas.GetValueOrDefault(change.Id)?.FieldObjectView is not null)
            {
                delay = CalculateDelay(CellDistance(change.Position, bombCell) / 10f);
            }

            UpdateNotifier.ExecuteWithDelay(() => PieceStep(change, isAbsorbentBomb), delay);
        }
    }

    /// <summary>The delay of a piece a tenth of its distance in cells away from the bomb.</summary>
    protected virtual float CalculateDelay(float distance) => 0f;

    protected abstract void RunMainEffect();

    /// <summary>The kind of change whose extra effects the bomb plays.</summary>
    protected abstract ChangeEffectType GetChangeEffectType();

    /// <summary>The bomb's extra effects for its kind of change, where its node stood.</summary>
    protected virtual void RunMainParticleEffect()
    {
        var type = GetChangeEffectType();
        AddEffect(_bomb.Data!.RunAdditionalEffect(new Vector2(_bombPosition.X, _bombPosition.Y), type, 2));
    }

    protected virtual void OnMainEffectFinished() => OnEffectEnds(_bomb.Change!);

    /// <summary>The bomb's score over its cell after the delay, counted when it ends.</summary>
    protected void ShowBombScore(float delay, ObjectColor color)
    {
        AllFxs++;
        ShowScores(CellPosition(_bomb.Change!.Position, Direction.Center), color, _bomb.Change.Score, delay, FinishSubFx);
    }

    /// <summary>Marks an area bomb's blast as a combo or not: a combo shakes the board after a quarter; the bomb's node
    /// moves to the effects layer.</summary>
    protected void MarkCombo(bool isCombo, int layer)
    {
        if (isCombo)
        {
            ExecuteWithDelay(static () => RequireEnvironment().FieldFxStart(FieldFxType.ComboAreaAndArea), FxAreaExplosionDestroy.ShakeDelay);
        }

        var data = Bomb.Data!;
        data.FieldObjectView?.SetBoolParameter(AnimationType.IsCombo, isCombo);
        if (data.GetTransform(false) is { } root)
        {
            RequireLayerControl().ReplaceToFxLayer(root, layer);
        }
    }

    /// <summary>The Euclidean distance of two cells, in cells.</summary>
    public static float CellDistance(Point a, Point b) => MathF.Sqrt((a - b).Magnitude);

    private void PieceStep(Change change, bool isAbsorbentBomb)
    {
        // Routines outlive a closed field: the board they would act on is gone.
        if (IsFieldClose)
        {
            return;
        }

        if (isAbsorbentBomb)
        {
            OnEffectEnds(change);
            return;
        }

        SetNextStage(change);
        ShowScores(CellPosition(change.Position, Direction.Center), change.Color, change.Score, 0.2f, FinishSubFx);
    }
}
