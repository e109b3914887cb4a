/*
 * Damages one piece of bundle content per theory row and checks that the load reports it while the
 * game keeps running. The constructor builds a small world with one built-in and one served
 * bundle; the test then spoils a file or a server answer, runs the start-up load and, for the two
 * download rows, also fetches the voice link. The last finished report is judged: either it has no
 * error and the built-in content works, or it carries the expected message. The damage must come
 * before the start-up load, because that load reads the files.
 */
using System.Text;
using Vexo.Content.Bundles;
using Vexo.Core;
using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Bundles;
using Vexo.Engine.Tests.Networking;

namespace Vexo.Tests.Content.Bundles;

public sealed class BadContentTests : IDisposable
{
    private const string Key = BundleWorld.Key;
    private const string Voice = "deferred_voice." + Key;
    private readonly BundleWorld _world = new();

    public BadContentTests() =>
        _world.Add("ui", new Dictionary<string, string> { ["remoteassetlinker/ui.asset"] = """{"type":"RemoteAssetLinker"}""" })
            .Add("deferred_voice", new Dictionary<string, string> { ["remoteassetlinker/audio/characters/voice.asset"] = """{"type":"RemoteAssetLinker"}""" })
            .WriteManifest();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("unreadable saved manifest", null)]
    [InlineData("saved manifest of another build", null)]
    [InlineData("corrupt built-in bundle", "Bundle: ui." + Key + " have error: The bundle from")]
    [InlineData("download of another hash", "not the expected")]
    [InlineData("truncated download", "Cannot download the bundle " + Voice)]
    public void BadContent_IsReportedInTheLoadsProgress_AndTheGameGoesOnWithWhatItHas(string situation, string? error)
    {
        var savedManifest = Path.Combine(_world.Persistent, "AssetBundle", "1.2.3." + Key);
        BundleHash? lastGood = null;
        switch (situation)
        {
            case "unreadable saved manifest":
                // The folder doesn't exist before a first start, and writing a text file won't
                // create it.
                Directory.CreateDirectory(Path.GetDirectoryName(savedManifest)!);
                File.WriteAllText(savedManifest, "not a bundle");
                break;
            case "saved manifest of another build":
                AssetBundleWriter.WriteManifest(BundleWorld.ManifestBundle, new AssetBundleManifest([]), savedManifest);
                break;
            case "corrupt built-in bundle":
                // The manifest was written in the constructor, so it still lists the hash of the
                // undamaged bytes.
                File.WriteAllBytes(_world.PathOf("ui." + Key), Encoding.UTF8.GetBytes("damaged"));
                break;
            case "download of another hash":
                // The good copy is cached before the override is set; otherwise the wrong bytes
                // would be the ones kept.
                _world.Cache("deferred_voice");
                lastGood = Caching.GetCachedVersions(Voice).Single();
                _world.Override = _ => new Reply(200, BundleWorld.Pack(Voice, [("other.txt", [9])]));
                break;
            case "truncated download":
                _world.Override = name => name == Voice ? new Reply(200, new byte[4096], CutAfter: 100) : null;
                break;
        }

        var startUp = _world.StartUp();
        LoadingProgress? fetched = null;
        if (situation is "download of another hash" or "truncated download")
        {
            // A newer version is listed than the one kept: the download must not replace the good copy.
            if (lastGood is not null)
            {
                // Only the voice entry gets a new hash, which neither the cached copy nor the
                // served bytes match.
                var listed = BundleLibrary.ActiveManifest!.Bundles.Select(b => b.FullName == Voice ? b with { Hash = BundleHash.Compute([1]) } : b);
                BundleLibrary.ActiveManifest = new AssetBundleManifest(listed);
                // Drops any operation held under this name, so the fetch below starts against the
                // changed manifest.
                BundleLibrary.Worker.LibraryOperation.Remove(Voice);
            }

            ResourcesCache.PrepareResourcesCache("RemoteAssetLinker/Audio/Characters/Voice", p => fetched = p.IsLoaded ? p : fetched);
            _world.Settle(() => fetched is not null, "the download");
        }

        // Nothing is fetched in the first three rows, so there the start-up report is judged.
        var report = fetched ?? startUp;
        if (error is null)
        {
            Assert.Null(report.ErrorMessage);
            Assert.True(_world.Logs.Contains(LogLevel.Warning, "[Bundle] The saved manifest")
                || _world.Logs.Contains(LogLevel.Error, "[Bundle] The saved manifest"));
            // A valid hash for ui shows the built-in manifest is in use, as the saved one of the
            // other build lists no bundles.
            Assert.True(BundleLibrary.ActiveManifest!.GetAssetBundleHash("ui." + Key).IsValid);
            Assert.True(ResourcesCache.SetupResourcesCache("RemoteAssetLinker/UI"));
            Assert.True(ResourcesCache.IsResourceLinkLoaded("RemoteAssetLinker/UI"));
        }
        else
        {
            Assert.Equal(-1f, report.ProgressValue);
            Assert.Contains(error, report.ErrorMessage, StringComparison.Ordinal);
        }

        if (lastGood is { } kept)
        {
            Assert.Contains(kept, Caching.GetCachedVersions(Voice));
        }

        // The game goes on: frames keep running.
        _world.Host.Step(3);
    }
}
