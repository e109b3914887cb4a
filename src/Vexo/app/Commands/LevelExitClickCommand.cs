using Vexo.App.Names;
using Vexo.Core.App;
using Vexo.Engine.Ioc;

namespace Vexo.App.Commands;

/// <summary>The level screen's exit button: the window asking whether to give up.</summary>
public sealed class LevelExitClickCommand : Command
{
    [Inject]
    public IViewManager ViewManager { get; set; } = null!;

    public override void Execute() => ViewManager.SetView(ViewNames.GiveUpWindow);
}
