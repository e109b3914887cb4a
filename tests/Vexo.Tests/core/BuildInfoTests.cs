/*
 * Checks how build records are read from JSON, first through a loader function given by the test
 * and then, in the second class, from the resources of a running host. Load asks for the record by
 * name and parses the text, and BuildInfo also turns its build time into a local DateTime. A
 * missing resource or broken text is logged and then raised, so a caller cannot go on with an
 * empty record.
 */
using System.Text.Json;
using Vexo.Core;

namespace Vexo.Tests.Core;

public class BuildInfoTests
{
    [Fact]
    public void Load_ParsesTheRecordAndTheBuildMoment()
    {
        // The build time is text holding Unix seconds: 86400 is exactly one day after the epoch.
        const string json = "{\"BuildDateTime\":\"86400\",\"ProductName\":\"Game\",\"BundleVersionCode\":42,\"IsDevMode\":true}";
        string? asked = null;

        var info = BuildInfo.Load(name =>
        {
            asked = name;
            return json;
        });

        // The resource is asked for without an extension, although FileName carries one.
        Assert.Equal("BuildInfo", asked);
        Assert.Equal("Game", info.ProductName);
        Assert.Equal(42, info.BundleVersionCode);
        Assert.True(info.IsDevMode);
        Assert.Equal("BuildInfo.json", info.FileName);
        // Compared in UTC so the result holds in any time zone; the next check covers the local
        // kind.
        Assert.Equal(new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Utc), info.DateTime.ToUniversalTime());
        Assert.Equal(DateTimeKind.Local, info.DateTime.Kind);
    }

    [Fact]
    public void UnixTimeStampToDateTime_OfZero_IsTheLocalEpoch()
    {
        Assert.Equal(DateTime.UnixEpoch.ToLocalTime(), BuildInfo.UnixTimeStampToDateTime(0));
    }

    [Fact]
    public void Load_OfAMissingResource_LogsAndRaises()
    {
        using var log = new LogCapture();

        var error = Assert.Throws<FileNotFoundException>(() => BuildInfo.Load(_ => null));

        Assert.Equal("Unable to load build info asset", error.Message);
        Assert.True(log.Contains(LogLevel.Error, "Error loading build info file."));
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"BuildDateTime\":\"yesterday\"}")]
    public void Load_OfABrokenRecord_LogsTheParserMessageAndRaises(string text)
    {
        using var log = new LogCapture();

        // The second record is valid JSON whose build time is not a number, and it must raise the
        // same family of exception as unparsable text.
        Assert.ThrowsAny<JsonException>(() => BuildInfo.Load(_ => text));

        Assert.True(log.Contains(LogLevel.Error, "BuildInfo deserialization error: "));
    }

    [Fact]
    public void BuildAndroid_CarriesNoSigningSettings()
    {
        using var log = new LogCapture();
        var record = BuildAndroid.Load(_ => "{\"ScriptingBackend\":\"IL2CPP\",\"KeystorePass\":\"secret\"}");

        // The record does not name a processor target, so this value is the default.
        Assert.Equal("ARMv7", record.ProcessorTarget);
        // Looks at the type's public fields, so adding a signing field later fails here even if no
        // record fills it.
        Assert.DoesNotContain(typeof(BuildAndroid).GetFields(), f => f.Name.Contains("Keystore") || f.Name.Contains("Alias"));
        Assert.ThrowsAny<JsonException>(() => BuildAndroid.Load(_ => "[1"));
        Assert.True(log.Contains(LogLevel.Error, "BuildAndroid deserialization error: "));
    }
}

public sealed class PackedBuildInfoTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("vexo-buildinfo").FullName;

    public void Dispose() => Directory.Delete(_root, true);

    [Fact]
    public void Load_ReadsThePackedResourceOfTheRunningWorld()
    {
        File.WriteAllText(Path.Combine(_root, "BuildInfo.json"), "{\"BuildDateTime\":\"0\",\"Commit\":\"abc123\"}");
        // The host is disposed when the method ends, before Dispose deletes the folder it reads
        // from.
        using var host = new Vexo.Engine.Hosting.HeadlessHost(new Vexo.Engine.Hosting.HeadlessHostOptions { ResourcesRoot = _root });

        var info = BuildInfo.Load();

        Assert.Equal("abc123", info.Commit);
        // Only BuildInfo.json was written, so the other record is missing from the same resources.
        Assert.Throws<FileNotFoundException>(() => BuildAndroid.Load());
    }
}
