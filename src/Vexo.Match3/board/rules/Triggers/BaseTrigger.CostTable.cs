using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Matchers;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Board.Model.Contracts;

// The target-cost table of target bombs: one per process, rebuilt from the goals when a level's board is built.
public abstract partial class BaseTrigger
{
    private static List<CostTableItem> s_costTable = new();

    private static int s_costTableCategories;

    /// <summary>The rows by which target bombs rank the board's cells.</summary>
    public static IReadOnlyList<CostTableItem> CostTable => s_costTable;

    /// <summary>The categories the table's category rows select by, as <see cref="TargetScan.BitOf"/> bits.</summary>
    internal static int CostTableCategories => s_costTableCategories;

    /// <summary>Builds the table for a level; levels differ only in the goal row's costs.</summary>
    public static void InitCostTable(IReadOnlyList<IQuestItem>? questlist)
    {
        var isPlainPieceGoal = false;
        if (questlist != null)
        {
            foreach (var quest in questlist)
            {
                if (quest.Type is ObjectType.None or ObjectType.BaseRegular)
                {
                    isPlainPieceGoal = true;
                    break;
                }
            }
        }

        s_costTable =
        [
            new CostTableItem(128f, data => data.GetTargetBombMoveHelp(), 0f),
            new CostTableItem(64f, data => data.GetHiddenObjectsPriorityShoot(), 0f),
            CostTableItem.ForGoals(isPlainPieceGoal ? 1f : 64f, isPlainPieceGoal ? 64f : 16f),
            new CostTableItem(32f, ObjectType.IceCell, 0f),
            new CostTableItem(32f, ObjectType.ColoredBlocker, 0f),
            new CostTableItem(32f, ObjectType.HiddenObjectOverlay, 0f),
            new CostTableItem(16f, ObjectType.Leaf, 0f),
            new CostTableItem(8f, ObjectType.Flower, 0f),
            new CostTableItem(4f, ObjectType.Cage, 0f),
            new CostTableItem(2f, ObjectType.Nest, 0f),
            new CostTableItem(1f, ObjectCategory.RegularElements, 0f),
            new CostTableItem(1f, ObjectCategory.Boosters, 0f),
        ];
        s_costTableCategories = 0;
        foreach (var row in s_costTable)
        {
            if (row.Category != ObjectCategory.Uncategorized)
            {
                s_costTableCategories |= TargetScan.BitOf(row.Category);
            }
        }
    }
}
