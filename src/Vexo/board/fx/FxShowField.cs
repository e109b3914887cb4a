using System.Numerics;
using Vexo.Content.Audio;

namespace Vexo.Board.Fx;

/// <summary>The board's start: every piece's view is made at its cell and grows in, in a wave from the lowest corner.</summary>
public class FxShowField : FxCellsActivity
{
    public static readonly FxCellsSettings Settings = new()
    {
        DelayBetweenCells = 0f,
        DelayBetweenElements = 1f / 300f,
        DelayMultiplier = 1f,
        ScaleDuration = 0.25f,
        ShowCells = true,
        TargetScale = Vector3.One,
        Direction = 1f,
    };

    public override string Info() => "[FxShowField " + base.Info() + "]";

    protected override void PrepearToStart()
    {
        base.PrepearToStart();
        FxSettings = Settings;
        CreateObjects();
        PrepareCells();
        StartEffect();
        AudioManager.Play("game_field_appear");
    }
}
