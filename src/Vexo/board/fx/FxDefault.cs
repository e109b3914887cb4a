using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Fx;

/// <summary>The effect without animation: each change takes effect at once and shows its score.</summary>
public class FxDefault : FxBase
{
    protected override void PrepearToStart()
    {
        foreach (var change in ChangesList)
        {
            RunDefaultAction(change);
            ShowScores(CellPosition(change.Position, Direction.Center), change.Color, change.Score, 0f, Finish);
        }
    }

    // The default actions handed every object on, so this finishes in the first frame.
    protected override void Execute() => FinishStateIfAllDone();
}
