using Vexo.Core;
using Vexo.Engine.Ioc;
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

    /// <summary>The error the window shows when the work fails.</summary>
    protected virtual ErrorEnum FailureError => ErrorEnum.Loading;

    /// <summary>The work failed: the step keeps holding and the error window offers to run it again.</summary>
    protected void Failed(string error) => Continue(() =>
    {
        Log.Error($"{GetType().Name} failed: {error}");
        StartupErrors.Show(FailureError, () => Continue(Run));
    });
}
