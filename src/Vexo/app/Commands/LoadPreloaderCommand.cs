using Vexo.App;
using Vexo.App.Names;
using Vexo.App.Startup;
using Vexo.Content;
using Vexo.Core.Actions;
using Vexo.Core.App;
using Vexo.Core.Resources;
using Vexo.Engine.Ioc;
using Vexo.Engine.Ui;
using Vexo.Player.Models;

namespace Vexo.Commands;

/// <summary>
/// Start-up step 2: loads what the loading screen needs (its asset link, and the East Asian font for such a
/// language), then queues the loading screen behind the splash screen. A load that fails shows the error window
/// with Retry.
/// </summary>
public sealed class LoadPreloaderCommand : RetryableStartupCommand
{
    /// <summary>The font added for East Asian languages, from the fonts section.</summary>
    public const string AsianFontName = "NotoAsian";

    [Inject]
    public IViewManager ViewManager { get; set; } = null!;

    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    [Inject]
    public BuildSettings BuildSettings { get; set; } = null!;

    /// <summary>The asset links the loading screen needs for a language, in load order.</summary>
    public static IReadOnlyList<string> LinksFor(string language) =>
        DeviceLocaleConverter.IsAsian(language)
            ? [AssetsNames.PreloaderLinks, AssetsNames.AsianFontsAssetsLinks]
            : [AssetsNames.PreloaderLinks];

    protected override void Run()
    {
        var links = LinksFor(GameSettingsModel.SelectedLanguage);
        var queue = new ActionQueue();
        queue.AddAction(new AssetBundleLoaderAction(links, BuildSettings.ContentRoot));
        foreach (var link in links)
        {
            queue.AddAction(new LoadResourceAction(link, false, null));
        }

        queue.InvokeMethod(() => Continue(OnLoadComplete));
        queue.Start(Failed);
    }

    private void OnLoadComplete()
    {
        if (DeviceLocaleConverter.IsAsian(GameSettingsModel.SelectedLanguage)
            && ResourcesCache.GetObject<FontAsset>(AssetsNames.FontsSection, AsianFontName) is { } font
            && TextSettings.Current.FallbackFonts.Count == 0)
        {
            TextSettings.Current.FallbackFonts.Add(font);
        }

        ViewManager.AddView(ViewNames.PreloaderView);
        Done();
    }
}
