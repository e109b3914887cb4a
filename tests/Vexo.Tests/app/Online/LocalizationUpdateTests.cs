/*
 * Tests the language archive from the settings answer that announces its hash to the texts on
 * screen. The game server is scripted to send the hash, while a loopback host serves the zip and
 * counts how often it was fetched. StartAndFetch joins the two by binding that host into the build
 * settings, then waits for the log line that ends the archive step. Tests change the host's reply
 * between starts, and because the starts share one folder, the second shows what the first one
 * kept.
 */
using System.Diagnostics;
using System.IO.Compression;
using System.Text;
using Tarvisk.Core.Json;
using Vexo.App;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Engine.Tests.Networking;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Signals;
using Vexo.Tests.App.Startup;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.App.Online;

/// <summary>A newer language archive from the content host: fetched, unpacked, switched to, and tried again when it fails.</summary>
public sealed class LocalizationUpdateTests : OnlineStartTest
{
    /// <summary>
    /// The archive's name is the first six bytes in hex, AB 01 02 03 04 05; the seventh byte does
    /// not appear in it.
    /// </summary>
    private static readonly byte[] Hash = [0xAB, 1, 2, 3, 4, 5, 6];
    private const string Archive = "/live/langs/AB0102030405.zip";

    private readonly LoopbackServer _host;
    /// <summary>
    /// Called anew for each request, so a test can replace it between two starts.
    /// </summary>
    private Func<Reply> _reply = () => Reply.Text("missing", 404);

    public LocalizationUpdateTests()
    {
        _host = new LoopbackServer(request => request.Target == Archive ? _reply() : Reply.Text("missing", 404));
        // Requests other than the settings get null, which the fake server turns into a failure.
        Server.Answer = r => r is SettingsRequestDto ? FakeGameServer.Success(new SettingsResponseDto { LocalizationHash = Hash }) : null;
    }

    private string Texts => Path.Combine(Folder, "Localization");

    /// <summary>
    /// Counts only requests for the archive's path, whatever the reply was.
    /// </summary>
    private int Fetches => _host.Received.Count(r => r.Target == Archive);

    /// <summary>
    /// The name is repeated in both values, so a label's text tells which table it came from.
    /// </summary>
    private static string Table(string appName) => "{\"app_name\":\"" + appName + "\",\"hello\":\"" + appName + " hello\"}";

    private static byte[] Zip(params (string Name, string Text)[] entries)
    {
        using var bytes = new MemoryStream();
        // A zip's directory is written when the archive is disposed, so that must happen before
        // the bytes are taken; leaveOpen keeps the stream usable afterwards.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, text) in entries)
            {
                // The writer is closed on each pass because an archive being created allows one
                // open entry at a time.
                using var writer = new StreamWriter(zip.CreateEntry(name).Open(), new UTF8Encoding(false));
                writer.Write(text);
            }
        }

        return bytes.ToArray();
    }

    /// <summary>Starts with "de" selected and the content host set, and waits until the archive step is over.</summary>
    private StartupRun StartAndFetch(string language = "de")
    {
        var run = Start(binder =>
        {
            // The existing binding is removed first so that the settings with the test's host take
            // its place.
            binder.Unbind<BuildSettings>();
            binder.Bind<BuildSettings>().ToValue(BuildSettings.Parse("{\"localeArchiveHost\":\"" + _host.Url("") + "\"}"));
            binder.GetInstance<GameSettingsModel>().SelectedLanguage = language;
        });
        try
        {
            run.StepUntilSettled();
            var clock = Stopwatch.StartNew();
            // The download can outlast settling, so frames go on until it reports. The prefix fits
            // both "Localization Updated" and "Localization Update Failed", so either outcome ends
            // the wait.
            while (!run.Log.Entries.Any(e => e.Message.StartsWith("Localization Update", StringComparison.Ordinal)))
            {
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "the archive step ended. Log:\n" + string.Join("\n", run.Log.Entries));
                run.Step();
                Thread.Yield();
            }

            return run;
        }
        catch
        {
            // The caller never receives this run when the wait fails, so it has to be disposed
            // here.
            run.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Null means no hash was kept, so a later start still sees the archive as new.
    /// </summary>
    private byte[]? CachedHash() => JsonMain.FromJsonStr<SettingsResponseDto>(File.ReadAllText(Path.Combine(Folder, "settings.json")))!.LocalizationHash;

    [Fact]
    public void AnArchive_WritesEveryLanguage_SwitchesTheSelectedOne_AndIsNotFetchedAgainForTheSameHash()
    {
        // The "copy_" prefix is dropped on unpacking: copy_de.txt becomes de.txt.
        _reply = () => new Reply(200, Zip(("copy_en.txt", Table("Vexo EN")), ("copy_de.txt", Table("Vexo DE"))));
        using (var run = StartAndFetch())
        {
            var owner = new SceneObject("label");
            // The label stays inactive until its key is set, so it is activated with the key
            // already in place.
            owner.SetActive(false);
            var label = owner.AddComponent<LocaleLabel>();
            label.Key = "hello";
            owner.SetActive(true);

            Assert.Equal(["de.txt", "en.txt"], Directory.GetFiles(Texts).Select(Path.GetFileName).Order());
            Assert.Equal(Table("Vexo DE"), File.ReadAllText(Path.Combine(Texts, "de.txt")));
            Assert.Equal("de", AppManager.GetInstance().Localization.SelectedLocale);
            Assert.Equal("Vexo DE hello", label.Text);
            Assert.Equal(Hash, CachedHash());
            Assert.True(run.Log.Contains(LogLevel.Info, "Localization Updated: AB0102030405.zip"));

            run.Binder.GetInstance<ChangeLanguageSignal>().Dispatch("en");
            // The label is not touched after the signal; it has to follow the language change by
            // itself.
            Assert.Equal("Vexo EN hello", label.Text);
            Assert.Equal("en", run.Binder.GetInstance<GameSettingsModel>().SelectedLanguage);
        }

        using var second = Start(_ => { });
        second.StepUntilSettled();
        second.Step(30);

        Assert.Contains("LoadingStep_1", second.LoadingSteps);
        Assert.Equal(1, Fetches);
        // The server sends the same hash again, and as it equals the kept one no archive is set to
        // be fetched.
        Assert.Null(second.Binder.GetInstance<GameSettingsModel>().LocaleZip);
    }

    /// <summary>Entry names that must not become files: folders, parents, roots, other extensions, blanks.</summary>
    [Theory]
    [InlineData("../x.txt")]
    [InlineData("/x.txt")]
    [InlineData("a/b.txt")]
    [InlineData("C:\\x.txt")]
    [InlineData("en.txt.exe")]
    [InlineData("e n.txt")]
    [InlineData("copy_.txt")]
    public void AnEntryThatNamesNoLanguage_WritesNothing_AndTheOthersStillCome(string entry)
    {
        // The bad entry comes first, so en.txt appears only if unpacking goes on after leaving an
        // entry out.
        _reply = () => new Reply(200, Zip((entry, Table("Bad")), ("copy_en.txt", Table("Vexo EN"))));
        using var run = StartAndFetch("en");

        Assert.Equal(["en.txt"], Directory.GetFiles(Texts).Select(Path.GetFileName));
        // The search covers the whole test root, because a name such as "../x.txt" would land
        // outside the texts folder.
        Assert.DoesNotContain(Directory.GetFiles(Root, "*", SearchOption.AllDirectories), f => File.ReadAllText(f).Contains("Bad hello", StringComparison.Ordinal));
        Assert.False(File.Exists("/x.txt"));
        Assert.True(run.Log.Contains(LogLevel.Warning, $"Localization: the archive entry \"{entry}\" names no language and is left out."));
    }

    /// <summary>A download that fails or an archive cut short: the old texts stay whole, and the next start tries again.</summary>
    [Theory]
    [InlineData("not found")]
    [InlineData("truncated")]
    public void AFailedOrDamagedArchive_LeavesTheOldTexts_AndIsFetchedAgainNextStart(string failure)
    {
        var good = Zip(("copy_en.txt", Table("Vexo EN")), ("copy_de.txt", Table("Vexo DE")));
        // The cut archive keeps two thirds of its bytes, 200 of 300 for example, and loses the
        // directory at its end. It arrives with status 200, so the damage shows only on unpacking.
        _reply = () => failure == "not found" ? Reply.Text("missing", 404) : new Reply(200, good[..(good.Length * 2 / 3)]);
        Directory.CreateDirectory(Texts);
        File.WriteAllText(Path.Combine(Texts, "en.txt"), Table("Old EN"));
        using (var run = StartAndFetch())
        {
            Assert.True(run.Log.Contains(LogLevel.Error, "Localization Update Failed:"));
        }

        // The archive also held German, so a lone en.txt with its old text shows that nothing was
        // half applied.
        Assert.Equal(["en.txt"], Directory.GetFiles(Texts).Select(Path.GetFileName));
        Assert.Equal(Table("Old EN"), File.ReadAllText(Path.Combine(Texts, "en.txt")));
        Assert.Null(CachedHash());

        _reply = () => new Reply(200, good);
        using var second = StartAndFetch();

        // One failed fetch and one good one: the first start did not retry by itself.
        Assert.Equal(2, Fetches);
        Assert.Equal(Table("Vexo DE"), File.ReadAllText(Path.Combine(Texts, "de.txt")));
    }

    [Theory]
    [InlineData("http://content.example")]
    [InlineData("")]
    public void AHostThatIsNotHttps_IsNotAsked(string host)
    {
        // The server still announces a new hash, so it is the host's address alone that stops the
        // fetch.
        using var run = Start(binder =>
        {
            binder.Unbind<BuildSettings>();
            binder.Bind<BuildSettings>().ToValue(BuildSettings.Parse("{\"localeArchiveHost\":\"" + host + "\"}"));
        });
        run.StepUntilSettled();

        Assert.True(run.Log.Contains(LogLevel.Warning, $"Localization: the archive host \"{host}\" is not an https address"));
        Assert.Equal(0, Fetches);
    }

    public override void Dispose()
    {
        // The content host belongs to this class and the rest to the base, whose own clean-up must
        // still run.
        _host.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ALanguageWithEmptyTexts_ChangesNothing()
    {
        // Replaces the constructor's answer with one that has no hash, so no archive can interfere
        // with the texts.
        Server.Answer = r => r is SettingsRequestDto ? FakeGameServer.Success(new SettingsResponseDto()) : null;
        Directory.CreateDirectory(Texts);
        File.WriteAllText(Path.Combine(Texts, "fr.txt"), string.Empty);
        using var run = Start(binder => binder.GetInstance<GameSettingsModel>().SelectedLanguage = "en");
        run.StepUntilSettled();

        run.Binder.GetInstance<ChangeLanguageSignal>().Dispatch("fr");

        // The stored choice and the active locale must both stay on "en"; the mere presence of
        // fr.txt is not enough to switch.
        Assert.Equal("en", run.Binder.GetInstance<GameSettingsModel>().SelectedLanguage);
        Assert.Equal("en", AppManager.GetInstance().Localization.SelectedLocale);
    }
}
