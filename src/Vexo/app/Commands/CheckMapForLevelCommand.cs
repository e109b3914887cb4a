using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Content.Bundles;
using Vexo.Core.App;
using Vexo.Engine.Ioc;
using Vexo.Map;
using Vexo.Player.Models;

namespace Vexo.App.Commands;

/// <summary>
/// A level on another map whose content is not all there offers its download first, and holds the start while the
/// download window is open; content still missing after it fails the start, so the player stays on the map.
/// </summary>
public sealed class CheckMapForLevelCommand : Command
{
    private List<string> _downloadList = new();

    [Inject]
    public SelectedLevelData SelectedLevel { get; set; }

    [Inject]
    public LevelSessionModel LevelSessionModel { get; set; } = null!;

    [Inject]
    public MapModel MapModel { get; set; } = null!;

    [Inject]
    public IMapDataFactory MapDataFactory { get; set; } = null!;

    [Inject]
    public IBundlesService BundlesService { get; set; } = null!;

    [Inject]
    public IViewManager ViewManager { get; set; } = null!;

    public override void Execute()
    {
        // The event map checks its own content.
        if (LevelSessionModel.LevelType > 0)
        {
            return;
        }

        var mapId = MapModel.GetMapIdByLevel(SelectedLevel.LevelId);
        if (mapId == MapModel.CurrentMapId)
        {
            return;
        }

        _downloadList = MapDataFactory.GetDownLoadList(mapId);
        if (BundlesService.IsAllAssetsDownloaded(_downloadList))
        {
            return;
        }

        Retain();
        var window = ViewManager.SetView(ViewNames.DownloadContentWindow, new DownloadContentArgs { DownloadList = _downloadList, LocationId = mapId });
        if (window is null)
        {
            Fail();
            return;
        }

        window.TransitionOutCompleteSignal.AddOnce(OnWindowClosed);
    }

    private void OnWindowClosed() => Continue(() =>
    {
        if (BundlesService.IsAllAssetsDownloaded(_downloadList))
        {
            Release();
        }
        else
        {
            Fail();
        }
    });
}
