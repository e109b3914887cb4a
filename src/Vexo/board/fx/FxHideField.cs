using System.Numerics;
using Vexo.Board.View.Objects;
using Vexo.Content.Audio;

namespace Vexo.Board.Fx;

/// <summary>The board's close: every piece shrinks away in a wave from the highest corner and its view is removed;
/// nothing is handed on.</summary>
public class FxHideField : FxCellsActivity
{
    public static readonly FxCellsSettings Settings = new()
    {
        DelayBetweenCells = 0f,
        DelayBetweenElements = 1f / 300f,
        DelayMultiplier = 1f,
        ScaleDuration = 0.25f,
        ShowCells = false,
        TargetScale = Vector3.Zero,
        Direction = -1f,
    };

    public override string Info() => "[FxHideField " + base.Info() + "]";

    public override void OnTweenDone(ChangeDataPair pair)
    {
        if (pair.Data is { } data)
        {
            RequireLayerControl().RemoveFieldObject(data);
        }

        CountDoneWithoutHandOn();
    }

    protected override void PrepearToStart()
    {
        base.PrepearToStart();
        FxSettings = Settings;
        PrepareCells();
        StartEffect();
        AudioManager.Play("game_field_disappear");
    }
}
