using Vexo.Engine.Scene;

namespace Vexo.Core.Timing;

/// <summary>The empty component whose routines are the timers of <see cref="TimeoutUtils"/>.</summary>
public sealed class TimeoutRunner : Component
{
}
