/*
 * Takes a snapshot of the settled board into its own properties, which the view reads once the run
 * is over. It logs no change and leaves Result alone; its one effect on the board is to empty the
 * stored hint.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model;
using Vexo.Board.Model.Conditions;
using Vexo.Board.Model.Contracts;
using Vexo.Core;

namespace Vexo.Board.Logic.Actions;

/// <summary>Reads the board at the end of a cascade and hands the stored hint to the view, once.</summary>
public sealed class EndCascadLogicAction : AbstractLogicAction
{
    public Point MinPoint { get; private set; }

    public Direction[,]? GravityMapData { get; private set; }

    public List<Point[]>? CustomGravityPathList { get; private set; }

    public HintData Hint { get; private set; }

    public bool IsBossReadyForAction { get; private set; }

    protected override void LogicAction()
    {
        var board = Board;
        MinPoint = board.MinDownLeftPoint;
        GravityMapData = board.TrafficModel.GetGravityMap();
        CustomGravityPathList = board.TrafficModel.GetCustomGravityPath();
        Hint = board.Hint;
        // Must follow the read above: the hint is handed over once, and the next run finds the
        // empty one.
        board.Hint = HintData.HintDataEmpty;
        // False as well when the board has no generation condition for the boss.
        IsBossReadyForAction = FieldGridGenerationConditions.GetConditionByType(board, ObjectType.BossObstacle) is { } boss
            && boss.IsFrequencyReadyForNextStep();
    }
}
