using Vexo.Core;

namespace Vexo.Engine.Ioc;

/// <summary>
/// A small object with one execution method, made (or taken from its pool) and injected for one dispatch of the
/// signal it is bound to; the signal's payload values are injected by their types. A command that waits for
/// asynchronous work calls <see cref="Retain"/> and later <see cref="Release"/> or <see cref="Fail()"/>; in a
/// sequence the next command starts only then, and a failure ends the sequence. See <see cref="CommandBinder"/>.
/// </summary>
public abstract class Command
{
    /// <summary>Whether the command holds its chain after <see cref="Execute"/> has returned.</summary>
    public bool IsRetained { get; private set; }

    /// <summary>Whether the command failed (by <see cref="Fail()"/> or by an exception) in its current run.</summary>
    public bool IsFailed { get; private set; }

    /// <summary>What the command threw when an exception failed it; null otherwise.</summary>
    public Exception? FailureException { get; private set; }

    /// <summary>Set by the runner while <see cref="Execute"/> runs: a release or failure inside it ends nothing by itself.</summary>
    internal bool IsExecuting { get; set; }

    /// <summary>Whom to tell when a retained command is released or fails; cleared once told.</summary>
    internal Action<Command>? WhenReleased { get; set; }

    public abstract void Execute();

    /// <summary>Keeps the chain waiting after <see cref="Execute"/> returns, until <see cref="Release"/> or <see cref="Fail()"/>.</summary>
    public void Retain()
    {
        if (!IsFailed)
        {
            IsRetained = true;
        }
    }

    /// <summary>Ends a retained command; its chain goes on. Does nothing when the command is not retained.</summary>
    public void Release()
    {
        if (!IsRetained)
        {
            return;
        }

        IsRetained = false;
        TellRunner();
    }

    /// <summary>Ends the command as failed by an exception, which the binder reports with the failure.</summary>
    public void Fail(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        if (!IsFailed)
        {
            FailureException = exception;
        }

        Fail();
    }

    /// <summary>
    /// Runs a continuation of a retained command (a callback after its asynchronous work): an exception fails the
    /// command and is logged, as one thrown by <see cref="Execute"/> is, instead of escaping into whoever called back.
    /// </summary>
    protected void Continue(Action continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        try
        {
            continuation();
        }
        catch (Exception e)
        {
            Log.Error($"Exception in command {TypeNames.Of(GetType())}: {e}");
            Fail(e);
        }
    }

    /// <summary>Ends the command as failed; in a sequence the commands after it do not run. A second call does nothing.</summary>
    public void Fail()
    {
        if (IsFailed)
        {
            return;
        }

        IsFailed = true;
        IsRetained = false;
        TellRunner();
    }

    /// <summary>Clears the state of a previous run before a pooled command runs again.</summary>
    internal void ResetState()
    {
        IsRetained = false;
        IsFailed = false;
        FailureException = null;
        WhenReleased = null;
    }

    private void TellRunner()
    {
        if (IsExecuting)
        {
            return; // the runner reads the state when Execute returns
        }

        var whenReleased = WhenReleased;
        WhenReleased = null;
        whenReleased?.Invoke(this);
    }
}
