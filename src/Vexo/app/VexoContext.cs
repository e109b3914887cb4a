using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Signals;

namespace Vexo.App;

/// <summary>
/// The application's injection context. Its launch and its close are the two signals the root object starts and
/// ends the application with; what runs on them is bound by the configurations.
/// </summary>
public sealed class VexoContext : Context
{
    public VexoContext(SceneObject contextView)
        : base(contextView)
    {
    }

    public VexoContext(SceneObject contextView, ContextStartupFlags flags)
        : base(contextView, flags)
    {
    }

    /// <summary>Dispatches <see cref="StartSignal"/>; the engine's own start event is not raised.</summary>
    public override void Launch() => InjectionBinder.GetInstance<StartSignal>().Dispatch();

    /// <summary>Dispatches <see cref="QuitGameSignal"/>.</summary>
    public void OnApplicationClose() => InjectionBinder.GetInstance<QuitGameSignal>().Dispatch();
}
