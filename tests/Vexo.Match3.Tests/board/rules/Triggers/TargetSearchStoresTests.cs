using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Matchers;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;
using Vexo.Match3.Tests.Board.Model;

namespace Vexo.Match3.Tests.Board.Rules.Triggers;

/// <summary>
/// The stores of a target search checked against the plain ways they replace: the cost map against an insertion-ordered
/// dictionary, the shared board walk against one walk per row. The replay digests would not show a place or a list
/// that a second search inherits from the first, so every check runs several searches through the same store.
/// </summary>
public sealed class TargetSearchStoresTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(20260)]
    public void CostMap_SumsAndOrdersAsAnOrderedDictionary_OverSearchesOnAGrowingBoard(int seed)
    {
        var random = new Random(seed);
        var cells = new CellMap();
        var map = new TargetCostMap();
        for (var search = 0; search < 4; search++)
        {
            // The board gains cells between searches, one far outside the others, so the index widens and a cell
            // past it is found by hashing.
            for (var i = 0; i < 12; i++)
            {
                var cell = new Point(random.Next(-3, 12), random.Next(-3, 12));
                if (!cells.ContainsKey(cell))
                {
                    cells.Add(cell, []);
                }
            }

            if (search == 2)
            {
                cells.Add(new Point(CellMap.MaxIndexedCells * 2, 0), []);
            }

            var expected = new OrderedDictionary<Point, float>();
            map.Begin(cells);
            for (var i = 0; i < 60; i++)
            {
                // Some cells were never filed: a cost may name any point.
                var cell = random.Next(5) == 0
                    ? new Point(random.Next(100, 104), random.Next(-2, 2))
                    : cells.Cells[random.Next(cells.Count)];
                var cost = random.Next(1, 130) + (random.Next(6) * 0.001f);
                map.Add(cell, cost);
                expected[cell] = expected.TryGetValue(cell, out var sum) ? sum + cost : cost;
            }

            var result = new List<(Point Position, float Cost)>();
            map.CopyTo(result);
            map.Clear();

            Assert.Equal(expected.Select(pair => (pair.Key, pair.Value)), result);
            Assert.Equal(0, map.Count);
        }
    }

    [Fact]
    public void CostMap_BegunAgainWithoutClear_ForgetsTheLeftSearch()
    {
        var cells = new CellMap();
        cells.Add(new Point(0, 0), []);
        cells.Add(new Point(1, 0), []);
        var map = new TargetCostMap();
        map.Begin(cells);
        map.Add(new Point(1, 0), 5f);
        map.Add(new Point(9, 9), 2f);

        map.Begin(cells);
        map.Add(new Point(0, 0), 1f);
        map.Add(new Point(1, 0), 3f);
        map.Add(new Point(9, 9), 4f);
        var result = new List<(Point Position, float Cost)>();
        map.CopyTo(result);

        Assert.Equal([(new Point(0, 0), 1f), (new Point(1, 0), 3f), (new Point(9, 9), 4f)], result);
    }

    [Fact]
    public void Scan_FindsWhatEachRowsOwnWalkFinds_AndASecondSearchSeesTheBoardAsItIsNow()
    {
        using var board = new TriggerBoard();
        var red = new TestQuestItem { Type = ObjectType.None, Color = ObjectColor.Red, TotalCount = 9, IsCheckForWin = true };
        var blockers = new TestQuestItem { Type = ObjectType.ColoredBlocker, TotalCount = 9, IsCheckForWin = true };
        var done = new TestQuestItem { Type = ObjectType.BaseRegular, TotalCount = 2, CollectedCount = 2, IsCheckForWin = true };
        board.Grid.QuestList = [red, blockers, done];
        var leaving = board.Regular(0, 0);
        board.Regular(1, 0, ObjectColor.Blue);
        board.Add(ObjectType.TierRegular, 2, 0, ObjectColor.Red, level: 3);
        board.Add(ObjectType.ColoredBlocker, 2, 0, ObjectColor.Red, level: 2, layer: 1);
        var hider = board.Add(ObjectType.Cage, 3, 0, ObjectColor.Red, layer: 3);
        hider.StateParameters.IsHideOtherColors.Default = true;
        board.Add(ObjectType.ColoredBlocker, 3, 0, ObjectColor.Red, level: 1, layer: 1);
        var bomb = board.AreaBomb(4, 0);
        // A bomb filed in two cells is found at its own cell only by a category, but by a goal in both.
        FieldGridControl.Remove(board.Grid, bomb, true);
        bomb.ShapeParameters = new ShapeParameters { CustomShape = [new Point(0, 0), new Point(0, 1)] };
        FieldGridControl.AddFieldObject(board.Grid, bomb);
        board.Add(ObjectType.Flower, 5, 0, ObjectColor.Red, hasTrigger: false);
        // Objects without a trigger part still hide what lies under them from a goal, from any height above it.
        board.Add(ObjectType.Cage, 9, 0, ObjectColor.Red, layer: 4, hasTrigger: false).StateParameters.IsHideOtherColors.Default = true;
        board.Add(ObjectType.Flower, 9, 0, ObjectColor.Red, layer: 3, hasTrigger: false);
        board.Regular(9, 0);
        board.Add(ObjectType.Flower, 10, 0, ObjectColor.Red, layer: 3, hasTrigger: false);
        board.Regular(10, 0);
        board.Regular(11, 0, layer: 3);
        board.Add(ObjectType.Cage, 11, 0, ObjectColor.Red, layer: 2, hasTrigger: false).StateParameters.IsHideOtherColors.Default = true;
        board.Add(ObjectType.TierRegular, 11, 0, ObjectColor.Red, layer: 1);
        // Pieces no row credits: an armed one, a wall, one in an aimed cell.
        board.Regular(6, 0).TriggerTargetParameters!.ArmedCount = 1;
        board.Add(ObjectType.BaseRegular, 7, 0, ObjectColor.Red, beforeFiling: piece => board.MakeWall(piece, Direction.Up));
        board.Add(ObjectType.LineHorizontalBomb, 8, 0, ObjectColor.Red, level: 1);

        var scan = new TargetScan();
        var mask = TargetScan.BitOf(ObjectCategory.RegularElements) | TargetScan.BitOf(ObjectCategory.Boosters);
        for (var search = 0; search < 2; search++)
        {
            var data = board.TriggerData();
            data.TargetBombAction.Add(new Point(8, 0));
            scan.Begin(data, mask);

            foreach (var category in new[] { ObjectCategory.RegularElements, ObjectCategory.Boosters })
            {
                Assert.Equal(CategoryWalk(board, data, category), scan.OfCategory(category));
            }

            Assert.Null(scan.OfCategory(ObjectCategory.Blockers));
            Assert.Equal(GoalWalk(board, red), scan.OfQuest(red));
            Assert.Equal(GoalWalk(board, blockers), scan.OfQuest(blockers));
            Assert.Null(scan.OfQuest(done));
            scan.Clear();

            if (search == 0)
            {
                FieldGridControl.Remove(board.Grid, leaving, true);
            }
        }

        blockers.CollectedCount = 9;
        scan.Begin(board.TriggerData(), mask);
        Assert.Null(scan.OfQuest(blockers));
        Assert.DoesNotContain(scan.OfCategory(ObjectCategory.RegularElements)!, entry => entry.Position == new Point(0, 0));
    }

    // A category row as a walk of its own: the category's objects at their own cell, then the row's filter.
    private static List<(Point Position, float LevelTerm)> CategoryWalk(TriggerBoard board, BaseTriggerData data, ObjectCategory category) =>
        FieldGridSearch.GetAllFieldObjectByLambda(board.Grid, o => SystemDataTypesHeper.GetCategory(o.InfoParameters.Type) == category)
            .Where(o => Matches.IsTriggerNotActiveMatch.MatchTest(o)
                        && !data.TargetBombAction.Contains(o.InfoParameters.Position)
                        && !Matches.IsDirectionalObstacleMatch.MatchTest(o))
            .Select(o => (o.InfoParameters.Position,
                category == ObjectCategory.Boosters ? 0f : o.InfoParameters.CurrentLevel * 0.001f))
            .ToList();

    // The goal row as one walk per goal: front first, down to the first colour hider, which still counts.
    private static List<IFieldObject> GoalWalk(TriggerBoard board, IQuestItem quest)
    {
        var data = board.TriggerData();
        var found = new List<IFieldObject>();
        foreach (var objects in board.Grid.SortedMainFieldObjects.Values)
        {
            foreach (var candidate in objects)
            {
                if (data.IsQuestTarget(quest, candidate))
                {
                    found.Add(candidate);
                }

                if (candidate.StateParameters.Current.Has(PieceStates.HideOtherColors))
                {
                    break;
                }
            }
        }

        return found;
    }
}
