/*
 * Checks where files are kept, how they are found and which source a localization text comes from.
 * The folder path and the resource cache are static, so both are reset before and after each test.
 * Localization tests write real files under Folder, while UsePacked supplies the packed
 * alternative from memory.
 */
using Vexo.Core;
using Vexo.Core.Resources;
using Vexo.Engine.Hosting;
using Vexo.Engine.Resources;
using Vexo.Tests.Core.Resources;

namespace Vexo.Tests.Core;

public sealed class FileUtilsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public FileUtilsTests()
    {
        // A path remembered from an earlier test would point into that test's host and hide the
        // case without an application.
        FileUtils.Reset();
        ResourcesCache.Reset();
    }

    public void Dispose()
    {
        FileUtils.Reset();
        ResourcesCache.Reset();
        _host.Dispose();
    }

    private static string Folder => FileUtils.GetPersistandPath();

    [Fact]
    public void GetPersistandPath_IsTheApplicationsFolder_AskedOnce()
    {
        var first = FileUtils.GetPersistandPath();
        // With the host gone, only a remembered value can still equal the first answer. Dispose
        // runs again after the test, so the host must accept being disposed twice.
        _host.Dispose();

        Assert.Equal(first, FileUtils.GetPersistandPath());
        Assert.True(Path.IsPathRooted(first));
    }

    [Fact]
    public void GetPersistandPath_WithoutAnApplication_IsEmptyAndLogged()
    {
        // This must happen before the path is first asked for, or the remembered one would be
        // returned.
        _host.Dispose();
        using var log = new LogCapture();

        Assert.Equal(string.Empty, FileUtils.GetPersistandPath());
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void ReadFile_GivesTheFirstMatchInNameOrder_OrNull()
    {
        // The later name is written first, so order of creation cannot produce the expected "a".
        File.WriteAllText(Path.Combine(Folder, "promo_b"), "b");
        File.WriteAllText(Path.Combine(Folder, "promo_a"), "a");

        Assert.Equal("a", FileUtils.ReadFile(Folder, "promo_*"));
        Assert.Null(FileUtils.ReadFile(Folder, "settings.json"));
    }

    /// <summary>
    /// The first address is well formed but has the wrong scheme; the second does not parse as an
    /// absolute address.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    public void LoadFile_RefusesAnythingButHttp(string address) =>
        Assert.Throws<ArgumentException>(() => FileUtils.LoadFile(address, "text/plain", 1000));

    [Theory]
    [InlineData("en")]
    [InlineData("zh-CN")]
    [InlineData("pt_BR")]
    public void GetFilePath_PlainTag_IsInTheLocalizationFolderWhichExists(string language)
    {
        var path = LocalizationUtils.GetFilePath(language);

        Assert.Equal(Path.Combine(Folder, "Localization", language + ".txt"), path);
        Assert.True(Directory.Exists(Path.GetDirectoryName(path)));
    }

    /// <summary>
    /// The tag becomes part of a file name, so separators, dots, an empty tag and a single letter
    /// are refused before a path is returned.
    /// </summary>
    [Theory]
    [InlineData("../settings")]
    [InlineData("../../etc/passwd")]
    [InlineData("/tmp/x")]
    [InlineData("en\\..\\x")]
    [InlineData("")]
    [InlineData("e")]
    [InlineData("en.txt")]
    public void GetFilePath_AnythingButAPlainTag_IsRefused(string language) =>
        Assert.Throws<ArgumentException>(() => LocalizationUtils.GetFilePath(language));

    [Fact]
    public void Read_PrefersTheDownloadedFileOverThePackedAsset()
    {
        // Both sources exist here and hold different texts, so the result shows which one won.
        UsePacked("en", "packed");
        File.WriteAllText(LocalizationUtils.GetFilePath("en"), "downloaded");

        Assert.Equal("downloaded", LocalizationUtils.Read("en", "Locale"));
    }

    [Fact]
    public void Read_WithoutAFile_UsesThePackedAsset_AndWithNeitherThrows()
    {
        UsePacked("de", "packed de");

        Assert.Equal("packed de", LocalizationUtils.Read("de", "Locale"));
        // No "fr" file was written and the packed set holds only "de", so both sources miss.
        Assert.Throws<FileNotFoundException>(() => LocalizationUtils.Read("fr", "Locale"));
    }

    /// <summary>
    /// Installs a fake "Locale" linker holding one UTF-8 text. Resources is assigned before the
    /// cache is set up, so the setup works with the fake.
    /// </summary>
    private static void UsePacked(string language, string text)
    {
        var resources = new FakeResources();
        resources.Assets["Locale"] = new FakeLinker().Add("Locale", language, new TextAsset(language, System.Text.Encoding.UTF8.GetBytes(text)));
        ResourcesCache.Resources = resources;
        ResourcesCache.SetupResourcesCache("Locale");
    }
}
