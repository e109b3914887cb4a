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
/// Two line bombs swapped together (one cross of a row and a column through the combo's cell), or a line bomb with
/// an area bomb (three rows and three columns, and the board shakes). The pieces are taken outward at the speed of a
/// single line bomb; the bomb counts when the first row's beam ends.
/// </summary>
public sealed class FxLineBombInteraction : FxExplosion
{
    private FieldObjectData? _bombData;
    private Destroy? _bombChange;

    public override string Info() => "[FxLineBombInteraction " + base.Info() + "]";

    public override void OnEffectEnds(Change change)
    {
        ArgumentNullException.ThrowIfNull(change);
        if (!ReadyFieldObjectDatas.TryGetValue(change.Id, out var data) || !ReferenceEquals(data.CurrentFx, this))
        {
            // Already ended: the later crosses of an area-and-line combo end the bomb again.
            return;
        }

        if (ReferenceEquals(data, _bombData))
        {
            FinishedFxs++;
        }
        else if (change is Destroy)
        {
            FinishedFxs++;
            RemoveFieldObject(change.Id, change.Position, true);
        }
        else
        {
            // Handed on as it is: its score pop-up is its whole effect.
            ShowScores(CellPosition(change.Position, Direction.Center), change.Color, change.Score, 0f, FinishSubFx);
        }

        data.SetNextState(this);
        if (FinishedFxs == AllFxs)
        {
            Finish();
        }
    }

    protected override void PrepearToStart()
    {
        EffectType = FxType.SpecialElementActivated;
        AllFxs = ChangesList.Count;
        if (ChangesList.Count == 0 || ChangesList[0] is not Destroy bomb
            || ReadyFieldObjectDatas.GetValueOrDefault(bomb.Id) is not { FieldObjectView: not null } data)
        {
            Log.Warning("Bomb is null.");
            DefaultFinish();
            return;
        }

        _bombChange = bomb;
        _bombData = data;
        RunMainEffect();
        for (var i = 1; i < ChangesList.Count; i++)
        {
            var change = ChangesList[i];
            var delay = 0f;
            if (ReadyFieldObjectDatas.GetValueOrDefault(change.Id)?.FieldObjectView is not null)
            {
                delay = CellDistance(change.Position, bomb.Position) / 10f * FxExplosionLineExplosion.SecondsPerTenCells;
            }

            UpdateNotifier.ExecuteWithDelay(() =>
            {
                if (!IsFieldClose)
                {
                    OnEffectEnds(change);
                }
            }, delay);
        }
    }

    protected override ChangeEffectType GetChangeEffectType() => ChangeEffectType.Destroy;

    protected override void RunMainEffect()
    {
        var tag = SyncGroup.ChangeEffectGroup;
        var p = CellPosition(tag.Position, Direction.Center);
        PlaySound("line_explodes");
        var data = _bombData!;
        RequireLayerControl().RemoveFieldObject(data);
        var bombCounted = false;
        switch (tag.EffectType)
        {
            case EffectEnum.ComboLineAndLine:
                bombCounted = CreateLinesCross(p, p, tag.Color);
                break;
            case EffectEnum.ComboAreaAndLine:
                for (var i = -1; i <= 1; i++)
                {
                    var row = CellPosition(tag.Position + new Point(0, i), Direction.Center);
                    var column = CellPosition(tag.Position + new Point(i, 0), Direction.Center);
                    bombCounted |= CreateLinesCross(row, column, tag.Color);
                }

                RequireEnvironment().FieldFxStart(FieldFxType.ComboAreaAndLine);
                break;
            default:
                Log.Error("Wrong effect type!");
                break;
        }

        ShowScores(p, tag.Color, _bombChange!.Score, 0f, null);
        RequireOccupants().ReleaseCell(_bombChange.Position, data);
        if (!bombCounted)
        {
            // No row beam will end the bomb: it counts now.
            OnEffectEnds(_bombChange);
        }
    }

    /// <summary>A row beam and a column beam; true when the row beam exists (its end counts the bomb).</summary>
    private bool CreateLinesCross(Vector3 horizontal, Vector3 vertical, ObjectColor color)
    {
        var layers = RequireLayerControl();
        var row = layers.AddFieldObjectFx(EffectEnum.LineBombHorizontal, ObjectColor.Uncertain);
        if (row is not null)
        {
            var bomb = _bombChange!;
            PlayLine(row, horizontal, color, () => OnEffectEnds(bomb));
        }

        if (layers.AddFieldObjectFx(EffectEnum.LineBombVertical, ObjectColor.Uncertain) is { } column)
        {
            PlayLine(column, vertical, color, null);
        }

        return row is not null;
    }

    /// <summary>Plays a beam; it is tracked, so that closing the field takes it away.</summary>
    private void PlayLine(FieldObjectFxView line, Vector3 position, ObjectColor color, Action? callback)
    {
        AddEffect(line);
        line.FinishedCallback = callback;
        line.SetIntParameter(AnimationType.ColorIndex, (int)color);
        line.Transform.LocalScale = Vector3.One;
        line.Transform.LocalPosition = position;
        line.PlayWithTrigger(AnimationType.Main);
    }
}
