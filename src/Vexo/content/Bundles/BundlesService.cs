using Vexo.App.Names;
using Vexo.Signals;
using Vexo.Map;
using Vexo.Core.App;
using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Device;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;

namespace Vexo.Content.Bundles;

/// <summary>
/// Decides the downloads made in the background after start: the English voice packs of the first map's
/// characters and the level sound pack, only while online and in English (offline it waits for the next change of
/// connectivity). It downloads nothing itself: the resource cache fetches the bundle behind each link. A failed
/// fetch is left for the next start.
/// </summary>
public sealed class BundlesService : IBundlesService
{
    [Inject]
    public GoodsModel? GoodsModel { get; set; }

    [Inject]
    public ChangeInternetSignal? ChangeInternetSignal { get; set; }

    private IViewManager? _viewManager;

    /// <summary>The view manager; the application's (the context binds none) unless one is given.</summary>
    public IViewManager? ViewManager
    {
        get => _viewManager ?? AppManager.GetInstance().ViewManager;
        set => _viewManager = value;
    }

    [Inject]
    public IMapDataFactory? MapDataFactory { get; set; }

    /// <summary>Whether the device can reach the internet; tests replace it.</summary>
    internal Func<bool> IsReachable { get; set; } = () => Application.InternetReachability != InternetReachability.NotReachable;

    /// <summary>The selected language; tests replace it.</summary>
    internal Func<string?> SelectedLocale { get; set; } = () => AppManager.GetInstance().Localization.SelectedLocale;

    public void CheckVoices()
    {
        if (!IsReachable())
        {
            ChangeInternetSignal?.AddOnce(OnInternetChanged);
            return;
        }

        // Without a content server there is nowhere to fetch from: the game goes on with what it has.
        if (SelectedLocale() != "en" || !BundleLibrary.HasContentServer)
        {
            return;
        }

        foreach (var character in GoodsModel?.Characters ?? [])
        {
            if (character.Location != 0 || character.Name is not { } name)
            {
                continue;
            }

            var voice = AssetsNames.GetCharacterVoiceLinker(name);
            if (ResourcesCache.IsHasBundle(voice))
            {
                continue;
            }

            ResourcesCache.PrepareResourcesCache(voice, progress =>
            {
                if (progress.ErrorMessage is null && progress.IsLoaded)
                {
                    OnCharacterLoadDone(name);
                }
            });
        }

        if (!ResourcesCache.IsHasBundle(AssetsNames.AudioGameAssetsLinks))
        {
            ResourcesCache.PrepareResourcesCache(AssetsNames.AudioGameAssetsLinks, LoadCheerfulProgress);
        }
    }

    public bool IsAllAssetsDownloaded(IEnumerable<string> linkers)
    {
        ArgumentNullException.ThrowIfNull(linkers);
        foreach (var linker in linkers)
        {
            if (!ResourcesCache.IsHasBundle(linker))
            {
                return false;
            }
        }

        return true;
    }

    public int GetDownloadedMapId(int mapId)
    {
        if (mapId < 2)
        {
            return mapId;
        }

        var links = MapDataFactory?.GetDownLoadList(mapId) ?? [];
        return IsAllAssetsDownloaded(links) ? mapId : 1;
    }

    private void OnInternetChanged(bool reachable) => CheckVoices();

    private static void OnCharacterLoadDone(string name)
    {
        // A voice pack is loaded only for a character that is loaded; otherwise it stays downloaded for later.
        if (ResourcesCache.IsResourceLinkLoaded(AssetsNames.GetCharacterLinker(name)))
        {
            ResourcesCache.SetupResourcesCacheAsync(AssetsNames.GetCharacterVoiceLinker(name), null);
        }
    }

    private void LoadCheerfulProgress(LoadingProgress progress)
    {
        if (progress.ErrorMessage is null && progress.IsLoaded
            && ViewManager?.GetCurrentViewId(ViewLayers.ScreenLayer) == ViewNames.GameView)
        {
            ResourcesCache.SetupResourcesCacheAsync(AssetsNames.AudioGameAssetsLinks, null);
        }
    }
}
