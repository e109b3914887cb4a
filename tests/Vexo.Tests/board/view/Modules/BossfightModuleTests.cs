/*
 * Drives a BossfightModule against a fake boss that records the calls it gets. The constructor
 * puts the field data and the boss into the static FieldViewComponents and runs FieldInit; a test
 * then feeds in readings, swaps and hits and checks the mode, the hit count or the recorded calls.
 * ReadData applies a reading directly, while OnCascadeEnd also goes by the last swap. The static
 * references outlive a test, so Dispose clears them.
 */
using Vexo.Board.Logic.Actions;
using Vexo.Board.View;
using Vexo.Board.View.Data;
using Vexo.Board.View.Modules;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.View.Modules;

/// <summary>The boss's idle mode as the end-of-cascade readings, swaps, hits and the obstacle throw move it.</summary>
public sealed class BossfightModuleTests : IDisposable
{
    private readonly FakeBoss _boss = new();
    private readonly BossfightModule _module = new();

    public BossfightModuleTests()
    {
        // Strength and boss must be in place before FieldInit, since hits raised on the fake reach
        // the module with no further set-up call.
        FieldViewComponents.FieldData = new FieldViewData { BossStrength = 3 };
        FieldViewComponents.BossAnimations = _boss;
        _module.FieldInit(new EndCascadLogicAction());
    }

    public void Dispose() => FieldViewComponents.CleanAllReferences();

    internal static EndCascadLogicAction EndOfCascade(bool bossReady)
    {
        var action = new EndCascadLogicAction();
        // Reflection writes the property by name; the null-forgiving mark means that a property no
        // longer public would end in a null reference here.
        typeof(EndCascadLogicAction).GetProperty(nameof(EndCascadLogicAction.IsBossReadyForAction))!.SetValue(action, bossReady);
        return action;
    }

    [Theory]
    [InlineData(BossIdleMode.Default, true, BossIdleMode.PrepareToThrow, "Prepare,Idle PrepareToThrow")]
    [InlineData(BossIdleMode.PrepareToThrow, true, BossIdleMode.Throw, "")]
    [InlineData(BossIdleMode.PrepareToThrow, false, BossIdleMode.Throw, "")]
    [InlineData(BossIdleMode.Stooned, true, BossIdleMode.PrepareToThrow, "Prepare,Idle PrepareToThrow")]
    [InlineData(BossIdleMode.Stooned, false, BossIdleMode.Default, "Idle Default")]
    [InlineData(BossIdleMode.Throw, false, BossIdleMode.Default, "Idle Default")]
    [InlineData(BossIdleMode.Default, false, BossIdleMode.Default, "")]
    public void Reading_MovesTheModeByTheFirstMatchingRow(BossIdleMode from, bool ready, BossIdleMode to, string calls)
    {
        // A not-ready reading goes in first, then the start mode is forced and the calls this
        // caused are wiped, so the list holds only what the reading under test brings about.
        _module.ReadData(EndOfCascade(false));
        _module.SetState(from);
        _boss.Calls.Clear();

        _module.ReadData(EndOfCascade(ready));

        Assert.Equal(to, _module.State);
        // Throw calls are filtered out, so the rows that end in Throw expect an empty list.
        Assert.Equal(calls, string.Join(",", _boss.Calls.Where(c => c != "Throw")));
    }

    [Fact]
    public void FailedSwap_LeavesTheReadingAndTheHitsAlone()
    {
        _module.OnCascadeEnd(EndOfCascade(false));
        _module.OnSwap(false);
        _boss.Hit();
        _boss.Hit();

        // The boss is ready, yet after the failed swap this reading is skipped: the mode stays
        // Default and both hits still count. Only after a good swap does the same reading move the
        // mode and zero the count.
        _module.OnCascadeEnd(EndOfCascade(true));

        Assert.Equal(BossIdleMode.Default, _module.State);
        Assert.Equal(2, _module.HitCount);
        _module.OnSwap(true);
        _module.OnCascadeEnd(EndOfCascade(true));
        Assert.Equal(BossIdleMode.PrepareToThrow, _module.State);
        Assert.Equal(0, _module.HitCount);
    }

    [Theory]
    [InlineData(3, 2, false)]
    [InlineData(3, 3, true)]
    [InlineData(0, 10, false)]
    public void Hits_StunTheBossOnlyAtAStrengthAboveZero(int strength, int hits, bool stunned)
    {
        // Strength changes from 3 after FieldInit has run, so the zero row passes only if the
        // module reads it later than that.
        FieldViewComponents.FieldData!.BossStrength = strength;
        for (var i = 0; i < hits; i++)
        {
            _boss.Hit();
        }

        Assert.Equal(stunned ? BossIdleMode.Stooned : BossIdleMode.Default, _module.State);
        Assert.Equal(stunned, _boss.Calls.Contains("Idle Stooned"));
    }

    [Fact]
    public void Hits_CountFromTheLastReading()
    {
        _module.OnSwap(true);
        _boss.Hit();
        _boss.Hit();
        // Four hits in all would pass the strength of 3, but this reading drops the first two,
        // which leaves 2.
        _module.OnCascadeEnd(EndOfCascade(false));
        _boss.Hit();
        _boss.Hit();

        Assert.Equal(2, _module.HitCount);
        Assert.NotEqual(BossIdleMode.Stooned, _module.State);
    }

    [Fact]
    public void ThrowAndBack_GoesBackToPreparing_WhenTheBossWasReadyAtItsFirstReading()
    {
        _module.ReadData(EndOfCascade(true));
        // The throw is forced by hand; returning to Default then leads on to PrepareToThrow
        // because of the ready reading before it.
        _module.SetState(BossIdleMode.Throw);
        _module.SetState(BossIdleMode.Default);

        Assert.Equal(BossIdleMode.PrepareToThrow, _module.State);
        Assert.Equal(1, _boss.Throws);
    }

    [Fact]
    public void ClosedField_LetsGoOfTheBoss_AndResetsIt()
    {
        _module.Reset();

        Assert.Equal(0, _boss.Listeners);
        Assert.Contains("Reset", _boss.Calls);
    }

    [Fact]
    public void LevelWithoutABoss_EveryCallDoesNothing()
    {
        FieldViewComponents.BossAnimations = null;
        var module = new BossfightModule();
        module.FieldInit(new EndCascadLogicAction());
        module.OnSwap(true);
        module.OnCascadeEnd(EndOfCascade(true));
        module.SetState(BossIdleMode.Throw);
        module.BossAnimationsOnHit();
        module.Reset();

        // The mode is still stored without a boss, and Reset leaves it at Throw.
        Assert.Equal(BossIdleMode.Throw, module.State);
    }
}
