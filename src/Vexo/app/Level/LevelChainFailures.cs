using Vexo.App.Commands;
using Vexo.Core;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;
using Vexo.Signals.Level;

namespace Vexo.App.Level;

/// <summary>
/// What the player sees when a level start or restart stops: a declined download leaves him on the map; anything
/// else shows its error and brings the map back, instead of building a level with no configuration or leaving the
/// loading view up.
/// </summary>
public static class LevelChainFailures
{
    public static void OnCommandFailed(CommandFailure failure, ReturnToMapSignal returnToMap)
    {
        if (failure.SignalType != typeof(StartLevelSignal) && failure.SignalType != typeof(RestartLevelSignal))
        {
            return;
        }

        var reason = failure.Exception is { } e ? $" ({e.Message})" : string.Empty;
        var skipped = failure.SkippedCommands.Count;
        var text = $"The level start stopped at {failure.CommandType.Name}{reason}; {skipped} later step{(skipped == 1 ? " does" : "s do")} not run.";
        if (failure.CommandType == typeof(CheckMapForLevelCommand))
        {
            // The map's content is still missing after its download window: the player stays on the map.
            Log.Warning(text);
            return;
        }

        Log.Error(text);
        returnToMap.Dispatch(failure.Exception is LevelStartException start ? start.Error : ErrorEnum.Loading);
    }
}
