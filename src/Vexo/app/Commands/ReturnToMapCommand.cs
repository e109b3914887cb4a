using Vexo.App.Level;
using Vexo.App.Names;
using Vexo.Board.View;
using Vexo.Core.App;
using Vexo.Engine.Ioc;
using Vexo.Map;
using Vexo.Player.Models;

namespace Vexo.App.Commands;

/// <summary>A level that cannot start or whose result cannot be stored: the error window over the way back to the map.</summary>
public sealed class ReturnToMapCommand : Command
{
    [Inject]
    public ErrorEnum Error { get; set; }

    [Inject]
    public IViewManager ViewManager { get; set; } = null!;

    [Inject]
    public MapModel MapModel { get; set; } = null!;

    [Inject]
    public LevelSessionModel LevelSessionModel { get; set; } = null!;

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher GlobalDispatcher { get; set; } = null!;

    public override void Execute()
    {
        ViewManager.SetView(ViewNames.ErrorWindow, new ErrorData { Error = Error });
        GlobalDispatcher.Dispatch(FieldEnvironmentEvents.Dispose);

        // Whatever the level's windows were, none is left over the map.
        ViewManager.Layer(ViewLayers.WindowLayer)?.ClearLayer();
        new MapReturnRoutine(ViewManager, MapModel, LevelSessionModel, GlobalDispatcher).Start(static () => { });
    }
}
