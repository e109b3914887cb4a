using Vexo.App.Names;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Engine.Device;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;
using Vexo.Signals;

namespace Vexo.App.Startup;

/// <summary>
/// What the player is shown when the start-up cannot go on: the error window over the preloader, offering to quit,
/// and to try the step again where it can be. A start-up step that fails, or throws, is reported here by the command
/// binder, so no failure leaves the preloader up without a word.
/// </summary>
public static class StartupErrors
{
    /// <summary>Opens the error window for an error that stops the start-up; <paramref name="retry"/> runs the step again.</summary>
    public static void Show(ErrorEnum error, Action? retry = null)
    {
        var views = AppManager.GetInstance().ViewManager;
        if (views is null)
        {
            Log.Error($"The start-up stopped ({error}) before anything could be shown.");
            return;
        }

        views.SetView(ViewNames.ErrorWindow, new StartupErrorData { Error = error, Retry = retry });
    }

    /// <summary>The command binder's report of a failed command: a stopped start-up chain, or a first map that does not
    /// open, shows its error.</summary>
    public static void OnCommandFailed(CommandFailure failure)
    {
        if (failure.SignalType != typeof(StartSignal) && failure.SignalType != typeof(OpenFirstMapSignal))
        {
            return;
        }

        var reason = failure.Exception is { } e ? $" ({e.GetType().Name}: {e.Message})" : string.Empty;
        var skipped = failure.SkippedCommands.Count;
        Log.Error($"The start-up stopped at {failure.CommandType.Name}{reason}; {skipped} later step{(skipped == 1 ? " does" : "s do")} not run.");
        Show(IsDatabaseError(failure) ? ErrorEnum.Database : ErrorEnum.Loading);
    }

    private static bool IsDatabaseError(CommandFailure failure) =>
        typeof(IDatabaseStep).IsAssignableFrom(failure.CommandType)
        || failure.Exception is DeviceIdException
        || failure.Exception?.InnerException is DeviceIdException;
}

/// <summary>Marks a start-up step whose failure means the player's saved progress cannot be reached.</summary>
public interface IDatabaseStep;
