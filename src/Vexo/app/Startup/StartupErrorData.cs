using Vexo.Player.Models;

namespace Vexo.App.Startup;

/// <summary>The error window's options for an error that stops the start-up: the game cannot go on past it, so the
/// window offers to quit, and to try the step again when <see cref="Retry"/> is set.</summary>
public sealed class StartupErrorData : ErrorData
{
    public Action? Retry;
}
