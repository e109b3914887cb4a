/*
 * Pins the costs DetonationTrigger.GetPotentialTargets gives to cells when a wave looks for
 * something to aim at. Each test fills a board, calls WithGoals to set the quest list and build
 * the static cost table from it, and then searches, so goals must be in place before the search. A
 * cost is the sum of what each row of the table adds for a piece. Tests that read
 * GetQuestPriorityShoot().Targets look at the goal row's picks alone, before any cost is given.
 * TargetBombCounter and TargetBombAction live in the trigger data and carry over from one search
 * to the next.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;
using Vexo.Match3.Tests.Board.Model;

namespace Vexo.Match3.Tests.Board.Rules.Triggers;

public sealed class CostTableTests
{
    [Fact]
    public void PlainPieceGoal_GoalPieceTotalsTwo_AnIceCellOutranksIt_AndAfterTheCounterTheGoalRises()
    {
        using var board = new TriggerBoard();
        var goalPiece = board.Regular(0, 0);
        var other = board.Regular(1, 0, ObjectColor.Blue);
        board.Add(ObjectType.IceCell, 2, 0, layer: 1, condition: TriggerConditionMask.Blast | TriggerConditionMask.FragileSelfPosition);
        WithGoals(board, new TestQuestItem { Type = ObjectType.BaseRegular, TotalCount = 5, IsCheckForWin = true, Color = ObjectColor.Red });

        var targets = DetonationTrigger.GetPotentialTargets(board.TriggerData());

        // The list runs from the highest cost down. The red piece gets 1 as a plain piece and 1
        // from the goal, the blue one only the first 1, and the ice cell 32 without being a goal.
        Assert.Equal([(new Point(2, 0), 32f), (new Point(0, 0), 2f), (new Point(1, 0), 1f)], targets);

        var busyWave = board.TriggerData();
        busyWave.TargetBombCounter = 3;
        // With the counter past two the goal part for a plain piece rises from 1 to 64, so the red
        // piece totals 64 + 1, while the blue piece has no goal part and stays at 1.
        Assert.Equal(65f, Cost(DetonationTrigger.GetPotentialTargets(busyWave), goalPiece));
        Assert.Equal(1f, Cost(DetonationTrigger.GetPotentialTargets(busyWave), other));
    }

    [Fact]
    public void ObstacleGoal_ColouredBlockerTotals96_Then48OnceTheCounterPassesTwo()
    {
        using var board = new TriggerBoard();
        var blocker = board.Add(ObjectType.ColoredBlocker, 0, 0, ObjectColor.Red,
            condition: TriggerConditionMask.Blast | TriggerConditionMask.FragileMatch | TriggerConditionMask.Color, fragile: false);
        WithGoals(board, new TestQuestItem { Type = ObjectType.ColoredBlocker, TotalCount = 4, IsCheckForWin = true });

        var fresh = board.TriggerData();
        // The total is 64 from the goal row plus 32 that the blocker earns as an obstacle. Only
        // the goal part depends on the counter, so the later 48 is 16 + 32.
        Assert.Equal(96f, Cost(DetonationTrigger.GetPotentialTargets(fresh), blocker));
        Assert.Equal(1, fresh.TargetBombCounter);

        // The goal row reads the counter as it stood before its own rise: the third call of a wave still pays
        // 64, the fourth pays 16.
        var busy = board.TriggerData();
        // Starting at 2 puts the next search right on the edge: it still pays the full goal part
        // and leaves 3 behind, and the search after it, on the same data, reads that 3.
        busy.TargetBombCounter = 2;
        Assert.Equal(96f, Cost(DetonationTrigger.GetPotentialTargets(busy), blocker));
        Assert.Equal(3, busy.TargetBombCounter);
        Assert.Equal(48f, Cost(DetonationTrigger.GetPotentialTargets(busy), blocker));
    }

    [Fact]
    public void LevelTerm_IsAddedPerSelectingRowInSinglePrecision_ButNeverForSpecialPieces()
    {
        using var board = new TriggerBoard();
        var tier = board.Add(ObjectType.TierRegular, 0, 0, ObjectColor.Red, level: 3);
        var bomb = board.Add(ObjectType.LineVerticalBomb, 1, 0, ObjectColor.Blue, level: 1);
        WithGoals(board, new TestQuestItem { Type = ObjectType.None, TotalCount = 2, IsCheckForWin = true, Color = ObjectColor.Red });

        var targets = DetonationTrigger.GetPotentialTargets(board.TriggerData());

        // The expected sum is written with the same float steps and grouping as the rows add it.
        // The comparison is exact, so adding 0.006 to 2 in one step could differ in the last bit.
        var levelTerm = 3f * 0.001f;
        // Two rows select this piece, the plain one and the red goal, and each adds 1 plus 0.003
        // for level 3. The bomb has a level too but gets a bare 1.
        Assert.Equal(1f + levelTerm + (1f + levelTerm), Cost(targets, tier));
        Assert.Equal(1f, Cost(targets, bomb));
    }

    [Fact]
    public void ArmedObject_SideObstacle_AndAnAimedCell_AddNothing()
    {
        using var board = new TriggerBoard();
        var armed = board.Regular(0, 0);
        armed.TriggerTargetParameters!.ArmedCount = 1;
        board.Wall(1, 0, Direction.Left, ObjectType.Leaf);
        board.Regular(2, 0);
        WithGoals(board);
        var data = board.TriggerData();
        // The piece at (2, 0) would otherwise earn 1 as a plain piece; being listed as already
        // aimed at is the only thing that keeps it out.
        data.TargetBombAction.Add(new Point(2, 0));

        // Pieces that earn nothing are left out of the list altogether and do not appear with a
        // cost of 0.
        Assert.Empty(DetonationTrigger.GetPotentialTargets(data));
    }

    [Fact]
    public void GoalWithTwoLeft_ContributesOnlyTheTwoHighestLevelCandidates()
    {
        using var board = new TriggerBoard();
        var levels = new[] { 1, 4, 2, 5, 3 };
        var pieces = levels.Select((level, x) => board.Add(ObjectType.TierRegular, x, 0, ObjectColor.Red, level: level)).ToList();
        // 7 wanted minus 5 collected leaves 2, so of the levels 1, 4, 2, 5, 3 only 5 and 4 are
        // picked, highest first. The ice goal has no piece on this board and adds nothing.
        var quest = new TestQuestItem { Type = ObjectType.TierRegular, TotalCount = 7, CollectedCount = 5, IsCheckForWin = true };
        WithGoals(board, quest, new TestQuestItem { Type = ObjectType.IceCell, TotalCount = 1, IsCheckForWin = true });

        var targets = board.TriggerData().GetQuestPriorityShoot().Targets;

        Assert.Equal([pieces[3], pieces[1]], targets);
    }

    [Fact]
    public void GoalRow_EndsACellAtItsFirstColourHider_WhichStillCountsItself()
    {
        using var board = new TriggerBoard();
        // Each column is one case. Column 0 has nothing on top, column 1 a cage that hides
        // colours, column 2 a goal piece that hides what lies under it, and column 3 a cage that
        // hides nothing.
        var open = board.Add(ObjectType.ColoredBlocker, 0, 0, level: 3);
        board.Add(ObjectType.ColoredBlocker, 1, 0, level: 4, layer: 1);
        Hider(board.Add(ObjectType.Cage, 1, 0, layer: 3));
        var hidingGoal = Hider(board.Add(ObjectType.ColoredBlocker, 2, 0, level: 1, layer: 3));
        board.Add(ObjectType.ColoredBlocker, 2, 0, level: 5, layer: 1);
        var underPlainCover = board.Add(ObjectType.ColoredBlocker, 3, 0, level: 2, layer: 1);
        board.Add(ObjectType.Cage, 3, 0, layer: 3);
        WithGoals(board, new TestQuestItem { Type = ObjectType.ColoredBlocker, TotalCount = 10, IsCheckForWin = true });

        var targets = board.TriggerData().GetQuestPriorityShoot().Targets;

        // The picks are sorted by level: 3, 2, 1. The level 4 and level 5 blockers would lead the
        // list if the walk down from the top layer did not stop at a hider.
        Assert.Equal([open, underPlainCover, hidingGoal], targets);
    }

    [Fact]
    public void HiddenObjectOverlays_AreTargetedUntilTheCounterPassesTwo()
    {
        using var board = new TriggerBoard();
        var hidden = board.Add(ObjectType.HiddenObject, 0, 0, layer: 0, condition: TriggerConditionMask.Release, fragile: false);
        // The piece is taken off before its shape changes and put back afterwards, because the
        // grid files it under the cells of its footprint when it is added. Changing the shape in
        // place would leave (0, 1) without it.
        Vexo.Board.Model.FieldGridControl.Remove(board.Grid, hidden, true);
        hidden.ShapeParameters = new ShapeParameters { CustomShape = [new Point(0, 0), new Point(0, 1)] };
        hidden.HiddenObjectParameters = new HiddenObjectParameters();
        Vexo.Board.Model.FieldGridControl.AddFieldObject(board.Grid, hidden);
        var overlay = board.Add(ObjectType.HiddenObjectOverlay, 0, 1, layer: 1, condition: TriggerConditionMask.Blast, fragile: false);
        // There are no goals here, yet the search still raises the counter to 1, so the row for
        // hidden objects moves it as the goal row does.
        WithGoals(board);

        var data = board.TriggerData();
        // Row 2 (64) and row 6 (32) both select the overlay.
        Assert.Equal(96f, Cost(DetonationTrigger.GetPotentialTargets(data), overlay));
        Assert.Equal(1, data.TargetBombCounter);
        data.TargetBombCounter = 3;
        // Past a counter of two the 64 falls away entirely and only the 32 is left, unlike an
        // obstacle goal, which drops to 16.
        Assert.Equal(32f, Cost(DetonationTrigger.GetPotentialTargets(data), overlay));
    }

    [Fact]
    public void CategoryRows_CreditAPieceFiledInSeveralCellsOnlyAtItsOwnCell()
    {
        using var board = new TriggerBoard();
        var bomb = board.AreaBomb(0, 0);
        Vexo.Board.Model.FieldGridControl.Remove(board.Grid, bomb, true);
        bomb.ShapeParameters = new ShapeParameters { CustomShape = [new Point(0, 0), new Point(1, 0)] };
        Vexo.Board.Model.FieldGridControl.AddFieldObject(board.Grid, bomb);
        var piece = board.Add(ObjectType.TierRegular, 2, 0, ObjectColor.Red, level: 2);
        WithGoals(board);

        var targets = DetonationTrigger.GetPotentialTargets(board.TriggerData());

        Assert.Contains(bomb, board.At(1, 0));
        // The bomb is found in both of its cells but earns its 1 once, and (1, 0) gets no entry.
        // The level 2 piece comes first because its 1.002 beats the bomb's 1.
        Assert.Equal([(piece.InfoParameters.Position, 1f + (2f * 0.001f)), (bomb.InfoParameters.Position, 1f)], targets);
    }

    [Fact]
    public void GoalRow_TwoOpenGoalsEachTakeTheirOwnTargets_AColourHiderEndsTheCellForBoth()
    {
        using var board = new TriggerBoard();
        var redFront = board.Add(ObjectType.TierRegular, 0, 0, ObjectColor.Red, level: 2);
        // Of the red pieces, the two under the hider have levels 5 and 4 and the one in column 3
        // has level 6, all above the visible ones. Picking any of them by mistake would change the
        // head of the list.
        var redBlocker = board.Add(ObjectType.ColoredBlocker, 1, 0, ObjectColor.Red, level: 3, layer: 1);
        var hider = Hider(board.Add(ObjectType.ColoredBlocker, 2, 0, ObjectColor.Red, level: 1, layer: 3));
        board.Add(ObjectType.TierRegular, 2, 0, ObjectColor.Red, level: 5, layer: 2);
        board.Add(ObjectType.ColoredBlocker, 2, 0, ObjectColor.Red, level: 4, layer: 1);
        board.Add(ObjectType.TierRegular, 3, 0, ObjectColor.Red, level: 6, condition: TriggerConditionMask.Match);
        WithGoals(board,
            new TestQuestItem { Type = ObjectType.None, Color = ObjectColor.Red, TotalCount = 9, IsCheckForWin = true },
            new TestQuestItem { Type = ObjectType.TierRegular, TotalCount = 3, CollectedCount = 3, IsCheckForWin = true },
            new TestQuestItem { Type = ObjectType.ColoredBlocker, TotalCount = 9, IsCheckForWin = true });

        var targets = board.TriggerData().GetQuestPriorityShoot().Targets;

        // The red goal first (highest level first), then the blocker goal; the closed goal adds nothing, and a piece
        // a blast cannot set off counts for no goal.
        Assert.Equal([redBlocker, redFront, hider, redBlocker, hider], targets);
    }

    [Fact]
    public void ASecondSearch_SeesTheBoardAndTheAimedCellsAsTheyAreNow()
    {
        using var board = new TriggerBoard();
        var leaving = board.Regular(0, 0);
        var aimedLater = board.Add(ObjectType.TierRegular, 1, 0, ObjectColor.Red, level: 2);
        var bomb = board.AreaBomb(2, 0);
        WithGoals(board);
        var data = board.TriggerData();
        // This first search matters: it gives the same trigger data a chance to remember an
        // outdated board or list of aimed cells before both change.
        Assert.Equal(3, DetonationTrigger.GetPotentialTargets(data).Count);

        Vexo.Board.Model.FieldGridControl.Remove(board.Grid, leaving, true);
        data.TargetBombAction.Add(aimedLater.InfoParameters.Position);
        var newcomer = board.Regular(0, 1);

        // Both entries cost 1, so the list is sorted by row before comparing, and the test does
        // not rely on the order of equal costs.
        Assert.Equal([(bomb.InfoParameters.Position, 1f), (newcomer.InfoParameters.Position, 1f)],
            DetonationTrigger.GetPotentialTargets(data).OrderBy(t => t.Position.y).ToList());
    }

    // The goal row keeps the highest levels a goal still needs before it asks whether a row's cost may go to them:
    // an armed or aimed-at target uses up its place and is credited nothing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void GoalRow_AnUncostableTargetStillTakesItsPlaceAmongTheHighest(bool isAimed)
    {
        using var board = new TriggerBoard();
        var top = board.Add(ObjectType.TierRegular, 0, 0, ObjectColor.Red, level: 5);
        var second = board.Add(ObjectType.TierRegular, 1, 0, ObjectColor.Red, level: 4);
        var third = board.Add(ObjectType.TierRegular, 2, 0, ObjectColor.Red, level: 1);
        // 3 wanted minus 1 collected leaves two places, and the level 5 and level 4 pieces take
        // them.
        WithGoals(board, new TestQuestItem { Type = ObjectType.TierRegular, TotalCount = 3, CollectedCount = 1, IsCheckForWin = true });
        var data = board.TriggerData();
        if (isAimed)
        {
            data.TargetBombAction.Add(top.InfoParameters.Position);
        }
        else
        {
            top.TriggerTargetParameters!.ArmedCount = 5;
        }

        var targets = DetonationTrigger.GetPotentialTargets(data);

        Assert.DoesNotContain(targets, t => t.Position == top.InfoParameters.Position);
        // The second piece gets 64.004 from the goal row and 1.004 as a plain piece. The third
        // gets only 1.001: the place of the blocked top piece is not passed on to it.
        Assert.Equal(64f + (4f * 0.001f) + (1f + (4f * 0.001f)), Cost(targets, second));
        Assert.Equal(1f + (1f * 0.001f), Cost(targets, third));
        Assert.Equal(1, data.TargetBombCounter);
    }

    // The goal row finds a target in every cell it is filed in and credits each finding to the target's own cell.
    [Fact]
    public void GoalRow_CreditsATargetFiledInTwoCellsTwiceAtItsOwnCell()
    {
        using var board = new TriggerBoard();
        var blocker = board.Add(ObjectType.ColoredBlocker, 0, 0, level: 2);
        Vexo.Board.Model.FieldGridControl.Remove(board.Grid, blocker, true);
        blocker.ShapeParameters = new ShapeParameters { CustomShape = [new Point(0, 0), new Point(1, 0)] };
        Vexo.Board.Model.FieldGridControl.AddFieldObject(board.Grid, blocker);
        WithGoals(board, new TestQuestItem { Type = ObjectType.ColoredBlocker, TotalCount = 5, IsCheckForWin = true });

        var targets = DetonationTrigger.GetPotentialTargets(board.TriggerData());

        Assert.Contains(blocker, board.At(1, 0));
        // Two findings at 64.002 each, plus 32.002 as an obstacle, make 160.006, all credited to
        // (0, 0). The obstacle row counts the piece once, unlike the goal row.
        Assert.Equal([(blocker.InfoParameters.Position, 64f + (2f * 0.001f) + (64f + (2f * 0.001f)) + (32f + (2f * 0.001f)))], targets);
    }

    /// <summary>
    /// Gives the grid and the cost table the same list. The table is static, so each test has to
    /// build its own or it would score by the goals of an earlier one; calling this without goals
    /// builds a table for an empty list.
    /// </summary>
    private static void WithGoals(TriggerBoard board, params IQuestItem[] quests)
    {
        board.Grid.QuestList = quests.ToList();
        BaseTrigger.InitCostTable(board.Grid.QuestList);
    }

    /// <summary>
    /// Makes the piece hide the colours beneath it and returns the same piece, so that it can be
    /// wrapped around Add.
    /// </summary>
    private static IFieldObject Hider(IFieldObject piece)
    {
        piece.StateParameters.IsHideOtherColors.Default = true;
        return piece;
    }

    /// <summary>
    /// Single throws when the piece's own cell is missing or listed twice, so each lookup also
    /// checks that a cell has one summed entry.
    /// </summary>
    private static float Cost(List<(Point Position, float Cost)> targets, IFieldObject piece) =>
        targets.Single(t => t.Position == piece.InfoParameters.Position).Cost;
}
