/*
 * Checks the settings reader, which looks up JSON entries by name as text or as a whole number.
 * The environment comes in as a function, so the tests do not depend on real variables. In the
 * cases here bad input does not throw: it is logged without its value and the entry reads as
 * missing.
 */
using Vexo.Core;

namespace Vexo.Tests.Core;

public sealed class AppSettingsTests
{
    [Fact]
    public void Entries_AreReadAsText_TheEnvironmentOverridesThem_AndEmptyMeansMissing()
    {
        // The variable's name is the entry's name in upper case, with the dot turned into an
        // underscore and VEXO_ in front.
        var settings = AppSettings.Parse("{\"AdjustTracker.AppAndroidToken\":\"abc123\",\"TarviskAnalytics.AppId\":42,\"Empty\":\"\"}",
            name => name == "VEXO_ADJUSTTRACKER_APPANDROIDTOKEN" ? "fromenv" : null);

        Assert.Equal("fromenv", settings.Get("AdjustTracker.AppAndroidToken"));
        Assert.Equal(42, settings.GetInt("TarviskAnalytics.AppId"));
        Assert.Null(settings.Get("Empty"));
        Assert.Null(settings.Get("Missing"));
    }

    [Theory]
    [InlineData("{\"DevToDevAnalytics.AndroidKey\":\"sk-live-9f2", "not valid JSON")]
    [InlineData("[\"sk-live-9f2\"]", "not a JSON object")]
    [InlineData("{\"DevToDevAnalytics.AndroidKey\":[\"sk-live-9f2\"]}", "'DevToDevAnalytics.AndroidKey' is neither a text nor a number")]
    public void BadSettings_AreLoggedWithoutTheirValues_AndGiveNoEntry(string json, string error)
    {
        using var log = new LogCapture();

        var settings = AppSettings.Parse(json, _ => null);

        Assert.Null(settings.Get("DevToDevAnalytics.AndroidKey"));
        Assert.True(log.Contains(LogLevel.Error, error));
        // The same marker text sits in each bad input, so this also catches a log line that quotes
        // the input or passes on a parser message containing it.
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("sk-live"));
    }

    [Fact]
    public void AWordWhereANumberBelongs_IsLoggedByName()
    {
        using var log = new LogCapture();

        // The entry is valid as text, so parsing accepts it; only GetInt rejects it, returning
        // null and naming the entry in the log.
        Assert.Null(AppSettings.Parse("{\"TarviskAnalytics.Net\":\"ten\"}", _ => null).GetInt("TarviskAnalytics.Net"));
        Assert.True(log.Contains(LogLevel.Error, "'TarviskAnalytics.Net' is not a whole number"));
    }

    [Fact]
    public void Load_ReadsTheFileOfTheFolder_AndAMissingFileGivesNoEntries()
    {
        var folder = Directory.CreateTempSubdirectory("vexo-settings-").FullName;
        try
        {
            // The folder is still empty here, so a missing file must read as no entries instead of
            // throwing. The load after the write has to see the new file.
            Assert.Null(AppSettings.Load(folder, _ => null).Get("FaultlineSceneBehaviour.AppKey"));
            File.WriteAllText(Path.Combine(folder, AppSettings.FileName), "{\"FaultlineSceneBehaviour.AppKey\":\"k-1\"}");

            Assert.Equal("k-1", AppSettings.Load(folder, _ => null).Get("FaultlineSceneBehaviour.AppKey"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
