namespace Vexo.Engine.Ioc;

/// <summary>How a context starts.</summary>
public enum ContextStartupFlags
{
    /// <summary>The constructor launches the context at once.</summary>
    Automatic = 0,

    /// <summary>The context is built but waits for its owner to call <see cref="Context.Launch"/>, after the configurations.</summary>
    ManualLaunch = 2,
}
