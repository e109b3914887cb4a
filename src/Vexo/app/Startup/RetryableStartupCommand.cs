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

    /// <summary>Starts the work; it ends with <see cref="Done"/> or <see cref="Failed"/>.</summary>
    protected abstract void Run();

    protected void Done() => Release();

    protected void Failed(string error)
    {
        Log.Error($"{GetType().Name} failed: {error}");
        StartupErrors.Show(ErrorEnum.Loading, Run);
    }
}
