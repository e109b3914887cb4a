/*
 * Checks LoadLanguage from its source to the looked-up text: a downloaded language file is taken
 * if there is one, else the text asset in the named section of the cached resources. FileUtils and
 * ResourcesCache hold static state, so both are reset around each test. A test that reads packed
 * texts must set ResourcesCache.Resources and run SetupResourcesCache before it loads a language.
 */
using Vexo.Content;
using Vexo.Content.Bundles;
using Vexo.Core;
using Vexo.Core.Resources;
using Vexo.Engine.Hosting;
using Vexo.Engine.Resources;
using Vexo.Tests.Core.Resources;

namespace Vexo.Tests.Content;

public sealed class LoadLanguageTests : IDisposable
{
    // The repository's packed resources, so the shipped English table is the one under test.
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { ResourcesRoot = RepositoryResources.Folder });

    public LoadLanguageTests()
    {
        FileUtils.Reset();
        ResourcesCache.Reset();
    }

    /// <summary>
    /// The static caches are cleared while the host still exists; the host goes last.
    /// </summary>
    public void Dispose()
    {
        FileUtils.Reset();
        ResourcesCache.Reset();
        _host.Dispose();
    }

    [Fact]
    public void TheShippedEnglishTable_LoadsFromTheBuiltInLocaleLink()
    {
        LoadBuiltInLocale();
        var manager = new LocalizationManager();

        Assert.True(manager.LoadLanguage("en", "Locale"));

        Assert.Equal("en", manager.SelectedLocale);
        Assert.Equal("Vexo", manager.GetTextByKey("app_name"));
        Assert.Equal("Level 7", manager.GetTextByKey("level_number", new object?[] { 7 }));
    }

    [Fact]
    public void ADownloadedFile_WinsOverThePackedSection()
    {
        var resources = new FakeResources();
        resources.Assets["Locale"] = new FakeLinker().Add("Locale", "de", new TextAsset("de", """{"play": "packed"}"""u8.ToArray()));
        ResourcesCache.Resources = resources;
        ResourcesCache.SetupResourcesCache("Locale");
        var manager = new LocalizationManager();

        Assert.True(manager.LoadLanguage("de", "Locale"));
        Assert.Equal("packed", manager.GetTextByKey("play"));

        // The same manager loads de a second time, so this also shows that the packed table isn't
        // kept once a file appears.
        File.WriteAllText(LocalizationUtils.GetFilePath("de"), """{"play": "Spielen"}""");
        Assert.True(manager.LoadLanguage("de", "Locale"));
        Assert.Equal("Spielen", manager.GetTextByKey("play"));
    }

    /// <summary>
    /// The first name tries to climb out of the language folder; the second is well formed but has
    /// no table.
    /// </summary>
    [Theory]
    [InlineData("../../etc/passwd")]
    [InlineData("xx")]
    public void ABadOrUnknownLanguage_IsLogged_AndTheTableStays(string language)
    {
        LoadBuiltInLocale();
        var manager = new LocalizationManager();
        // A good table goes in first, so the checks below can tell an untouched table from an
        // empty one.
        Assert.True(manager.LoadLanguage("en", "Locale"));
        using var log = new LogCapture();

        Assert.False(manager.LoadLanguage(language, "Locale"));

        Assert.True(log.Contains(LogLevel.Error, "[Localization] Can't read the texts of"));
        Assert.Equal("en", manager.SelectedLocale);
        Assert.Equal("Play", manager.GetTextByKey("play"));
    }

    [Fact]
    public void ABrokenDownloadedFile_IsLogged_AndTheKeysComeBack()
    {
        File.WriteAllText(LocalizationUtils.GetFilePath("en"), "{ broken");
        var manager = new LocalizationManager();
        using var log = new LogCapture();

        Assert.False(manager.LoadLanguage("en", "Locale"));

        Assert.True(log.Contains(LogLevel.Error, "[Localization] The texts of 'en'"));
        // Nothing was loaded before, so there is no locale to keep, and the lookup gives back the
        // lower-cased key.
        Assert.Null(manager.SelectedLocale);
        Assert.Equal("play", manager.GetTextByKey("Play"));
    }

    /// <summary>The texts as the game finds them: the "Locale" link of the built-in bundles.</summary>
    private static void LoadBuiltInLocale()
    {
        // The source must be set first, because the setup call loads the link from it.
        ResourcesCache.Resources = new BuiltInLinkSource();
        Assert.True(ResourcesCache.SetupResourcesCache("RemoteAssetLinker/Locale"));
    }
}
