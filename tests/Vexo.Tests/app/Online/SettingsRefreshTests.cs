/*
 * Starts the game against the fake server and checks how the server's settings answer is merged
 * with the cache on disk. A test seeds settings.json from Cached(), marks it as current so that
 * the start keeps it, and sets or holds back the server's answer. It then steps the run until
 * LoadingStep_1 is reported and looks at the request sent, the settings model, the cache text and
 * the log. The test certificate has to be in the copied resources before the start, because
 * sections signed with the test key verify only against it.
 */
using Tarvisk.Core.Json;
using Vexo.App.StandIns;
using Vexo.Core;
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Tests.App.Startup;

namespace Vexo.Tests.App.Online;

/// <summary>The balance settings refreshed from the game server at start: what is asked, taken, cached and refused.</summary>
public sealed class SettingsRefreshTests : OnlineStartTest
{
    /// <summary>
    /// Seven bytes, and the "new localisation hash" case sends the same seven with an eighth added,
    /// so a comparison of the common prefix alone would miss the change. The archive expected for
    /// it, AB0102030405.zip, spells out only the first six bytes.
    /// </summary>
    private static readonly byte[] CachedLocaleHash = [0xAB, 1, 2, 3, 4, 5, 6];

    public SettingsRefreshTests() => UseTestCertificate();

    private string CachePath => Path.Combine(Folder, "settings.json");

    /// <summary>The packed settings with all twelve sections, section i hashed i, and a localisation hash.</summary>
    private static SettingsResponseDto Cached()
    {
        var settings = JsonMain.FromJsonStr<SettingsResponseDto>(File.ReadAllText(Path.Combine(Content.RepositoryResources.Folder, "settings.json")))!;
        // The packed text may lack some sections, and a null one would make the hashing loop below
        // throw. An empty record is enough, since these tests look only at the section's hash and
        // text.
        settings.Bank ??= new SettingsElementDto { Value = "{}" };
        settings.DefaultPackageTemplate ??= new SettingsElementDto { Value = "{}" };
        settings.VideoAdv ??= new SettingsElementDto { Value = "{}" };
        settings.FortuneWheel ??= new SettingsElementDto { Value = "{}" };
        settings.DailyBonus ??= new SettingsElementDto { Value = "{}" };
        // Hashes run from 1 to 12 in the order of Sections, so a hash that turns up under the
        // wrong section shows at once.
        var index = (byte)1;
        foreach (var section in Sections(settings))
        {
            section!.Hash = [index++];
        }

        settings.LocalizationHash = CachedLocaleHash;
        return settings;
    }

    /// <summary>
    /// The order is relied on elsewhere: position i carries hash i + 1, the request test lists its
    /// hashes in the same order, and Game must stay at position 3 because the answer test leaves
    /// that position out of its comparison.
    /// </summary>
    private static SettingsElementDto?[] Sections(SettingsResponseDto s) =>
        [s.Bank, s.BoosterDiscounts, s.BoosterProgress, s.Game, s.ItemPrices, s.LevelFailed, s.Characters, s.Episodes,
         s.DefaultPackageTemplate, s.VideoAdv, s.FortuneWheel, s.DailyBonus];

    /// <summary>
    /// A plain text replacement, so it works only while the packed Game holds "dl":5 without a
    /// space. With 7 the text becomes "dl":7; if nothing matched, the text would come back
    /// unchanged and the tests expecting 7 would see 5.
    /// </summary>
    private static string GameWithLives(int lives) =>
        Cached().Game!.Value!.Replace("\"dl\":5", $"\"dl\":{lives}", StringComparison.Ordinal);

    /// <summary>
    /// The file is written before the run is made and the version is stored just before the launch.
    /// Without the version the cache would count as another version's and give way to the packed
    /// copy, losing the hashes set here.
    /// </summary>
    private StartupRun StartWithCache()
    {
        Cache(Cached());
        return Start(_ => CacheIsCurrent());
    }

    [Fact]
    public void TheRequest_CarriesTheHashOfEveryCachedSection()
    {
        // An empty success brings no section, so the settings step can finish without touching the
        // cache.
        Server.Answer = r => r is SettingsRequestDto ? FakeGameServer.Success(new SettingsResponseDto()) : null;
        using var run = StartWithCache();
        run.StepUntil(() => run.LoadingSteps.Contains("LoadingStep_1"), "the settings step");

        var request = Server.SentOf<SettingsRequestDto>().Single();
        byte[]?[] sent =
        [
            request.Bank, request.BoosterDiscounts, request.BoosterProgress, request.Game, request.ItemPrices, request.LevelFailed,
            request.Characters, request.Episodes, request.DefaultPackageTemplate, request.VideoAdv, request.FortuneWheel, request.DailyBonus,
        ];
        // Compared position by position: Bank must send [1], Game, the fourth, [4], and DailyBonus
        // [12].
        Assert.Equal(Enumerable.Range(1, 12).Select(i => new[] { (byte)i }), sent);
        Assert.Null(request.PromotionHash);
    }

    /// <summary>The answer, and what follows: the default lives the game then has, whether the cache holds the
    /// server's Game, the archive named, and the error logged (none: no error or warning of the settings at all).</summary>
    [Theory]
    [InlineData("signed game", 7, true, null, null)]
    [InlineData("badly signed game", 5, false, null, null)]
    [InlineData("signed game that does not read", 5, false, null, "the server's section \"gs\" does not read")]
    [InlineData("same localisation hash", 5, false, null, null)]
    [InlineData("new localisation hash", 5, false, "AB0102030405.zip", null)]
    [InlineData("failure", 5, false, null, null)]
    public void AnAnswer_IsTakenOnlyWhenValidlySigned_AndTheCacheIsRewrittenOnlyForANewSection(string answer, int lives, bool cached, string? archive, string? error)
    {
        // Only the field named by the case is filled. The "failure" case matches no label below
        // and leaves this response unused.
        var response = new SettingsResponseDto();
        switch (answer)
        {
            case "signed game": response.Game = Section(GameWithLives(7), 99); break;
            // The signature is made with the right key but over the text plus a space, so it is
            // well formed and still does not match the value.
            case "badly signed game": response.Game = Section(GameWithLives(7), 99, signed: false); break;
            // Signed correctly but cut off in the middle of an array, so it passes the signature
            // check and fails only when the section is read.
            case "signed game that does not read": response.Game = Section("{\"dl\":[", 99); break;
            case "same localisation hash": response.LocalizationHash = CachedLocaleHash; break;
            case "new localisation hash": response.LocalizationHash = [0xAB, 1, 2, 3, 4, 5, 6, 7]; break;
        }

        Server.Answer = r => r is SettingsRequestDto
            ? answer == "failure" ? FakeGameServer.Failure(160) : FakeGameServer.Success(response)
            : null;
        using var run = StartWithCache();
        // The baseline is taken after the start but before stepping to the settings step, so a
        // later difference comes from the answer and not from the seeding.
        var before = File.ReadAllText(CachePath);
        run.StepUntil(() => run.LoadingSteps.Contains("LoadingStep_1"), "the settings step");

        var settings = run.Binder.GetInstance<GameSettingsModel>();
        Assert.Equal(lives, settings.MaxLivesDefault);
        Assert.Equal(archive, settings.LocaleZip);
        Assert.Single(run.LoadingSteps, s => s == "LoadingStep_1");
        var after = JsonMain.FromJsonStr<SettingsResponseDto>(File.ReadAllText(CachePath))!;
        if (cached)
        {
            Assert.Equal(GameWithLives(7), after.Game!.Value);
            Assert.Equal([99, 99, 99], after.Game.Hash);
            // Game, at position 3, is the one section replaced. The other eleven are compared as
            // JSON text, so a rewrite that dropped a section or changed its hash would fail here.
            Assert.Equal(Sections(Cached()).Where((_, i) => i != 3).Select(s => JsonMain.ToJsonStr(s)), Sections(after).Where((_, i) => i != 3).Select(s => JsonMain.ToJsonStr(s)));
        }
        else
        {
            Assert.Equal(before, File.ReadAllText(CachePath));
        }

        // Counts warnings as well as errors, so a refused signature or a failed request must pass
        // without either; only the unreadable section may log, and just once.
        var settingsLines = run.Log.Entries.Where(e => e.Level >= LogLevel.Warning && e.Message.StartsWith("Settings:", StringComparison.Ordinal)).ToList();
        Assert.Equal(error is null ? 0 : 1, settingsLines.Count);
        Assert.True(error is null || settingsLines[0].Message.Contains(error, StringComparison.Ordinal));
    }

    [Fact]
    public void NoAnswerWithinFiveSeconds_StandsOnTheCache_AndALateAnswerChangesNothing()
    {
        var promotions = 0;
        // The request is received but its answer is held back until Release, which leaves the
        // timeout as the only way past the settings step.
        Server.Holds = r => r is SettingsRequestDto;
        Cache(Cached());
        using var run = Start(binder =>
        {
            CacheIsCurrent();
            // The listener has to be attached before the launch, or the event raised during
            // loading could pass before anyone counts it.
            binder.GetInstance<IEventDispatcher>(ContextKeys.ContextDispatcher).AddListener(PromoEvent.ReadCachedData, () => promotions++);
        });
        var before = File.ReadAllText(CachePath);

        var frames = run.StepUntil(() => run.LoadingSteps.Contains("LoadingStep_1"), "the settings step", 600);
        // The late answer is validly signed and carries 7 lives, so it would show in both the
        // model and the cache if it were still accepted. The thirty extra steps give it time to
        // arrive.
        Server.HeldAnswer = FakeGameServer.Success(new SettingsResponseDto { Game = Section(GameWithLives(7), 99) });
        Server.Release();
        run.Step(30);

        // Five seconds at sixty frames a second is 300 frames; the range leaves a little room for
        // the frames around the wait.
        Assert.InRange(frames, 295, 320);
        Assert.True(run.Log.Contains(LogLevel.Info, "remove settings request by timeout"));
        Assert.Single(run.LoadingSteps, s => s == "LoadingStep_1");
        // One event in total: the timeout must still raise it, and the late answer must not raise
        // it again.
        Assert.Equal(1, promotions);
        Assert.Equal(5, run.Binder.GetInstance<GameSettingsModel>().MaxLivesDefault);
        Assert.Equal(before, File.ReadAllText(CachePath));
    }
}
