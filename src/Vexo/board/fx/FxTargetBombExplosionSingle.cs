/*
 * Plays one target bomb's flight and settles its group on landing. PrepearToStart checks the group
 * and fills the fields that StartFlight relies on; StartFlight measures the path, prepares the
 * flight and then clears the bomb from the board. OnLanded is reached through the flight's
 * callback, or directly when no flight could be made. From there the score pop-ups call Finish.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.View;
using Vexo.Board.View.Configs;
using Vexo.Board.View.Objects;
using Vexo.Core;

namespace Vexo.Board.Fx;

/// <summary>
/// A target bomb going off on its own: it leaves its cell at once, jumps half a cell up and flies to its target, whose
/// cell is highlighted meanwhile; the landing hands every other change on with its score, and the first score
/// pop-up to end finishes the effect.
/// </summary>
public sealed class FxTargetBombExplosionSingle : FxTargetBombExplosionBase
{
    private const float BombScoreDelay = 0.1f;
    private const float TargetScoreDelay = 0.2f;

    private FieldObjectFxDef[] _destroyFxs = [];
    private FieldObjectData? _bombData;
    private Vector2 _cellSize;
    private Destroy? _bombChange;
    private TargetBombFxView? _explosion;
    private Vector3 _targetPosition;
    private FieldObjectFxView? _targetHighlight;
    private Point _targetPoint;

    /// <summary>The flying bomb, once started.</summary>
    public TargetBombFxView? Explosion => _explosion;

    public override string Info() => "[FxTargetBombExplosionSingle " + base.Info() + "]";

    protected override void PrepearToStart()
    {
        EffectType = FxType.SpecialElementActivated;
        // Needs the bomb at index 0 and a target at index 1.
        if (ChangesList.Count < 2)
        {
            DefaultFinish();
            return;
        }

        // A bomb without ready data or without a view cannot fly, so the group ends by default.
        if (ChangesList[0] is not Destroy bomb || ReadyFieldObjectDatas.GetValueOrDefault(bomb.Id) is not { FieldObjectView: not null } data)
        {
            Log.Warning("Bomb is null.");
            DefaultFinish();
            return;
        }

        _bombChange = bomb;
        _bombData = data;
        _cellSize = RequireGrid().BaseCellSize;
        _destroyFxs = DestroyDefsOf(data);
        StartFlight();
    }

    private void StartFlight()
    {
        var bomb = _bombChange!;
        var data = _bombData!;
        // Taken while the piece is still in the layers; it is removed further down. Without a
        // transform the cell's centre is used.
        var start = data.GetTransform(true)?.LocalPosition ?? CellPosition(bomb.Position, Direction.Center);
        // With cells 80 high the bomb rises 40 before heading for the target.
        var jump = start + new Vector3(0f, 0.5f * _cellSize.Y, 0f);
        var target = ChangesList[1];
        _targetPoint = target.Position;
        _targetPosition = CellPosition(_targetPoint, Direction.Center);
        _targetHighlight = PlayHighlight(_destroyFxs, _targetPosition);
        _explosion = PrepareFlight(EffectEnum.ComboTargetAndTarget, bomb.Color, _destroyFxs, start, jump, _targetPosition,
            IsSelfExplosion(bomb.Position, _targetPoint), OnLanded);
        data.SetNextState(this);
        RequireLayerControl().RemoveFieldObject(data);
        RequireOccupants().ReleaseCell(bomb.Position, data);
        // The null callback keeps the bomb's own pop-up from finishing the effect before the
        // landing.
        ShowScores(CellPosition(bomb.Position, Direction.Center), bomb.Color, bomb.Score, BombScoreDelay, null);
        if (_targetHighlight is not null)
        {
            AddEffect(_targetHighlight);
        }

        if (_explosion is { } flight)
        {
            flight.Play();
        }
        else
        {
            // Nothing to fly: the bomb lands at once.
            OnLanded();
        }
    }

    private void OnLanded()
    {
        // A landing that comes after the effect has finished must not release pieces or show
        // scores again.
        if (IsFxFinished)
        {
            return;
        }

        // Skips the bomb at index 0; with three changes, two pop-ups are shown and each calls
        // Finish.
        for (var i = 1; i < ChangesList.Count; i++)
        {
            var change = ChangesList[i];
            ReleaseFieldObject(ReadyFieldObjectDatas.GetValueOrDefault(change.Id));
            ShowScores(CellPosition(change.Position, Direction.Center), change.Color, change.Score, TargetScoreDelay, Finish);
        }

        // The target's cell is released in the name of the bomb's data, as the bomb's own cell was
        // at the start.
        RequireOccupants().ReleaseCell(_targetPoint, _bombData!);
        _targetHighlight?.Finish();
    }
}
