/*
 * Fills a group, recycles under one of three conditions and makes a second group for the same
 * board, then tells reuse from keeping by reference and by what the groups still exclude.
 */
using Vexo.Board.Model.Changes;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;
using Vexo.Match3.Tests.Board.Model.Flow;

namespace Vexo.Match3.Tests.Board.Model;

/// <summary>An exclusion group serves again only when its own board has no trigger left that may hold it, and then
/// starts empty.</summary>
public sealed class ExcludeGroupReuseTests
{
    public enum Recycle
    {
        OwnBoardStill,
        OwnBoardWithATriggerWaiting,
        OtherBoardStill,
    }

    [Theory]
    [InlineData(Recycle.OwnBoardStill, false)]
    [InlineData(Recycle.OwnBoardWithATriggerWaiting, true)]
    [InlineData(Recycle.OtherBoardStill, true)]
    public void AGroup_IsKeptWhileItsBoardMayHoldIt_AndServesAgainEmpty(Recycle recycle, bool isKept)
    {
        var own = FlowBoard.Parse(".");
        var other = FlowBoard.Parse(".");
        // Three ids, because a group holds two in place and moves to a set at the third, so
        // emptying it has to reach that set too.
        var ids = new[] { Guid.NewGuid(), Guid.NewGuid(), Guid.NewGuid() };
        var group = ExcludeGroup.Make(own.Grid);
        foreach (var id in ids)
        {
            group.AddExclude(id);
        }

        group.AddExclude(new Point(0, 0));
        if (recycle == Recycle.OwnBoardWithATriggerWaiting)
        {
            own.Grid.NextTriggerWave.Add(new ConvertTrigger(own.NewPiece(new Point(0, 0)), static _ => { }, ChangeData.Empty, group));
        }

        ExcludeGroup.RecycleMade(recycle == Recycle.OtherBoardStill ? other.Grid : own.Grid);
        var next = ExcludeGroup.Make(own.Grid);

        // On reuse, group and next are one object, so the old reference must have lost its ids and
        // its cell.
        Assert.Equal(isKept, ids.All(group.IsInExclude) && group.IsInExclude(new Point(0, 0)));
        Assert.Equal(isKept, !ReferenceEquals(group, next));
        Assert.False(ids.Any(next.IsInExclude) || next.IsInExclude(new Point(0, 0)));
        // Adding one id back must not bring ids[1] back with it.
        next.AddExclude(ids[0]);
        Assert.True(next.IsInExclude(ids[0]) && !next.IsInExclude(ids[1]));
    }
}
