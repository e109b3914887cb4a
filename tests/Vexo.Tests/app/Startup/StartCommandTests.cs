/*
 * Checks what StartCommand sets up: the registered views, the language and its texts, the fallback
 * fonts and the quality level. The registration test calls RegisterViews directly with a
 * RecordingViewManager and starts no game. The others create a StartupRun with a prepared host or
 * language; some look at it at once, because the texts and the quality are in place when the
 * constructor returns, while the font tests first step until the preloader has done its work.
 */
using Vexo.App.Names;
using Vexo.Commands;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Core.Resources;
using Vexo.Engine.Device;
using Vexo.Engine.Hosting;
using Vexo.Engine.Ioc;
using Vexo.Engine.Ui;
using Vexo.Player.Models;

namespace Vexo.Tests.App.Startup;

public sealed class StartCommandTests : StartupTest
{
    [Fact]
    public void EveryViewIsRegisteredOnce_OnItsLayer_WithTheLinkItsTemplateNeeds()
    {
        var manager = new RecordingViewManager();

        StartCommand.RegisterViews(manager);

        Assert.Equal(62, manager.Registrations.Count);
        // The same number with and without Distinct means that no view id is registered twice.
        Assert.Equal(62, manager.Registrations.Select(r => r.ViewId).Distinct().Count());
        Assert.All(manager.Registrations, r => Assert.Null(r.Section));
        Assert.Equal((ViewLayers.ScreenLayer, (string?)null), manager[ViewNames.MapHudView]);
        Assert.Equal((ViewLayers.ThreeDLayer, (string?)null), manager[ViewNames.MapView]);
        Assert.Equal((ViewLayers.TopWindowLayer, (string?)null), manager[ViewNames.ErrorWindow]);
        Assert.Equal((ViewLayers.WindowLayer, AssetsNames.RateUsLinks), manager[ViewNames.RateUsWindow]);
        // Compares the two windows with each other, so the shared link may be renamed but must
        // stay the same for both.
        Assert.Equal(manager[ViewNames.CharactersWindow].Linker, manager[ViewNames.CharacterUnlockedWindow].Linker);
        Assert.Equal((ViewLayers.TopWindowLayer, AssetsNames.FortuneWheelLinks), manager[ViewNames.FortuneWheelRewardWindow]);
        // Compared in order, so moving a tutorial view's registration fails the test as well as
        // leaving one out.
        Assert.Equal(
            ["TutorialIntroView", "TutorialFirstGateView", "TutorialLevelStageView", "TutorialPuzzlesView", "TutorialPuzzlesFinishView",
             "TutorialAlbumButtonView", "TutorialAlbumView", "TutorialAlbumDetailsView", "TutorialCharactersView", "TutorialBoostersView"],
            manager.Registrations.Where(r => r.LayerId == ViewLayers.TutorialLayer).Select(r => r.ViewId));
        Assert.DoesNotContain(manager.Registrations, r => r.LayerId == ViewLayers.BubbleLayer);
    }

    [Fact]
    public void TextsWithoutTheGamesName_LeaveTheKeyAsTheGlobalName()
    {
        var app = StartupResources.CopyBuiltInBundles(Root);
        // The replaced file has no text for the game's name. The lookup then yields the key
        // app_name, and that is what fills {appName} in "Play {appName}".
        StartupResources.RewriteBundle(app, "locale.defevent_defloc_hd", entries => entries["locale/en.txt"] = "{\"play\": \"Play {appName}\"}"u8.ToArray());
        using var run = new StartupRun(Folder, host: new HeadlessHostOptions { DataPath = app }, later: Language("en"));

        Assert.Equal("Play app_name", AppManager.GetInstance().Localization.GetTextByKey("play"));
        Assert.Equal(ViewNames.SplashView, run.Current(ViewLayers.ScreenLayer));
    }

    [Fact]
    public void ALanguageWithoutTexts_ShowsEnglish_WithAWarning()
    {
        using var run = new StartupRun(Folder, later: Language("de"));

        Assert.Equal("en", AppManager.GetInstance().Localization.SelectedLocale);
        Assert.True(run.Log.Contains(LogLevel.Warning, "There are no texts for the language 'de'; English is shown."));
        // A missing language must stay a warning; an error in the log would fail the test.
        Assert.DoesNotContain(run.Log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>The language, the asset links the loading screen needs, and the fallback fonts after it.</summary>
    [Theory]
    [InlineData("ja", new[] { "RemoteAssetLinker/Preloader", "RemoteAssetLinker/Fonts/AsianFonts" }, new[] { "NotoAsian" })]
    [InlineData("en", new[] { "RemoteAssetLinker/Preloader" }, new string[0])]
    public void ThePreloader_LoadsTheEastAsianFontOnlyForSuchALanguage(string language, string[] links, string[] fonts)
    {
        using var run = new StartupRun(Folder, later: Language(language));
        run.StepUntilSettled();

        Assert.Equal(links, LoadPreloaderCommand.LinksFor(language));
        Assert.All(links, link => Assert.True(ResourcesCache.IsResourceLinkLoaded(link), link));
        // For "en" this checks the opposite of the line above: the Asian fonts must not have been
        // loaded.
        Assert.Equal(language == "ja", ResourcesCache.IsResourceLinkLoaded(AssetsNames.AsianFontsAssetsLinks));
        Assert.Equal(fonts, TextSettings.Current.FallbackFonts.Select(f => f.Name));
    }

    [Fact]
    public void AFallbackFontAlreadyListed_IsKept_AndNoneIsAdded()
    {
        // The font is listed before the launch. A list that already has an entry ends unchanged,
        // where the Japanese start above ends with NotoAsian.
        using var run = new StartupRun(Folder, later: Language("ko", () => TextSettings.Current.FallbackFonts.Add(new FontAsset("OwnFont"))));
        run.StepUntilSettled();

        Assert.Equal(["OwnFont"], TextSettings.Current.FallbackFonts.Select(f => f.Name));
    }

    /// <summary>The graphics device's name and the machine's model; the engine quality level a stored High selects.</summary>
    [Theory]
    [InlineData("PowerVR Rogue GE8320", "LENOVO 20XW", 1)]
    [InlineData("llvmpipe (LLVM 19.1.7)", "SAMSUNG GT-I9500", 1)]
    [InlineData("llvmpipe (LLVM 19.1.7)", "Samsung Galaxy", 0)]
    [InlineData("Mali-G76 powerVR-free", "x", 1)]
    public void TheStoredQuality_IsApplied_ButKnownWeakDevicesGetTheLowLevel(string graphics, string model, int level)
    {
        // Level 1 is the low one. Either the graphics name or the model is enough to select it.
        // "Mali-G76 powerVR-free" gets it as well, so PowerVR is found anywhere in the name and in
        // any case, while "Samsung Galaxy" shows that the maker alone does not count.
        using var run = new StartupRun(Folder, host: new Vexo.Engine.Hosting.HeadlessHostOptions
        {
            Graphics = new GraphicsInfo { DeviceName = graphics },
            DeviceModel = model,
        });

        Assert.Equal(level, Vexo.Engine.QualitySettings.GetQualityLevel());
        // The player's stored choice stays High on a weak device too; only the engine's level
        // differs.
        Assert.Equal(QualityPreset.High, run.Binder.GetInstance<GameSettingsModel>().QualityPreset);
        Assert.True(run.Log.Contains(LogLevel.Info, "Quality setted: High"));
    }

    /// <summary>The game settings as on a device whose language is the given one.</summary>
    private static BeforeLaunch Language(string language, Action? beforeLaunch = null) => new(binder =>
    {
        // The game's own binding has to go first, so that the factory below is the one that
        // answers for GameSettingsModel.
        binder.Unbind<GameSettingsModel>();
        // One shared instance: the settings a test reads from the binder are those the start
        // worked with.
        binder.Bind<GameSettingsModel>().ToFactory(() => new GameSettingsModel(EnginePreferences.Instance, () => language)).ToSingleton();
        // Runs after the rebinding and still before the launch, for tests that need more prepared
        // than the language.
        beforeLaunch?.Invoke();
    });
}
