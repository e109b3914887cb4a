/*
 * Checks the static manager that files an action and its condition under a number and runs the
 * action when Execute is called for that number. A second action for the same kind is ignored
 * while the first is filed, and an action that has run is not run again.
 */
using Vexo.Core.Actions;

namespace Vexo.Tests.Core.Actions;

public sealed class LazyActionManagerTests : IDisposable
{
    private const int Kind = 3;

    /// <summary>
    /// The store is static and the tests share one kind, so an action left by one test would keep
    /// the next from filing its own.
    /// </summary>
    public LazyActionManagerTests() => LazyActionManager.Reset();

    public void Dispose() => LazyActionManager.Reset();

    [Fact]
    public void SetAction_Twice_KeepsTheFirst()
    {
        var ran = new List<string>();
        LazyActionManager.SetAction(() => ran.Add("first"), () => true, Kind);
        LazyActionManager.SetAction(() => ran.Add("second"), () => true, Kind);

        LazyActionManager.Execute(Kind);
        // A second call shows that the action is spent, and that the ignored one was not kept to
        // follow it.
        LazyActionManager.Execute(Kind);

        Assert.Equal(["first"], ran);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Status_FollowsTheLastRunAndIsClearedByRemove(bool condition)
    {
        var ran = false;
        LazyActionManager.SetAction(() => ran = true, () => condition, Kind);
        Assert.False(LazyActionManager.IsActionExecuted(Kind));

        LazyActionManager.Execute(Kind);
        Assert.Equal(condition, ran);
        // If the condition is false the action is skipped and the status stays false.
        Assert.Equal(condition, LazyActionManager.IsActionExecuted(Kind));

        LazyActionManager.RemoveAction(Kind);
        Assert.False(LazyActionManager.IsActionExecuted(Kind));
    }

    [Fact]
    public void Execute_OfAnUnfiledKind_LeavesTheStatus()
    {
        LazyActionManager.SetAction(() => { }, () => true, Kind);
        LazyActionManager.Execute(Kind);

        // The first call has used up the action, so this one finds nothing filed and must not turn
        // the status back to false.
        LazyActionManager.Execute(Kind);

        Assert.True(LazyActionManager.IsActionExecuted(Kind));
    }

    [Fact]
    public void RemoveAction_BeforeExecute_DropsTheStep()
    {
        var ran = false;
        LazyActionManager.SetAction(() => ran = true, () => true, Kind);

        LazyActionManager.RemoveAction(Kind);
        LazyActionManager.Execute(Kind);

        Assert.False(ran);
    }
}
