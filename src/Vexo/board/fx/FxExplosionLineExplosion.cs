using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Objects;
using Vexo.Board.View;
using Vexo.Core;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.Fx;

/// <summary>
/// A line bomb firing along its row or column: the beam plays from the bomb's cell, the bomb leaves the board at
/// once, and the pieces are taken outward, 0.517 s per ten cells.
/// </summary>
public sealed class FxExplosionLineExplosion : FxExplosionDestroy
{
    /// <summary>Seconds the beam takes per ten cells.</summary>
    public const float SecondsPerTenCells = 0.517f;

    private const float ScoreDelay = 0.1f;

    public override string Info() => "[FxExplosionLineExplosion " + base.Info() + "]";

    protected override void PrepearToStart()
    {
        base.PrepearToStart();
        EffectType = FxType.SpecialElementActivated;
    }

    protected override float CalculateDelay(float distance) => distance * SecondsPerTenCells;

    protected override void RunMainEffect()
    {
        var data = Bomb.Data!;
        var change = Bomb.Change!;
        var key = data.ConfigSet;
        var id = key.ObjectType == ObjectType.LineHorizontalBomb ? EffectEnum.LineBombHorizontal : EffectEnum.LineBombVertical;
        var cell = CellPosition(change.Position, Direction.Center);
        if (RequireLayerControl().AddFieldObjectFx(id, ObjectColor.Uncertain) is { } line)
        {
            AddEffect(line);
            line.SetIntParameter(AnimationType.ColorIndex, (int)key.ObjectColor);
            line.Transform.LocalPosition = cell;
            line.Transform.LocalScale = Vector3.One;
            line.PlayWithTrigger(AnimationType.Main);
        }

        // The template plays these once more: both sets are seen.
        AddEffect(data.RunAdditionalEffect(new Vector2(BombPosition.X, BombPosition.Y), ChangeEffectType.Destroy, 2));
        ShowBombScore(ScoreDelay, change.Color);
        OnMainEffectFinished();
    }
}
