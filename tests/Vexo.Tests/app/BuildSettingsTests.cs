/*
 * Checks how build settings are parsed from the repository's packed settings file together with an
 * environment lookup. The lookup is passed in as a function, so the real environment of the
 * machine plays no part.
 */
using Vexo.App;
using Vexo.Net.Service;
using Vexo.Tests.Content;

namespace Vexo.Tests.App;

public sealed class BuildSettingsTests
{
    private static string Packed => File.ReadAllText(Path.Combine(RepositoryResources.Folder, "AppSettings.json"));

    [Fact]
    public void ThePackedSettings_NameTheStore_AndNoServer_SoTheGamePlaysOffline()
    {
        var settings = BuildSettings.Parse(Packed, _ => null);

        Assert.NotEmpty(settings.StoreAppId);
        Assert.False(NetworkSettings.Load(settings.Text, _ => null).IsConfigured);
    }

    [Fact]
    public void TheEnvironment_OverridesAnEntry()
    {
        // Null for any other name means "not set", which leaves those entries to the packed text.
        var settings = BuildSettings.Parse(Packed, name => name == "VEXO_RATEURL" ? "https://store.example/app/" : null);

        Assert.Equal("https://store.example/app/", settings.RateUrl);
    }
}
