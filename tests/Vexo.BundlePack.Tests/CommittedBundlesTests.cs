/*
 * Packs the bundles kept in the repository into a temporary folder, loads them through the game's
 * own AssetBundleLoader under a headless host, and looks up the sounds the game plays. The order
 * matters: the host's data path is the packer's output folder, the load has to finish before the
 * links are set up, and the links have to be set up before ResourcesCache can be asked for sounds.
 * A sound missing from the bundles, or without a usable clip, fails the test by name.
 */
using Vexo.Content.Audio;
using Vexo.Content.Bundles;
using Vexo.Core.Resources;
using Vexo.Engine.Audio;
using Vexo.Engine.Hosting;

namespace Vexo.BundlePack.Tests;

/// <summary>The repository's own bundles, packed as the build packs them and read as the game reads them.</summary>
public sealed class CommittedBundlesTests : IDisposable
{
    /// <summary>Every sound name the game's code plays.</summary>
    private static readonly string[] s_sounds =
    [
        "1st_match", "action_button_pressed", "area_creation", "balloon_flying", "balloon_revealed", "board_shuffle",
        "cell_selected", "cells_moving", "chameleon_appear", "chameleon_escape", "chameleon_jump", "chameleon_run",
        "cheerful_words_appear", "close_button_pressed", "counter_decrease", "counter_victory", "cut_scene", "elements_changing",
        "elements_falling", "error_message_appearing", "flyingticket", "game_field_appear", "game_field_disappear", "gifthunt_promo_switch_panel",
        "gold_appearing", "gold_collected", "gold_reach_counter", "happy_windows_appearing", "harlo_flying_out", "harlo_flying_up",
        "harlo_kick_mega", "health_bar_deacrease", "health_bar_reaches_0", "kids_flying", "level_bg", "line_creation",
        "line_explodes", "live_increase_appearing", "map_bg", "medals_tutorial_steps", "mega_and_mega_mixing", "mega_and_special_element_mixing",
        "mega_creation", "mega_effect", "monkey_dancing", "negative_obstacle", "photo_album_error", "photo_part_reach_album",
        "rate_us_stars_appear", "reel_scrolling", "Saffa_flying_out", "saffa_flying_in", "saffa_put_down_flower", "seeker_creation",
        "seeker_explodes", "seeker_flight", "skrath_falling", "skrath_hit_1", "skrath_hit_2", "skrath_laughing",
        "skrath_shooing_azzo", "skrath_words_appearing", "sling_selected", "special_elements_hit_board", "special_elements_mixing", "speech_bubble",
        "spider_web_expanding", "star_burning", "star_firing", "swap_match", "swap_no_match", "teleporters_used",
        "wheel_jackpot_win", "wheel_regular_win", "wheel_spinning",
    ];

    private readonly string _output = Path.Combine(Path.GetTempPath(), "vexo-committed-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The folder exists only once something has written to it, so a test that fails early would
    /// otherwise end in a second exception here.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_output))
        {
            Directory.Delete(_output, recursive: true);
        }
    }

    [Fact]
    public void CommittedBundles_Pack_AndHoldASoundWithAClipForEverySoundTheGamePlays()
    {
        // The host is disposed when the test method ends, before Dispose deletes the folder it
        // uses as its data path.
        using var host = new HeadlessHost(new HeadlessHostOptions { DataPath = _output, ResourcesRoot = Path.Combine(FindRoot(), "resources") });
        // The platform argument decides the manifest's file name, so the constant from the content
        // library is passed instead of a literal.
        var result = BundlePacker.Pack(Path.Combine(FindRoot(), "resources", "bundles"), _output, BundleConstants.BundleManifestName!, "1.0.0");
        Assert.Empty(result.Problems);

        LoadingProgress? final = null;
        // Progress reports that are not yet loaded leave final as it was, so it stays null until a
        // report with IsLoaded arrives.
        new AssetBundleLoader(string.Empty, new SearchOptions(OptionEvent.DefEvent, OptionPlatform.StandaloneWindows, OptionLocalization.DefLoc, OptionScreen.HD))
            .LoadFromCacheOrDownload(p => final = p.IsLoaded ? p : final);
        // The files are read in the background, in real time: frames are stepped until the load ends.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // The time limit keeps a load that never ends from hanging the run; it then shows up below
        // as a null final.
        while (final is null && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            host.Step(1, 0f);
            Thread.Yield();
        }

        // Null here means no finished report came within the limit, while an error message means
        // the load ended but went wrong.
        Assert.NotNull(final);
        Assert.Null(final.ErrorMessage);
        foreach (var link in new[] { "RemoteAssetLinker/Audio/AudioGui", "RemoteAssetLinker/Audio/AudioMap", "RemoteAssetLinker/Audio/AudioGame" })
        {
            // The link name is passed as the assertion message, so a failure tells which of the
            // audio links did not set up.
            Assert.True(ResourcesCache.SetupResourcesCache(link), link);
        }

        // The pattern catches three cases together: no settings under that name, settings without
        // a clip, and a clip of length zero.
        var missing = s_sounds.Where(n => ResourcesCache.GetObject<SoundSettings>("Audio", n)?.AudioClip is not { Length: > 0 }).ToList();
        Assert.Empty(missing);
        foreach (var music in new[] { "map_bg", "level_bg" })
        {
            var settings = ResourcesCache.GetObject<SoundSettings>("Audio", music)!;
            // Background music has to be of the music type and loop; comparing tuples shows both
            // values when either is wrong.
            Assert.Equal((AudioType.Music, true), (settings.AudioType, settings.Loop));
            Assert.InRange(settings.AudioClip!.Length, 4f, 20f);
        }
    }

    /// <summary>
    /// Walks up from the test assembly's folder to the first one holding Vexo.sln, so the test does
    /// not depend on the working directory. Parent is null at the top of the drive, which ends the
    /// loop and leads to the exception.
    /// </summary>
    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Vexo.sln")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new DirectoryNotFoundException("No Vexo.sln above the test assembly.");
    }
}
