/*
 * Builds the board in the base order with one step added: Analytics runs after the objects are
 * placed and before those under removers are lifted, so held-back objects are counted too. It sums
 * the level's goals into one number and passes it to StoreAllQuestTotalCount, a static callback
 * shared by all instances.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Config;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Matchers;
using Vexo.Board.Model.Session;
using Vexo.Core;

namespace Vexo.Board.Logic.Building;

/// <summary>The game's build: inline on the main thread unless asked to run on the logic worker, and it counts the
/// level's goal total for the analytics.</summary>
public class InitFieldModelCommandVexo : InitFieldModelCommand
{
    public InitFieldModelCommandVexo(ISessionModel sessionModel, IQuestService questService)
        : base(sessionModel, questService)
    {
        IsAsync = false;
    }

    /// <summary>Receives the level's goal total (the analytics model resets to it).</summary>
    public static Action<int> StoreAllQuestTotalCount { get; set; } = static _ => { };

    public override void InitFieldGridModel(int seed, LevelConfig levelConfig)
    {
        ResetBoard(seed, levelConfig);
        var removerPoints = new Dictionary<int, List<Point>>();
        SetupBaseElements(levelConfig, removerPoints);
        Analytics(levelConfig);
        RemovePoints(removerPoints);
        SetupConditions(levelConfig);
    }

    private void Analytics(LevelConfig levelConfig)
    {
        var board = Match3LogicData.FieldGridModel;
        var total = 0;
        foreach (var quest in levelConfig.Quests)
        {
            // Two goal types are counted from the board. The others use the level's own
            // TotalCount, not the totals PrepareQuest later writes to the board's copies.
            total += quest.Type switch
            {
                ObjectType.HiddenObject => CountCoveredHiddenCells(board),
                ObjectType.CustomPathObjectCatcher => CountPathSteps(board),
                _ => quest.TotalCount,
            };
        }

        StoreAllQuestTotalCount(total);
    }

    private static int CountCoveredHiddenCells(IFieldGrid board)
    {
        var count = 0;
        foreach (var hidden in FieldGridSearch.GetAllFieldObjectByLambda(board, Matches.IsHiddenObject.MatchTest))
        {
            // An object flagged for a random start position, or one without a shape, adds nothing.
            if (hidden.HiddenObjectParameters!.IsRandomPositionOnStart || hidden.ShapeParameters is not { } shape)
            {
                continue;
            }

            foreach (var offset in shape.CustomShape)
            {
                var cell = hidden.InfoParameters.Position + offset;
                // A cell counts once per hidden object, however many overlays lie on it: a shape
                // of 4 cells with 3 covered adds 3.
                if (FieldGridSearch.GetAllFieldObjectsByPosition(board, cell, false).Any(static o => o.InfoParameters.Type == ObjectType.HiddenObjectOverlay))
                {
                    count++;
                }
            }
        }

        return count;
    }

    private static int CountPathSteps(IFieldGrid board)
    {
        var count = 0;
        foreach (var walker in FieldGridSearch.GetAllFieldObjectsByType(board, ObjectType.CustomPathObject))
        {
            // Counts the moves between points, not the points: a path of 5 points adds 4.
            count += (walker.MoveableParameters?.PathPoints?.Length ?? 0) - 1;
        }

        return count;
    }
}
