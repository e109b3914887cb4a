using Vexo.App.Names;
using Vexo.Core.App;
using Vexo.Engine.Ioc;

namespace Vexo.App.Commands;

/// <summary>The level screen has played the loss: the lose window.</summary>
public sealed class ShowLevelLoseCommand : Command
{
    [Inject]
    public IViewManager ViewManager { get; set; } = null!;

    public override void Execute() => ViewManager.SetView(ViewNames.LevelLoseWindow);
}
