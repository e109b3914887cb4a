/*
 * Checks how search options turn into variant names and back, and how a bundle's variant is chosen
 * from those listed. A key joins event, localization and screen, as in defevent_defloc_hd, while
 * the platform is handed to Parse separately. The remap tests set the manifest and target options
 * on the static BundleLibrary, so it is reset before and after each test to keep one test's values
 * out of the next.
 */
using Vexo.Content.Bundles;
using Vexo.Core;
using Vexo.Engine.Bundles;
using Vexo.Engine.Hosting;

namespace Vexo.Tests.Content.Bundles;

public sealed class SearchOptionsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogCapture _logs = new();

    public SearchOptionsTests() => BundleLibrary.Reset();

    public void Dispose()
    {
        _logs.Dispose();
        BundleLibrary.Reset();
        _host.Dispose();
    }

    /// <summary>
    /// The first value is a label that the test's switch turns into a call, so a new row needs its
    /// own arm there or the test throws.
    /// </summary>
    public static TheoryData<string, string> Keys => new()
    {
        { "default key", "defevent_defloc_hd" },
        { "default path", "defevent/defloc/hd" },
        { "parse of the key with DefPlat", "DefEvent DefLoc DefPlat HD" },
        { "parse of .DefEvent.defloc_HD with Android", "DefEvent DefLoc Android HD" },
        { "tags for screen 1024", "defevent_defloc_1024 defevent_defloc_hd" },
        { "one key combined", "a" },
        { "no key combined", "" },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Options_GiveTheirKeysPathsAndFallbackOrder(string what, string expected)
    {
        var options = SearchOptions.DefaultSearchOptions;
        // Parse skips a leading dot, ignores case and takes dots or underscores between the parts.
        // A screen value without a member is written as its number, and the tag order then falls
        // back from 1024 to hd.
        var actual = what switch
        {
            "default key" => options.GetKey(),
            "default path" => options.GetPath(),
            "parse of the key with DefPlat" => Describe(SearchOptions.Parse("defevent_defloc_hd", OptionPlatform.DefPlat)),
            "parse of .DefEvent.defloc_HD with Android" => Describe(SearchOptions.Parse(".DefEvent.defloc_HD", OptionPlatform.Android)),
            "tags for screen 1024" => string.Join(" ", new SearchOptions(OptionEvent.DefEvent, OptionPlatform.DefPlat, OptionLocalization.DefLoc, (OptionScreen)1024).GetTagsOrder()),
            "one key combined" => SearchOptions.CombineOptions("_", ["a"]),
            "no key combined" => SearchOptions.CombineOptions("_", []),
            _ => throw new ArgumentOutOfRangeException(nameof(what)),
        };

        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// The first key has two parts instead of three; the second has three, but its localization is
    /// unknown.
    /// </summary>
    [Theory]
    [InlineData("defevent_defloc")]
    [InlineData("defevent_nowhere_hd")]
    public void Parse_RefusesShortOrUnknownKeys(string key) =>
        Assert.Throws<FormatException>(() => SearchOptions.Parse(key, OptionPlatform.DefPlat));

    [Fact]
    public void Parse_ReadsBackTheKeyOfAValueWithoutAMember()
    {
        var options = new SearchOptions(OptionEvent.DefEvent, OptionPlatform.DefPlat, OptionLocalization.DefLoc, (OptionScreen)1024);

        // The key ends in 1024, so Parse has to accept a bare number as the screen.
        Assert.Equal(options, SearchOptions.Parse(options.GetKey(), OptionPlatform.DefPlat));
    }

    /// <summary>
    /// Case is ignored in the variant but not in the base name: UI has no entry, so it comes back
    /// bare with a warning. A plain ui gains its listed variant, while ui with only an unsuitable
    /// variant loses its suffix and warns.
    /// </summary>
    [Theory]
    [InlineData("ui.defevent_defloc_hd", "ui.defevent_defloc_hd", "ui.defevent_defloc_hd", false)]
    [InlineData("ui.defevent_defloc_hd", "ui.other", "ui", true)]
    [InlineData("ui.Defevent_defloc_hd", "ui.defevent_defloc_hd", "ui.defevent_defloc_hd", false)]
    [InlineData("ui", "ui.defevent_defloc_hd", "ui.defevent_defloc_hd", false)]
    [InlineData("UI.defevent_defloc_hd", "ui.defevent_defloc_hd", "UI", true)]
    public void Remap_TakesTheFirstListedVariantOfTheBase(string name, string listed, string expected, bool warned)
    {
        var (bundle, variant) = (listed.Split('.')[0], listed.Split('.')[1]);
        BundleLibrary.ActiveManifest = new AssetBundleManifest([new BundleInfo(bundle, variant, BundleHash.None, [])]);

        Assert.Equal(expected, BundleLibrary.RemapVariantName(name));
        Assert.Equal(warned, _logs.Contains(LogLevel.Warning, "[Bundle] Remap variant is not exists: " + name));
    }

    [Fact]
    public void Remap_FallsBackFromTheWantedVariantToTheDefaults()
    {
        BundleLibrary.ActiveManifest = new AssetBundleManifest([new BundleInfo("ui", "defevent_defloc_hd", BundleHash.None, [])]);
        // The target wants 1024 but the manifest lists only hd, so the search must move on to the
        // default screen.
        BundleLibrary.TargetSearchOptions = new SearchOptions(OptionEvent.DefEvent, OptionPlatform.DefPlat, OptionLocalization.DefLoc, (OptionScreen)1024);

        Assert.Equal("ui.defevent_defloc_hd", BundleLibrary.RemapVariantName("ui.defevent_defloc_1024"));
    }

    [Fact]
    public void Filter_KeepsPerBaseTheVariantsOfTheseOptionsElseTheDefaults()
    {
        var options = new SearchOptions(OptionEvent.DefEvent, OptionPlatform.DefPlat, OptionLocalization.DefLoc, (OptionScreen)1024);

        // For ui the 1024 variant beats hd; map has only hd and keeps it. The flags drop assets
        // and deferred_voice.
        var kept = options.FilterAssetsName(
            ["assets", "ui.defevent_defloc_hd", "ui.defevent_defloc_1024", "map.defevent_defloc_hd", "deferred_voice.defevent_defloc_hd"],
            isIncludeAllLocalizations: false, isDiscardManifest: true, isIgnoreDeferred: true);

        Assert.Equal(["ui.defevent_defloc_1024", "map.defevent_defloc_hd"], kept);
    }

    /// <summary>
    /// The platform stands third here, although the key itself holds none.
    /// </summary>
    private static string Describe(SearchOptions o) => $"{o.EventKey} {o.LocalizationKey} {o.PlatformKey} {o.ScreenSizeKey}";
}
