/*
 * Exercises commands bound to a signal: run in sequence or together, held, released, failing,
 * pooled, or bound once. Each test binds commands through the context's command binder, dispatches
 * the signal and then reads the shared Journal. The Journal is bound as a value, so the test and
 * the commands work on one object: the test sets SecondMode or HoldLevel before a dispatch, and
 * the commands write back Lines, Held or LevelCommands. SecondStep acts out the chosen mode, while
 * StepA and StepC only leave a letter to show that they ran. xUnit makes a new instance of the
 * class per test case, so no context or journal carries over.
 */
using Vexo.Core;
using Vexo.Engine.Ioc;

namespace Vexo.Engine.Tests.Ioc;

public class CommandBinderTests
{
    private readonly Context _context = new(null, ContextStartupFlags.ManualLaunch);
    private readonly Journal _journal = new();

    public CommandBinderTests()
    {
        // ToValue hands out this very object, so what a command writes is visible in the field the
        // assertions read.
        _context.InjectionBinder.Bind<Journal>().ToValue(_journal);
    }

    /// <summary>
    /// Ways for SecondStep to end. Finish has no case in its switch, so Execute just returns. The
    /// enum is public because the public theory methods take it as a parameter.
    /// </summary>
    public enum Mode
    {
        Finish,
        ReleaseAtOnce,
        Hold,
        FailAtOnce,
        FailLater,
        Throw,
        ThrowLater,
    }

    private ICommandBinder Commands => _context.CommandBinder;

    /// <summary>
    /// Resolved anew at each read. Tests add a listener through one read and dispatch through
    /// another, so they depend on the binder giving the same signal each time.
    /// </summary>
    private ChainSignal Chain => _context.InjectionBinder.GetInstance<ChainSignal>();

    [Fact]
    public void Sequence_WaitsForARetainedCommand_UntilItIsReleased()
    {
        Commands.Bind<ChainSignal>().To<StepA>().To<SecondStep>().To<StepC>().InSequence();
        _journal.SecondMode = Mode.Hold;

        Chain.Dispatch();
        Assert.Equal(["A", "B"], _journal.Lines);

        // The first Release resumes the chain within the call and adds C. The second must do
        // nothing, or C would appear twice.
        _journal.Held!.Release();
        _journal.Held.Release();

        Assert.Equal(["A", "B", "C"], _journal.Lines);
    }

    /// <summary>
    /// Finish never retains, and ReleaseAtOnce releases before Execute returns. Going on at the
    /// Release and once more at the return would give A, B, C, C.
    /// </summary>
    [Theory]
    [InlineData(Mode.Finish)]
    [InlineData(Mode.ReleaseAtOnce)]
    public void Sequence_GoesOnOnce_WhenACommandEndsInsideExecute(Mode mode)
    {
        Commands.Bind<ChainSignal>().To<StepA>().To<SecondStep>().To<StepC>().InSequence();
        _journal.SecondMode = mode;

        Chain.Dispatch();

        Assert.Equal(["A", "B", "C"], _journal.Lines);
    }

    /// <summary>
    /// Four ways to fail with one outcome: C is skipped and a single report is raised. They differ
    /// in the error log and in whether the report carries the exception.
    /// </summary>
    [Theory]
    [InlineData(Mode.FailAtOnce)]
    [InlineData(Mode.FailLater)]
    [InlineData(Mode.Throw)]
    [InlineData(Mode.ThrowLater)]
    public void FailingCommand_EndsItsSequence_AndIsReportedWithWhatItSkipped(Mode mode)
    {
        using var log = new LogCapture();
        var reports = new List<CommandFailure>();
        Commands.CommandFailed += reports.Add;
        Commands.Bind<ChainSignal>().To<StepA>().To<SecondStep>().To<StepC>().InSequence();
        _journal.SecondMode = mode;

        Chain.Dispatch();
        // In this mode the dispatch only leaves the command held; the exception comes from here,
        // outside Execute.
        if (mode == Mode.ThrowLater)
        {
            ((SecondStep)_journal.Held!).ThrowInAContinuation();
        }

        // For FailLater this Fail is what ends the chain. For ThrowLater the chain has already
        // failed, so Fail and Release must neither start C nor raise a second report. Held is null
        // for FailAtOnce and Throw, which do not retain.
        _journal.Held?.Fail();
        _journal.Held?.Release();

        Assert.Equal(["A", "B"], _journal.Lines);
        Assert.True(log.Contains(LogLevel.Warning, "ChainSignal sequence stopped: SecondStep failed."));
        var thrown = mode is Mode.Throw or Mode.ThrowLater;
        // A throw inside Execute is logged with the signal's name, one from a continuation without
        // it. A plain Fail gives neither error entry, only the warning above.
        Assert.Equal(mode == Mode.Throw, log.Contains(LogLevel.Error, "Exception in command SecondStep of ChainSignal"));
        Assert.Equal(mode == Mode.ThrowLater, log.Contains(LogLevel.Error, "Exception in command SecondStep: System.InvalidOperationException: broken later"));
        var report = Assert.Single(reports);
        Assert.Equal((typeof(ChainSignal), typeof(SecondStep)), (report.SignalType, report.CommandType));
        // A has already run and B is the failed command itself, so only C counts as skipped.
        Assert.Equal([typeof(StepC)], report.SkippedCommands);
        Assert.Equal(thrown, report.Exception is InvalidOperationException);
    }

    [Fact]
    public void AThrowingReportHandler_CostsOnlyItsOwnCall()
    {
        using var log = new LogCapture();
        var heard = 0;
        // The throwing handler is added first on purpose: one plain multicast call would stop at
        // it and leave heard at 0.
        Commands.CommandFailed += _ => throw new InvalidOperationException("handler");
        Commands.CommandFailed += _ => heard++;
        Commands.Bind<ChainSignal>().To<SecondStep>();
        _journal.SecondMode = Mode.FailAtOnce;

        Chain.Dispatch();

        Assert.Equal(1, heard);
        Assert.True(log.Contains(LogLevel.Error, "Exception in a handler of the failure of SecondStep"));
    }

    [Fact]
    public void WithoutSequence_EveryCommandRunsAtTheDispatch_WhateverTheOthersDo()
    {
        Commands.Bind<ChainSignal>().To<SecondStep>().To<StepC>();
        // The first dispatch has B throw and the second has B stay retained. C runs both times, as
        // nothing waits for B without InSequence.
        _journal.SecondMode = Mode.Throw;

        Chain.Dispatch();
        _journal.SecondMode = Mode.Hold;
        Chain.Dispatch();

        Assert.Equal(["B", "C", "B", "C"], _journal.Lines);
    }

    [Fact]
    public void OnceBinding_RunsOnlyTheFirstDispatch_EvenWhileThatChainIsHeld()
    {
        Commands.Bind<ChainSignal>().To<SecondStep>().To<StepC>().InSequence().Once();
        _journal.SecondMode = Mode.Hold;
        var heard = 0;
        Chain.AddListener(() => heard++);

        // The second dispatch comes while B is held and must not start another chain. Release then
        // lets the first chain reach C, and the third dispatch finds no commands.
        Chain.Dispatch();
        Chain.Dispatch();
        _journal.Held!.Release();
        Chain.Dispatch();

        Assert.Equal(["B", "C"], _journal.Lines);
        Assert.False(Commands.IsBound(typeof(ChainSignal)));
        // Once limits the commands and not the signal, so a plain listener hears all three
        // dispatches.
        Assert.Equal(3, heard);
    }

    [Fact]
    public void PooledCommand_IsReusedAndInjectedAgain_ButNotWhileItIsHeld()
    {
        Commands.Bind<LevelSignal>().To<LevelCommand>().Pooled();
        var signal = _context.InjectionBinder.GetInstance<LevelSignal>();

        signal.Dispatch(1, "one");
        signal.Dispatch(2, "two");
        // Set before the third dispatch: the pooled instance serves it and retains itself, so the
        // fourth needs a new object. Hence seen[0] to seen[2] are one instance and seen[3] is
        // another.
        _journal.HoldLevel = true;
        signal.Dispatch(3, "three");
        signal.Dispatch(4, "four");

        var seen = _journal.LevelCommands;
        Assert.Same(seen[0], seen[1]);
        Assert.Same(seen[1], seen[2]);
        Assert.NotSame(seen[2], seen[3]);
        Assert.Equal(["1 one", "2 two", "3 three", "4 four"], _journal.Lines);
    }

    [Fact]
    public void Payload_ReachesThePropertiesOfItsTypes_BesidesTheBindings()
    {
        Commands.Bind<LevelSignal>().To<LevelCommand>();

        // The payload is matched by type: 12 goes to the int property and "hard" to the string
        // one, while Journal still comes from its binding.
        _context.InjectionBinder.GetInstance<LevelSignal>().Dispatch(12, "hard");

        var command = Assert.Single(_journal.LevelCommands);
        Assert.Equal(12, command.Level);
        Assert.Equal("hard", command.Name);
        Assert.Same(_journal, command.Journal);
    }

    [Fact]
    public void MissingBindingInACommand_IsLoggedWithTheType_AndEndsTheSequence()
    {
        using var log = new LogCapture();
        // Injection of NeedsMissing fails, which is logged instead of thrown out of Dispatch, and
        // StepC is not reached.
        Commands.Bind<ChainSignal>().To<NeedsMissing>().To<StepC>().InSequence();

        Chain.Dispatch();

        Assert.Empty(_journal.Lines);
        Assert.True(log.Contains(LogLevel.Error, "No binding for IMissingService, needed by NeedsMissing.Service"));
    }

    [Fact]
    public void SignalBoundWithoutCommands_IsASingletonThatOnlyReachesItsListeners()
    {
        Commands.Bind<ChainSignal>();
        var heard = 0;
        // The listener is added on one resolved signal and the dispatch goes through another
        // request, so heard reaches 1 only if both are the same instance.
        _context.InjectionBinder.GetInstance<ChainSignal>().AddListener(() => heard++);

        Chain.Dispatch();

        Assert.Equal(1, heard);
        Assert.Empty(_journal.Lines);
    }

    [Fact]
    public void BindingAgain_AddsCommands_AndUnbindThenBindReplacesThem()
    {
        Commands.Bind<ChainSignal>().To<StepA>();
        Commands.Bind<ChainSignal>().To<StepC>();
        Chain.Dispatch();

        // Unbind drops the commands, yet the signal can still be resolved and dispatched. The
        // three dispatches add A and C, then nothing, then C.
        Commands.Unbind<ChainSignal>();
        Chain.Dispatch();
        Commands.Bind<ChainSignal>().To<StepC>();
        Chain.Dispatch();

        Assert.Equal(["A", "C", "C"], _journal.Lines);
    }

    private sealed class Journal
    {
        public List<string> Lines { get; } = new();

        public Mode SecondMode { get; set; }

        /// <summary>
        /// Set by SecondStep only in the modes that leave it retained, so it stays null in the
        /// others.
        /// </summary>
        public Command? Held { get; set; }

        public bool HoldLevel { get; set; }

        public List<LevelCommand> LevelCommands { get; } = new();
    }

    private sealed class ChainSignal : Signal
    {
    }

    private sealed class LevelSignal : Signal<int, string>
    {
    }

    private interface IMissingService
    {
    }

    private sealed class StepA : Command
    {
        [Inject]
        public Journal Journal { get; set; } = null!;

        public override void Execute() => Journal.Lines.Add("A");
    }

    private sealed class StepC : Command
    {
        [Inject]
        public Journal Journal { get; set; } = null!;

        public override void Execute() => Journal.Lines.Add("C");
    }

    private sealed class SecondStep : Command
    {
        [Inject]
        public Journal Journal { get; set; } = null!;

        public override void Execute()
        {
            // Written before the mode is looked at, so a failing or throwing run still leaves its
            // B.
            Journal.Lines.Add("B");
            switch (Journal.SecondMode)
            {
                case Mode.ReleaseAtOnce:
                    Retain();
                    Release();
                    break;
                case Mode.Hold:
                case Mode.FailLater:
                case Mode.ThrowLater:
                    Retain();
                    // Kept so that the test can end the command after the dispatch has returned.
                    Journal.Held = this;
                    break;
                case Mode.FailAtOnce:
                    Fail();
                    break;
                case Mode.Throw:
                    throw new InvalidOperationException("broken step");
            }
        }

        /// <summary>
        /// Continue turns an exception from the callback into a failure of the command, so the
        /// calling test does not have to catch it.
        /// </summary>
        public void ThrowInAContinuation() => Continue(() => throw new InvalidOperationException("broken later"));
    }

    private sealed class LevelCommand : Command
    {
        [Inject]
        public Journal Journal { get; set; } = null!;

        [Inject]
        public int Level { get; set; }

        [Inject]
        public string Name { get; set; } = "";

        public override void Execute()
        {
            Journal.Lines.Add($"{Level} {Name}");
            // Stores the instance and not a copy of its values, so a test can tell whether two
            // runs used the same object.
            Journal.LevelCommands.Add(this);
            if (Journal.HoldLevel)
            {
                // Nothing releases it afterwards, so the instance stays out of the pool for the
                // rest of the test.
                Retain();
            }
        }
    }

    private sealed class NeedsMissing : Command
    {
        [Inject]
        public IMissingService Service { get; set; } = null!;

        public override void Execute()
        {
        }
    }
}
