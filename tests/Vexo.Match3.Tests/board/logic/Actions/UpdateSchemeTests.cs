/*
 * Checks which steps an update pass runs, in which order and where it stops, by comparing the
 * engine's recorded calls with expected names. The scheme of steps is static and keeps its armings
 * between passes, so the constructor resets it, builds it with an initial pass and clears the
 * recorded calls. A test then arms the single steps as a move would, sets the engine's answers and
 * runs one or more passes. Single steps run once per arming, while gravity and the check for a
 * possible move are visited without it.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Quests;
using Vexo.Board.Model;
using Vexo.Board.Model.Flow;
using Vexo.Core;
using Vexo.Match3.Tests.Board.Model;
using Xunit;

namespace Vexo.Match3.Tests.Board.Logic.Actions;

public class UpdateSchemeTests : IDisposable
{
    /// <summary>
    /// These names must equal the strings RecordingEngine stores in Calls, hence nameof and the
    /// enum names. They contain no spaces, because the expected lists are joined and split on one.
    /// </summary>
    private const string Fall = nameof(RecordingEngine.IsFieldObjectsCanMove);
    private const string Placeholders = nameof(RecordingEngine.MovePlaceholders);
    private const string Conveyors = nameof(RecordingEngine.MoveConveyors);
    private const string DropIcons = nameof(RecordingEngine.MoveDropIcons);
    private const string Revealed = nameof(RecordingEngine.RemovedObjectsShowAction);
    private const string Boss = nameof(RecordingEngine.GenerateObstacleByBoss);
    private const string EveryStep = nameof(ManeuverType.EveryStep);
    private const string Virus = nameof(RecordingEngine.VirusPropertyAction);
    private const string EndOfMove = nameof(ManeuverType.EndOfMove);
    private const string HaveMove = nameof(RecordingEngine.IsPlayerHaveMove);
    private const string Shuffle = nameof(RecordingEngine.ShuffleField);
    private const string Finalize = nameof(RecordingEngine.FinalizeAction);

    private readonly BoardFixture _fixture = new();
    private readonly RecordingEngine _engine = new();
    private readonly TestLogicData _data;

    public UpdateSchemeTests()
    {
        UpdateLogicAction.ResetScheme();
        _data = new TestLogicData(_fixture.Board, FieldUpdateSettings.Default);

        // The first pass of the process builds the scheme; its single steps start disarmed.
        Pass(GetDataUpdateType.Initial);
        // Drops the calls of the setup pass, so the expected lists hold just what the tested
        // passes ran.
        _engine.Calls.Clear();
    }

    public void Dispose()
    {
        UpdateLogicAction.ResetScheme();
        _fixture.Dispose();
    }

    /// <summary>
    /// A step that logs a change ends the pass, so the expected list stops there; Finalize is the
    /// exception, as Fall still follows it. A booster pass leaves out DropIcons and Virus, and a
    /// won board leaves out Boss, Virus and the check for a possible move. With nothing armed only
    /// Fall and HaveMove remain.
    /// </summary>
    public static TheoryData<string, GetDataUpdateType, GetDataUpdateType, bool, string, string> Passes => new()
    {
        // name, kind of the arming move (None: no move), kind of the pass, won, steps that log, steps expected to run
        { "pieces still falling", GetDataUpdateType.Regular, GetDataUpdateType.Regular, false, Fall, Fall },
        {
            "still board after a swap", GetDataUpdateType.Regular, GetDataUpdateType.Regular, false, "",
            $"{Fall} {Placeholders} {Conveyors} {DropIcons} {Revealed} {Boss} {EveryStep} {Virus} {EndOfMove} {HaveMove}"
        },
        { "a placeholder moves", GetDataUpdateType.Regular, GetDataUpdateType.Regular, false, Placeholders, $"{Fall} {Placeholders}" },
        {
            "still board after a booster", GetDataUpdateType.BoosterRegular, GetDataUpdateType.BoosterRegular, false, "",
            $"{Fall} {Placeholders} {Conveyors} {Revealed} {Boss} {EveryStep} {EndOfMove} {HaveMove}"
        },
        {
            "won after a swap", GetDataUpdateType.Regular, GetDataUpdateType.Regular, true, "",
            $"{Fall} {Placeholders} {Conveyors} {DropIcons} {Revealed} {EveryStep} {EndOfMove}"
        },
        { "level start", GetDataUpdateType.None, GetDataUpdateType.Initial, false, "", $"{Fall} {HaveMove}" },
        { "regular pass with nothing armed", GetDataUpdateType.None, GetDataUpdateType.Regular, false, "", $"{Fall} {HaveMove}" },
        { "finale", GetDataUpdateType.Regular, GetDataUpdateType.Finish, true, "", $"{Finalize} {Fall}" },
        { "finale while pieces fall", GetDataUpdateType.None, GetDataUpdateType.Finish, true, $"{Finalize} {Fall}", $"{Finalize} {Fall}" },
        { "no move, shuffle fails", GetDataUpdateType.None, GetDataUpdateType.Regular, false, "no-move", $"{Fall} {HaveMove} {Shuffle}" },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void PassRunsTheStepsItsKindAndArmingAdmit(
        string name, GetDataUpdateType armedBy, GetDataUpdateType kind, bool won, string logging, string expected)
    {
        // Names the row in the test output and has no part in the check.
        _ = name;
        if (won)
        {
            // One goal with 1 of 1 collected makes the board count as won.
            _fixture.Board.QuestList = [new QuestItem { IsCheckForWin = true, TotalCount = 1, CollectedCount = 1 }];
        }

        Arm(armedBy);
        foreach (var step in logging.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A marker in the logging column, not a step: it changes the engine's answer and logs
            // nothing.
            if (step == "no-move")
            {
                _engine.HasMove = false;
            }
            else
            {
                _engine.Logging.Add(step);
            }
        }

        var pass = Pass(kind);

        Assert.Equal(expected.Split(' '), _engine.Calls);
        // A pass has a result exactly when a step logged. The "no-move" row logs nothing, so its
        // result is null and just the flag is set.
        Assert.Equal(logging.Length > 0 && logging != "no-move", pass.Result != null);
        Assert.Equal(logging == "no-move", pass.IsNoMoreMoves);
    }

    [Fact]
    public void SingleStepRunsOncePerMoveAndTheNextPassStartsWithGravity()
    {
        Arm(GetDataUpdateType.Regular);
        // Placeholders stays in Logging for both passes. It ends the first one, and its absence
        // from the second shows that its arming was used up, not that it had nothing to log.
        _engine.Logging.Add(Placeholders);

        Pass(GetDataUpdateType.Regular);
        _engine.Calls.Clear();
        var second = Pass(GetDataUpdateType.Regular);

        // The steps behind Placeholders were not reached in the first pass, so they are still
        // armed and run now, after gravity has had its turn again.
        Assert.Equal([Fall, Conveyors, DropIcons, Revealed, Boss, EveryStep, Virus, EndOfMove, HaveMove], _engine.Calls);
        Assert.Null(second.Result);
    }

    [Fact]
    public void StepWhoseConditionFailsKeepsItsArmingForALaterPass()
    {
        Arm(GetDataUpdateType.Regular);

        // A booster cycle visits but skips the drop icons and the viruses, so they stay armed.
        Pass(GetDataUpdateType.BoosterRegular);
        _engine.Calls.Clear();
        Pass(GetDataUpdateType.Regular);

        // The other single steps were used up by the booster pass. DropIcons and Virus run on
        // their old arming, between the two steps that need none.
        Assert.Equal([Fall, DropIcons, Virus, HaveMove], _engine.Calls);
    }

    [Fact]
    public void NoMoreMovesStaysSetUntilTheNextCycle()
    {
        var pass = new UpdateLogicAction(GetDataUpdateType.Regular, FieldUpdateSettings.Default);
        _engine.HasMove = false;
        pass.CommandExecute(_data, _engine);
        _engine.HasMove = true;

        // The same action runs again with a move available, yet the flag stays. A caller may thus
        // read it after the last pass of a cycle; Reset is what clears it.
        pass.CommandExecute(_data, _engine);
        Assert.True(pass.IsNoMoreMoves);

        pass.Reset();
        Assert.False(pass.IsNoMoreMoves);
    }

    [Fact]
    public void SuccessfulShuffleEndsThePassWithItsChanges()
    {
        _engine.HasMove = false;
        _engine.ShuffleSucceeds = true;
        // The shuffle must log as well as succeed: success keeps IsNoMoreMoves false, and the
        // logged change gives the pass its result.
        _engine.Logging.Add(Shuffle);

        var pass = Pass(GetDataUpdateType.Regular);

        Assert.Equal([Fall, HaveMove, Shuffle], _engine.Calls);
        Assert.False(pass.IsNoMoreMoves);
        Assert.NotNull(pass.Result);
    }

    /// <summary>
    /// The constructor has already run one pass, so this is the second. A count still at 14 shows
    /// that the steps were not added again, and the combo counter falls from 5 to 0 within the
    /// pass.
    /// </summary>
    [Fact]
    public void SchemeIsBuiltOnceWithFourteenStepsAndClearsTheComboCounter()
    {
        _fixture.Board.ComboQueueCount = 5;

        Pass(GetDataUpdateType.Initial);

        Assert.True(UpdateLogicAction.UpdateScheme.IsEditLock);
        Assert.Equal(14, UpdateLogicAction.UpdateScheme.Items.Count);
        Assert.Equal(0, _fixture.Board.ComboQueueCount);
    }

    [Fact]
    public void PastItsGuardACycleMakesNoNewMatch_AndOneThatStillDoesNotSettleIsStoppedDroppingTheWaves()
    {
        using var log = new LogCapture();
        // Gravity logs in each pass, so this board never becomes still and the cycle has to be
        // ended by its limits.
        _engine.Logging.Add(Fall);
        var pass = new UpdateLogicAction(GetDataUpdateType.Regular, FieldUpdateSettings.Default) { PassLimit = 4, SettleLimit = 3 };
        // A pending wave that must outlive the held passes and disappear when the cycle is
        // stopped.
        _fixture.Board.NextTriggerWave.Add(new TestTrigger(0, "pending"));
        var held = new List<bool>();

        for (var i = 0; i < 7; i++)
        {
            pass.CommandExecute(_data, _engine);
            Assert.NotNull(pass.Result);
            held.Add(_data.IsMatchingHeld);
        }

        // With PassLimit 4 and SettleLimit 3, passes 1 to 4 match freely and passes 5 to 7 run
        // with matching held. The warning is logged once, not once per held pass.
        Assert.Equal([false, false, false, false, true, true, true], held);
        Assert.Single(log.Messages(LogLevel.Warning), "Update cycle reached 4 passes: no new match is made until the board is still.");
        Assert.NotEmpty(_fixture.Board.NextTriggerWave);

        // The eighth pass exceeds 4 + 3 = 7, so it ends the cycle with a null result although
        // gravity would still log.
        pass.CommandExecute(_data, _engine);

        Assert.Null(pass.Result);
        Assert.Empty(_fixture.Board.NextTriggerWave);
        Assert.True(log.Contains(LogLevel.Error, "Update cycle stopped after 7 passes: the pending trigger waves are dropped."));

        // Reset starts the pass count anew, so the same action works again and matching is
        // released.
        pass.Reset();
        pass.CommandExecute(_data, _engine);
        Assert.NotNull(pass.Result);
        Assert.False(_data.IsMatchingHeld);
    }

    /// <summary>
    /// Arms the single steps as a move of the given kind would. The kind is written to the shared
    /// data first because the scheme's Reset receives that data; None leaves the current armings
    /// untouched.
    /// </summary>
    private void Arm(GetDataUpdateType armedBy)
    {
        if (armedBy == GetDataUpdateType.None)
        {
            return;
        }

        _data.UpdateStateType = armedBy;
        UpdateLogicAction.UpdateScheme.Reset(_data);
    }

    /// <summary>
    /// Uses a new action each time, so the pass count and IsNoMoreMoves start over, while the
    /// armings live on in the static scheme.
    /// </summary>
    private UpdateLogicAction Pass(GetDataUpdateType kind)
    {
        var pass = new UpdateLogicAction(kind, FieldUpdateSettings.Default);
        pass.CommandExecute(_data, _engine);
        return pass;
    }
}
