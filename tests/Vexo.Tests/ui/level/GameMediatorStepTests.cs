/*
 * Feeds the level screen hand-made step and failure events and checks its answers: a cheer, a
 * level result after a pause, or the closing of a lost level. No move is played, so each test
 * picks the cascade power and the result freely. The win runs in stages, from cheer to finale to
 * result, and RecordingCheers holds the cheer's callback until Finish, which lets the test look
 * between them. Times are read from the host's clock, which moves only as frames are stepped.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.App.Names;
using Vexo.Board.View;
using Vexo.Tests.App.Startup;
using Vexo.Ui.Level;

namespace Vexo.Tests.Ui.Level;

/// <summary>What the level screen makes of the end of a move: cheers, the level's result and the lost level's close.</summary>
public sealed class GameMediatorStepTests : StartupTest
{
    private const int BossLevel = 32;

    /// <summary>
    /// Power 3 earns no cheer, then the message number rises every two steps: 4 and 5 give 1, 6 and
    /// 7 give 2, 8 and 9 give 3, and 10 or more gives 4. The boss level uses the same bands with
    /// its own prefix.
    /// </summary>
    public static TheoryData<int, int, string?> Cheers => new()
    {
        { 1, 3, null },
        { 1, 4, "cheerful_message_1_" },
        { 1, 5, "cheerful_message_1_" },
        { 1, 6, "cheerful_message_2_" },
        { 1, 7, "cheerful_message_2_" },
        { 1, 8, "cheerful_message_3_" },
        { 1, 9, "cheerful_message_3_" },
        { 1, 10, "cheerful_message_4_" },
        { 1, 15, "cheerful_message_4_" },
        { BossLevel, 4, "boss_cheerful_message_1_" },
        { BossLevel, 10, "boss_cheerful_message_4_" },
    };

    [Theory]
    [MemberData(nameof(Cheers))]
    public void AMoveThatGoesOn_IsCheeredByItsCascadePower(int levelId, int power, string? prefix)
    {
        using var level = new LevelScreenRun(Root, levelId);
        // Twelve equal steps are enough for the three variants of a message to turn up.
        // LevelScreenRun seeds the mediator's Random, so the draw repeats on every run.
        for (var i = 0; i < 12; i++)
        {
            level.Dispatcher.Dispatch(FieldEnvironmentEvents.StepEnd, new StepEndArgs(power, FieldStepResult.Continue));
        }

        if (prefix is null)
        {
            Assert.Empty(level.Cheers.Played);
            return;
        }

        Assert.Equal(12, level.Cheers.Played.Count);
        Assert.All(level.Cheers.Played, c => Assert.Matches("^" + prefix + "[123]$", c.Key));
        Assert.All(level.Cheers.Played, c => Assert.False(c.IsLevelComplete));
        Assert.Equal(3, level.Cheers.Played.Select(c => c.Key).Distinct().Count());
        // Comparing two truth values covers both cases: the boss level plays the sound at least
        // once, another level not at all.
        Assert.Equal(levelId == BossLevel, level.Sounds(GameMediator.BossCheerSound) > 0);
    }

    [Theory]
    [InlineData(1, FieldStepResult.OutOfMoves, 0.4f)]
    [InlineData(1, FieldStepResult.NoPossibleMoves, 0.4f)]
    [InlineData(BossLevel, FieldStepResult.OutOfMoves, 1f)]
    public void AFinalStep_ReachesTheLevelResultAfterItsPause(int levelId, FieldStepResult result, float pause)
    {
        using var level = new LevelScreenRun(Root, levelId);
        var start = level.Now;
        level.Dispatcher.Dispatch(FieldEnvironmentEvents.StepEnd, new StepEndArgs(0, result));

        // The two waits bracket the pause: for 0.4 seconds, nothing may be sent at about 0.35, and
        // the result must be there at about 0.45.
        level.Wait(pause - 0.05f);
        Assert.Empty(level.Completed);
        level.Wait(0.1f);
        var (sent, at) = Assert.Single(level.Completed);
        Assert.Equal(result, sent);
        // The millisecond below allows for rounding, the 0.05 above for three frames.
        Assert.InRange(at - start, pause - 0.001f, pause + 0.05f);
    }

    [Fact]
    public void AWin_WaitsForTheFinalCheerAndTheFinale_WithTheMovesCounterAtZero()
    {
        using var level = new LevelScreenRun(Root);
        level.Dispatcher.Dispatch(FieldEnvironmentEvents.StepEnd, new StepEndArgs(0, FieldStepResult.Win));
        level.Wait(1f);
        Assert.Equal([("cheerful_message_final", true)], level.Cheers.Played);
        Assert.DoesNotContain("FinalizeStart", level.Told);
        Assert.False(level.View.SettingsButton!.Interactable);

        // Finish runs the held callback, and FinalizeStart must follow within that call, as no
        // frame is stepped before the check.
        level.Cheers.Finish();
        Assert.Contains("FinalizeStart", level.Told);
        level.Wait(0.5f);
        Assert.Equal("0", level.View.MovesBar!.Label!.Text);
        // The result is still held back here; it goes out only when the board reports FinalizeEnd.
        Assert.Empty(level.Completed);

        level.Dispatcher.Dispatch(FieldEnvironmentEvents.FinalizeEnd);
        Assert.Equal(FieldStepResult.Win, Assert.Single(level.Completed).Result);
    }

    [Theory]
    [InlineData(1, false, false)]
    [InlineData(BossLevel, false, true)]
    [InlineData(BossLevel, true, false)]
    public void ALostLevel_ClosesTheFieldThenAsksForTheLoseWindow_ABossLaughingFirstUnlessTheLevelWasQuit(int levelId, bool isQuit, bool laughs)
    {
        using var level = new LevelScreenRun(Root, levelId);
        level.Session.IsQuit = isQuit;
        level.Dispatcher.Dispatch(AppEnum.ShowLevelFailResult);
        level.Run.Step();
        Assert.Equal(laughs ? 1 : 0, level.Sounds(GameMediator.BossLaughSound));
        Assert.Equal(laughs, level.View.Character!.GetBool(nameof(BossAnimationTriggers.Lose)));
        Assert.True(level.View.IsManualActivation);

        // Without a laugh no further frames are asked for, so CloseFieldStart must already have
        // come in the single step above. With a laugh, 216 frames pass and the field must still be
        // open.
        level.Wait(laughs ? 3.6f : 0f);
        Assert.Equal(laughs ? [] : ["CloseFieldStart"], level.Told.Where(t => t.StartsWith("Close", StringComparison.Ordinal) || t == "ShowLevelLose"));
        level.PlayUntil(() => level.Told.Contains("ShowLevelLose"), "the lose window asked for", 600);
        // Both entries must appear once each and in this order.
        Assert.Equal(["CloseFieldStart", "ShowLevelLose"], level.Told.Where(t => t is "CloseFieldStart" or "ShowLevelLose"));
    }
}
