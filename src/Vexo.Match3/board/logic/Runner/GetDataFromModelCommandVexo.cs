using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;

namespace Vexo.Board.Logic.Runner;

/// <summary>The game's runner: also keeps the level's goal progress figure for analytics at the end of every cascade.</summary>
public class GetDataFromModelCommandVexo : GetDataFromModelCommand
{
    /// <summary>The level's goal total counted at level start (the analytics model's figure).</summary>
    public static Func<int> AllQuestTotalCount { get; set; } = static () => 0;

    /// <summary>Stores the goal progress into the analytics model; called on the main thread unless inline.</summary>
    public static Action<int> StoreQuestCollectedCount { get; set; } = static _ => { };

    protected override void BeforeSendResult(AbstractLogicAction action)
    {
        if (action is EndCascadLogicAction)
        {
            UpdateAnalyticOnCascadeEnd(action);
        }
    }

    protected override void AfterSliceCounted(LogicLoggerData slice) => Debug(slice);

    /// <summary>Queued before the result, so the figure is current when the view hears the cascade has ended.</summary>
    public void UpdateAnalyticOnCascadeEnd(AbstractLogicAction action)
    {
        var board = action.Match3LogicData!.FieldGridModel;
        var collected = AllQuestTotalCount();
        foreach (var quest in board.QuestList ?? [])
        {
            collected -= quest.Type switch
            {
                ObjectType.HiddenObject => CollectNotFinishedHiddenObjectBlocks(board),
                ObjectType.CustomPathObjectCatcher => CollectNotFinishedCustomPathRoad(board),
                _ => quest.TotalCount - (int)quest.CollectedCount,
            };
        }

        ActionInMainThread(() => StoreQuestCollectedCount(collected));
    }

    /// <summary>Cells of hidden objects that are still covered by an overlay.</summary>
    public static int CollectNotFinishedHiddenObjectBlocks(IFieldGrid board)
    {
        var count = 0;
        foreach (var hidden in FieldGridSearch.GetAllFieldObjectsByType(board, ObjectType.HiddenObject))
        {
            if (hidden.IsArmed() || hidden.ShapeParameters is not { } shape)
            {
                continue;
            }

            foreach (var offset in shape.CustomShape)
            {
                var cell = hidden.InfoParameters.Position + offset;
                if (FieldGridSearch.GetAllFieldObjectsByPosition(board, cell, false)
                    .Any(o => o.InfoParameters.Type == ObjectType.HiddenObjectOverlay))
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>The steps every path object, on the board or held off it, still has to travel.</summary>
    public static int CollectNotFinishedCustomPathRoad(IFieldGrid board)
    {
        var objects = FieldGridSearch.GetAllFieldObjectsByType(board, ObjectType.CustomPathObject)
            .Concat(board.RemovedObjects.Values.SelectMany(v => v).Where(o => o.InfoParameters.Type == ObjectType.CustomPathObject));
        var steps = 0;
        foreach (var pathObject in objects)
        {
            var moveable = pathObject.MoveableParameters;
            steps += (moveable?.PathPoints?.Length ?? 0) - (moveable?.CurrentPathPoints ?? 0) - 1;
        }

        return steps;
    }
}
