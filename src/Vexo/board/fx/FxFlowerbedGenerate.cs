using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Objects;
using Vexo.Core;

namespace Vexo.Board.Fx;

/// <summary>
/// A flowerbed throws pieces onto its target cells: each flies from the flowerbed and its new (or converted) piece
/// shows when it lands. The group holds the flowerbed's change first, then one change per target cell.
/// </summary>
public class FxFlowerbedGenerate : FxEffectBase
{
    public const int FlyLayer = 2;

    public override void OnAllEffectsEnd()
    {
        if (FinishedFxs == AllFxs)
        {
            Finish();
        }
    }

    public override string Info() => "[FxFlowerbedGenerate " + base.Info() + "]";

    protected override void PrepearToStart()
    {
        AllFxs = ChangesList.Count;
        if (ChangesList.Count == 0)
        {
            Finish();
            return;
        }

        var flowerbed = ExtractData(0);
        var bed = ChangesList[0];
        var source = CellPosition(bed.Position, Direction.Center);
        CreateEffect(EffectEnum.Circle, source, 0, null);
        var targets = ChangesList.Skip(1).ToArray();
        OnEffectEnds(bed);
        var grid = RequireGrid();
        foreach (var change in targets)
        {
            var target = CellPosition(change.Position, Direction.Center);
            var views = flowerbed.Data?.GetAdditionalEffects(new Vector2(source.X, source.Y), ChangeEffectType.FlowerbedGenerate, FlyLayer);
            if (views is not { Count: > 0 } || views[0] is not FlyToTargetFxView flying)
            {
                // Nothing can carry the piece: it appears in its cell at once.
                foreach (var view in views ?? [])
                {
                    view.Finish();
                }

                OnEffectEnds(change);
                continue;
            }

            var jump = flying.Transform.LocalPosition + new Vector3(0f, grid.BaseCellSize.Y * 0.5f, 0f);
            RequireLayerControl().ReplaceToFxLayer(flying.Transform, FlyLayer);
            var isNeighbour = (change.Position - bed.Position).Magnitude < 2f;
            flying.Init(jump, target, isNeighbour, true);
            var landing = change;
            flying.FinishedCallback = () =>
            {
                if (IsFieldClose)
                {
                    return;
                }

                CreateEffect(EffectEnum.Circle, target, FlyLayer, null);
                OnEffectEnds(landing);
            };
            AddEffect(flying);
            flying.Play();
        }
    }

    protected override void Execute()
    {
    }
}
