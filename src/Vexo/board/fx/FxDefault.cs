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

        // A default action may keep its object (a swap that did not take place stays in its cell); with nothing to
        // animate, an object still held here would wait for ever in front of its next effect.
        foreach (var data in ReadyFieldObjectDatas.Values.ToArray())
        {
            ReleaseFieldObject(data);
        }
    }

    // Every object has been handed on, so this finishes in the first frame.
    protected override void Execute() => FinishStateIfAllDone();
}
