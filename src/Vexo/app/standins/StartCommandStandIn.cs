using Vexo.Core.App;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;

namespace Vexo.App.StandIns;

/// <summary>
/// Stands in for the start-up chain until it exists: hands the root object's view manager to the application
/// manager, so that views can be shown. Its owner replaces this file.
/// </summary>
public sealed class StartCommandStandIn : Command
{
    [Inject(ContextKeys.ContextView)]
    public SceneObject ContextView { get; set; } = null!;

    public override void Execute() => AppManager.GetInstance().Init(ContextView);
}
