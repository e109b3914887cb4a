using System.Collections;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Engine;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Player.Models;

namespace Vexo.App.Startup;

/// <summary>
/// A start-up step that holds the chain while its work runs. When the work fails the step keeps holding and shows
/// the error window with Retry, which runs the work again; the chain goes on once it succeeds.
/// </summary>
public abstract class RetryableStartupCommand : Command
{
    public override void Execute()
    {
        Retain();
        Run();
    }

    /// <summary>Starts the work; it ends with <see cref="Done"/> or <see cref="Failed"/>. Its callbacks go through
    /// <see cref="Command.Continue"/>, so an exception in them fails the step instead of leaving it held.</summary>
    protected abstract void Run();

    protected void Done() => Release();

    /// <summary>
    /// Runs the steps of the work one a frame from the next frame on, on the view manager's routines, so that heavy
    /// steps behind the splash each take a frame of their own; without a live view manager, all at once. Each runs as
    /// a callback (<see cref="Command.Continue"/>); none runs after the step has failed.
    /// </summary>
    protected void RunFramesApart(IViewManager? viewManager, params Action[] steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var run = FramesApart(steps);
        if (viewManager is Component holder && holder.IsAlive())
        {
            holder.StartRoutine(run);
            return;
        }

        while (run.MoveNext())
        {
        }
    }

    /// <summary>The error the window shows when the work fails.</summary>
    protected virtual ErrorEnum FailureError => ErrorEnum.Loading;

    /// <summary>The work failed: the step keeps holding and the error window offers to run it again.</summary>
    protected void Failed(string error) => Continue(() =>
    {
        Log.Error($"{GetType().Name} failed: {error}");
        StartupErrors.Show(FailureError, () => Continue(Run));
    });

    private IEnumerator FramesApart(Action[] steps)
    {
        foreach (var step in steps)
        {
            yield return null;
            if (IsFailed)
            {
                yield break;
            }

            Continue(step);
        }
    }
}
