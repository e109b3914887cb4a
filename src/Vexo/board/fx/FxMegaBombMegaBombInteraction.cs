using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Core.Frame;
using Vexo.Engine.Tweening;

namespace Vexo.Board.Fx;

/// <summary>
/// Two mega bombs swapped together: they slide into each other (one over, one under), merge, explode in the middle
/// of the pair and the board shakes, while the pieces are taken outward from the centre, 1.5 s after the explosion
/// and 0.15 s later per cell of distance. The effect ends 1.5 s after the last score pop-up.
/// </summary>
public sealed class FxMegaBombMegaBombInteraction : FxEffectBase
{
    /// <summary>When the board shakes, after the explosion.</summary>
    public const float ShakeDelay = 1.8f;

    /// <summary>How long the effect lasts after everything is counted.</summary>
    public const float EndDelay = 1.5f;

    private const float PiecesDelay = 1.5f;
    private const float ScoreDelay = 0.2f;

    private readonly float _duration = 0.5f;
    private readonly float _scaleBelowMultiplier = 0.7f;
    private readonly float _scaleOverMultiplier = 1.3f;
    private Vector3 _effectPosition;
    private ChangeDataPair _bomb0;
    private ChangeDataPair _bomb1;

    /// <summary>The middle of the two bombs' cells.</summary>
    public Vector3 EffectPosition => _effectPosition;

    public override void OnAllEffectsEnd() => ExecuteWithDelay(Finish, EndDelay);

    public override string Info() => "[FxMegaBombMegaBombInteraction " + base.Info() + "]";

    protected override void Execute()
    {
    }

    protected override void PrepearToStart()
    {
        EffectType = FxType.SpecialElementActivated;
        AllFxs = ChangesList.Count - 2;
        _bomb0 = ChangesList.Count > 0 ? ExtractData(0) : default;
        _bomb1 = ChangesList.Count > 1 ? ExtractData(1) : default;
        if (_bomb0.Data is null || _bomb1.Data is null)
        {
            Log.Warning("Bomb is null.");
            DefaultFinish();
            return;
        }

        var p0 = CellPosition(_bomb0.Change!.Position, Direction.Center);
        var p1 = CellPosition(_bomb1.Change!.Position, Direction.Center);
        _effectPosition = (p0 + p1) * 0.5f;
        Swap(_bomb0.Data, _effectPosition, _scaleOverMultiplier, Explosion);
        Swap(_bomb1.Data, _effectPosition, _scaleBelowMultiplier, null);
        var inOneRow = MathF.Abs(p0.Y - p1.Y) < 1f;
        ExecuteWithDelay(() => CreateEffect(inOneRow ? EffectEnum.MegaBombMegaBombCombineHorizontal : EffectEnum.MegaBombMegaBombCombineVertical,
            _effectPosition, 3, null), _duration * 0.2f);
    }

    /// <summary>Slides a bomb to the middle on the effects layer, swelling or shrinking on the way.</summary>
    private void Swap(FieldObjectData data, Vector3 destination, float factor, Action? callback)
    {
        if (data.GetTransform(true) is not { } node)
        {
            callback?.Invoke();
            return;
        }

        RequireLayerControl().ReplaceToFxLayer(node, 1);
        Tweens.Sequence(node)
            .Append(Tweens.Scale(node, node.LocalScale * factor, _duration * 0.7f).WithEase(Ease.OutQuad))
            .Append(Tweens.Scale(node, 1f, _duration * 0.3f).WithEase(Ease.InQuad));
        var move = Tweens.LocalMove(node, destination with { Z = 0f }, _duration);
        if (callback is not null)
        {
            move.OnComplete(callback);
        }
    }

    private void Explosion()
    {
        foreach (var bomb in new[] { _bomb0, _bomb1 })
        {
            RequireOccupants().ReleaseCell(bomb.Change!.Position, bomb.Data!);
            RequireLayerControl().RemoveFieldObject(bomb.Data!);
        }

        PlaySound("mega_and_mega_mixing");
        CreateEffect(EffectEnum.ComboMegaAndMega, _effectPosition, 0, null);
        var color = ObjectColor.Uncertain;
        var centre = _bomb0.Change!.Position;
        for (var i = 2; i < ChangesList.Count; i++)
        {
            var change = ChangesList[i];
            if (change.Color != ObjectColor.Uncertain)
            {
                color = change.Color;
            }

            var delay = 0f;
            if (ReadyFieldObjectDatas.GetValueOrDefault(change.Id)?.FieldObjectView is not null)
            {
                delay = PiecesDelay + (PiecesDelay * FxExplosion.CellDistance(change.Position, centre) / 10f);
            }

            UpdateNotifier.ExecuteWithDelay(() => TakePiece(change), delay);
        }

        ExecuteWithDelay(static () => RequireEnvironment().FieldFxStart(FieldFxType.MegaAndMega), ShakeDelay);
        AllFxs++;
        ShowScores(_effectPosition, color, _bomb0.Change.Score, ScoreDelay, FinishSubFx);
    }

    private void TakePiece(Change change)
    {
        if (IsFieldClose)
        {
            return;
        }

        SetNextStage(change);
        ShowScores(CellPosition(change.Position, Direction.Center), change.Color, change.Score, 0f, FinishSubFx);
    }
}
