using Vexo.Engine.Ioc;

namespace Vexo.App;

/// <summary>How the root scene is built.</summary>
public sealed class RootOptions
{
    /// <summary>Whether the root launches the game's start-up. Without it the context is composed and the view
    /// manager handed over, and nothing else runs: for scenes that show something of their own.</summary>
    public bool StartsGame { get; init; } = true;

    /// <summary>Configurations applied after the game's own, before the launch; a test rebinds what it watches.</summary>
    internal IReadOnlyList<IConfig> LaterConfigurations { get; init; } = [];
}
