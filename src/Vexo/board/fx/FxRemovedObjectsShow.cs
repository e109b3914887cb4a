using System.Numerics;

namespace Vexo.Board.Fx;

/// <summary>The objects a level brings onto the board at a scheduled move grow in, in a wave from the lowest corner.</summary>
public class FxRemovedObjectsShow : FxCellsActivity
{
    public static readonly FxCellsSettings Settings = new()
    {
        DelayBetweenCells = 0f,
        DelayBetweenElements = 1f / 60f,
        DelayMultiplier = 1.2f,
        ScaleDuration = 0.3f,
        ShowCells = true,
        TargetScale = Vector3.One,
        Direction = 1f,
    };

    public FxRemovedObjectsShow()
    {
        IsExecuteOnlySingle = true;
        IsLockEffects = true;
    }

    public override string Info() => "[FxRemovedObjectsShow " + base.Info() + "]";

    protected override void PrepearToStart()
    {
        base.PrepearToStart();
        FxSettings = Settings;
        CreateObjects();
        PrepareCells();
        StartEffect();
    }
}
