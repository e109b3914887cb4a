/*
 * Tests how the static AudioManager hands sound requests to a pool of AudioChannel objects, and
 * how fades, delays, volume, pitch and completion callbacks then run. The constructor resets the
 * shared static state and installs a fake resource linker for the "Audio" section; Dispose resets
 * that state again. Pool creates the manager and must run before a sound can play, because without
 * a manager the calls only log and return neutral values. Wait moves time by stepping the headless
 * host, so the timings are simulated and do not depend on the speed of the machine.
 */
using System.Numerics;
using Vexo.Content.Audio;
using Vexo.Core;
using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Audio;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Tests.Core.Resources;

namespace Vexo.Tests.Content.Audio;

public sealed class AudioManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// manager and the cache are reset there, and Dispose releases it only after both have been
    /// reset again.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly FakeLinker _linker = new();

    public AudioManagerTests()
    {
        AudioManager.Reset();
        ResourcesCache.Reset();
        var resources = new FakeResources();
        resources.Assets["Audio"] = _linker;
        // The fake resources are assigned before the "Audio" section is set up, so that the
        // section is served by _linker. Tests can still add entries to the linker later, since
        // they hold the same object.
        ResourcesCache.Resources = resources;
        ResourcesCache.SetupResourcesCache("Audio");
        AudioManager.DefaultSection = "Audio";
    }

    public void Dispose()
    {
        AudioManager.Reset();
        ResourcesCache.Reset();
        _host.Dispose();
    }

    /// <summary>
    /// The sample count sets the duration: with one channel at 1000 samples a second, 0.5 seconds
    /// becomes 500 samples, all zero.
    /// </summary>
    private static AudioClip Clip(string name, float seconds = 1f) =>
        AudioClip.Create(name, 1, 1000, new short[(int)(seconds * 1000)]);

    /// <summary>
    /// A null clip does not give settings without a clip; a one-second clip of the same name is
    /// made instead. The callback runs last, so a test that needs no clip clears it there.
    /// </summary>
    private static SoundSettings Sound(string name, AudioClip? clip = null, Action<SoundSettings>? set = null)
    {
        var settings = new SoundSettings { Name = name, AudioClip = clip ?? Clip(name) };
        set?.Invoke(settings);
        return settings;
    }

    private static AudioCore Pool(int channels = 3)
    {
        AudioManager.Create("Audio", channels);
        return AudioManager.Instance!;
    }

    /// <summary>
    /// Time moves in whole steps of 0.05 seconds, rounded up, so a wait of 0.12 takes three steps
    /// and lasts 0.15. Leave some margin around the moment a test looks at.
    /// </summary>
    private void Wait(float seconds) => _host.Step((int)Math.Ceiling(seconds / 0.05f), 0.05f);

    [Fact]
    public void WithoutAManager_EveryCallIsNeutral_AndLogged()
    {
        using var log = new LogCapture();

        Assert.Null(AudioManager.Play(Sound("s")));
        Assert.True(AudioManager.GetMuteByType(AudioType.Music));
        Assert.Equal(0f, AudioManager.GetVolumeByType(AudioType.Music));
        AudioManager.Stop(null);

        // Each of the four calls above must log the same message once, so the count also shows
        // that Stop with null reports the missing manager.
        Assert.Equal(4, log.Entries.Count(e => e.Level == LogLevel.Info && e.Message == AudioManager.SdkError));
    }

    [Fact]
    public void TheFirstManager_MakesNamedChannels_ThatSurviveScenes_AndASecondStaysInert()
    {
        var root = new SceneObject("Audio");
        root.AddComponent<AudioManager>();
        var second = new SceneObject("Audio 2");
        second.AddComponent<AudioManager>();

        var channels = root.GetComponentsInChildren<AudioChannel>();
        // No channel count is given when the component is added directly, and the manager then
        // makes seven. The second manager makes none, so the pool is not doubled.
        Assert.Equal(7, channels.Count);
        Assert.All(channels, c => Assert.Equal("AudioChannel", c.SceneObject.Name));
        Assert.True(root.SurvivesSceneChange);
        Assert.Empty(second.GetComponentsInChildren<AudioChannel>());
    }

    [Fact]
    public void SameSoundAgain_WithTheSameClip_GoesOn_AndIsResumed()
    {
        Pool();
        var music = Sound("map_bg", set: s => s.Loop = true);
        var first = AudioManager.Play(music);
        AudioManager.Pause("map_bg");

        // The same settings with an unchanged clip do not start over: the call returns the source
        // already in use and lifts the pause.
        var again = AudioManager.Play(music);

        Assert.Same(first, again);
        Assert.True(again!.IsPlaying);
    }

    /// <summary>
    /// The new clip waits for the old one to fade. Right after the second call line_1 is still
    /// loaded; at 0.25 of its 0.5 seconds the volume is part way down; at 0.6 line_2 plays at full
    /// volume. The last wait outlasts the one-second clip, and only line_2 reports completion,
    /// because a sound that was cut off does not call back.
    /// </summary>
    [Fact]
    public void SameSoundWithANewClip_FadesTheOldOut_ThenPlaysTheNewOnTheSameChannel()
    {
        Pool();
        var voice = Sound("harlo", Clip("line_1", 5f), s => s.FadeOut = 0.5f);
        var completions = new List<string>();
        var first = AudioManager.Play(voice, () => completions.Add("line_1"));

        var second = AudioManager.Play(voice, Clip("line_2", 1f), () => completions.Add("line_2"));

        Assert.Same(first, second);
        Assert.Equal("line_1", second!.Clip!.Name);
        Wait(0.25f);
        Assert.InRange(second.Volume, 0.05f, 0.95f);
        Wait(0.35f);
        Assert.Equal("line_2", second.Clip!.Name);
        Assert.Equal(1f, second.Volume);
        Wait(1.1f);
        Assert.Equal(new[] { "line_2" }, completions);
    }

    /// <summary>
    /// Only one request can wait for a fade, and the newest replaces it. The second takeover comes
    /// at 0.4 of the 0.5 seconds and sets the volume back to 1. After another 0.3 seconds line_1 is
    /// still loaded, which proves the restart, since the first fade would have ended by then. The
    /// callback of line_2 is dropped along with its request.
    /// </summary>
    [Fact]
    public void ASecondTakeoverDuringTheFade_ReplacesTheWaitingRequest_AndRestartsTheFade()
    {
        Pool();
        var voice = Sound("harlo", Clip("line_1", 5f), s => s.FadeOut = 0.5f);
        var calls = new List<string>();
        var source = AudioManager.Play(voice)!;
        AudioManager.Play(voice, Clip("line_2"), () => calls.Add("line_2"));
        Wait(0.4f);

        AudioManager.Play(voice, Clip("line_3"), () => calls.Add("line_3"));
        Assert.Equal(1f, source.Volume);
        Wait(0.3f);
        Assert.Equal("line_1", source.Clip!.Name);
        Wait(0.3f);
        Assert.Equal("line_3", source.Clip!.Name);
        Wait(1.1f);

        Assert.Equal(new[] { "line_3" }, calls);
    }

    [Fact]
    public void ATakeoverWithoutFadeOut_SwitchesWithinThePlayCall()
    {
        Pool();
        var voice = Sound("harlo", Clip("line_1", 5f));
        var source = AudioManager.Play(voice)!;

        // With no fade set there is nothing to wait for, so the new clip is checked without
        // stepping the host.
        AudioManager.Play(voice, Clip("line_2"));

        Assert.Equal("line_2", source.Clip!.Name);
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// A different sound of equal priority takes over at 3, but not at 0, where the name must match
    /// as well. At -1 even the same name does not take over, nor does a request of lower priority,
    /// nor any request against a sound that is not interruptible.
    /// </summary>
    [Theory]
    // busy priority, busy interruptible, request priority, same name -> takes the busy channel
    [InlineData(3, true, 3, false, true)]
    [InlineData(3, true, 2, false, false)]
    [InlineData(0, true, 0, true, true)]
    [InlineData(0, true, 0, false, false)]
    [InlineData(-1, true, -1, true, false)]
    [InlineData(3, false, 3, false, false)]
    public void ChannelChoice_TakeoverOrTheFreeChannel(int busyPriority, bool interrupted, int priority, bool sameName, bool takesOver)
    {
        var core = Pool(2);
        // A zero MinSecondsDiff keeps the repeat gap out of the picture, so the choice depends on
        // priority, name and the interruptible flag alone.
        var busy = Sound("a", set: s => { s.Priority = busyPriority; s.Interrupted = interrupted; s.MinSecondsDiff = 0f; });
        AudioManager.Play(busy);
        var request = Sound(sameName ? "a" : "b", set: s => s.Priority = priority);

        var chosen = core.GetAvailableChannel(request);

        // The busy sound was the first one played in a new pool and sits in channel 0, which
        // leaves channel 1 as the free one.
        Assert.Same(core.Channels[takesOver ? 0 : 1], chosen);
    }

    [Fact]
    public void ATakeover_WinsOverAFreeChannelMetEarlier()
    {
        var core = Pool(3);
        AudioManager.Play(Sound("x"));
        AudioManager.Play(Sound("y", set: s => s.Priority = 4));
        // Freeing channel 0 puts an idle channel ahead of the one holding "y". The search must
        // therefore go on past a free channel, because a takeover further along is preferred.
        core.Channels[0].StopAudio(0f);

        Assert.Same(core.Channels[1], core.GetAvailableChannel(Sound("z", set: s => s.Priority = 4)));
    }

    [Fact]
    public void ANonInterruptibleRepeat_IsDroppedWithinItsGap_ThenPlaysOnAnotherChannel()
    {
        Pool();
        // The gap is 0.2 seconds and the clip lasts one second. The repeat at once is refused,
        // while the one after 0.25 seconds is allowed but needs another channel, as the first is
        // still sounding and may not be interrupted.
        var click = Sound("cell_selected", set: s => { s.Interrupted = false; s.MinSecondsDiff = 0.2f; });
        var first = AudioManager.Play(click);

        Assert.Null(AudioManager.Play(click));
        Wait(0.25f);
        var second = AudioManager.Play(click);

        Assert.NotNull(second);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void AllChannelsBusy_GivesNull_WithNothingLogged()
    {
        Pool(2);
        AudioManager.Play(Sound("a"));
        AudioManager.Play(Sound("b"));
        // Capturing starts only after both channels are filled, so the empty log speaks for the
        // refused third call alone. Callers have to expect null from Play when the pool is full.
        using var log = new LogCapture();

        Assert.Null(AudioManager.Play(Sound("c")));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void AStartDelay_HoldsTheChannelAtOnce_AndSoundsLater()
    {
        var core = Pool(1);
        var start = Time.RealtimeSinceStartup;
        var source = AudioManager.Play(Sound("cut_scene", set: s => s.Timeout = 2f))!;

        // The start time is that of the Play call, not the moment the sound is heard. Exact
        // equality works because the clock stands still between host steps.
        Assert.Equal(start, core.Channels[0].TimeStartPlay);
        // The pool has a single channel, so a refusal here shows that the delayed sound occupies
        // it before it is audible.
        Assert.Null(AudioManager.Play(Sound("other")));
        Wait(1.9f);
        Assert.False(source.IsPlaying);
        Wait(0.2f);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void AStopDuringTheStartDelay_CancelsTheStart()
    {
        var core = Pool(1);
        var calls = 0;
        var source = AudioManager.Play(Sound("late", set: s => s.Timeout = 0.5f), () => calls++)!;
        AudioManager.Stop(source);
        // The looping sound reuses the channel before the stopped one was due at 0.5 seconds. If
        // the delayed start survived the stop, it would replace the loop during the wait below.
        var other = AudioManager.Play(Sound("loop", set: s => s.Loop = true))!;

        Wait(1f);

        Assert.Equal("loop", core.Channels[0].SoundSettings!.Name);
        Assert.Equal("loop", other.Clip!.Name);
        Assert.Equal(0, calls);
    }

    /// <summary>
    /// Minimum and maximum differ, so a volume drawn between them would seldom be exactly 0.8. The
    /// fade runs from 0 to the maximum: about 0.4 half way through the second, and 0.8 at the end.
    /// </summary>
    [Fact]
    public void AFadeIn_EndsAtTheMaximum_NotAtTheDrawnVolume()
    {
        Pool();
        var source = AudioManager.Play(Sound("swell", Clip("swell", 5f), s => { s.FadeIn = 1f; s.MinVolume = 0.2f; s.MaxVolume = 0.8f; }))!;

        Assert.Equal(0f, source.Volume);
        Wait(0.5f);
        Assert.InRange(source.Volume, 0.3f, 0.5f);
        Wait(0.6f);
        Assert.Equal(0.8f, source.Volume, 4);
    }

    /// <summary>
    /// A length of zero means the sound's own FadeOut of 0.5 seconds, not an instant stop; a
    /// positive length replaces it. The channel must still hold its settings 0.1 seconds before the
    /// expected end and have let go of them shortly after it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(0.3f, 0.3f)]
    public void Stop_FadesOverTheGivenLength_OrTheSoundsOwn(float fadeOut, float expected)
    {
        var core = Pool();
        var source = AudioManager.Play(Sound("bg", set: s => { s.Loop = true; s.FadeOut = 0.5f; }))!;

        AudioManager.Stop(source, fadeOut);
        Wait(expected - 0.1f);
        Assert.NotNull(core.Channels[0].SoundSettings);
        Wait(0.15f);

        Assert.Null(core.Channels[0].SoundSettings);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Completion_IsCalledOnceWhenTheClipEnds_AndNeverForAStoppedSound()
    {
        var core = Pool();
        var calls = new List<string>();
        AudioManager.Play(Sound("short", Clip("short", 0.5f)), () => calls.Add("short"));
        var stopped = AudioManager.Play(Sound("stopped", Clip("stopped", 0.5f)), () => calls.Add("stopped"));
        AudioManager.Stop(stopped);

        Wait(1f);

        Assert.Equal(new[] { "short" }, calls);
        // Both ways of ending, running out and being stopped, must clear the settings, which marks
        // the channel as free again.
        Assert.All(core.Channels, c => Assert.Null(c.SoundSettings));
    }

    [Theory]
    // weights 1, 0, 3: draws 1 to 4
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    [InlineData(4, 2)]
    public void WeightedClips_FollowTheRunningSum(int draw, int expected)
    {
        var clips = new List<SoundPossibility>
        {
            new() { AudioClip = Clip("a"), Possibility = 1 },
            new() { AudioClip = Clip("b"), Possibility = 0 },
            new() { AudioClip = Clip("c"), Possibility = 3 },
        };

        // The total is one more than the sum of the weights, 4, so the draws 1 to 4 all lie below
        // it.
        Assert.Equal(5, AudioChannel.GetTotalPossibilitys(clips));
        // The running sums are 1, 1 and 4, and the first one that reaches the draw wins. Draw 1
        // gives the first clip; draws 2 and 4 give the third. A clip of weight 0 adds nothing to
        // the sum, so it is passed over.
        Assert.Same(clips[expected], AudioChannel.GetSoundPossibility(clips, draw));
    }

    [Fact]
    public void AllWeightsZero_KeepsTheClipTheChannelHeld()
    {
        Pool(1);
        var source = AudioManager.Play(Sound("first"))!;
        AudioManager.Stop(source);
        // The single clip is cleared so that the weighted list is used. Its only weight is 0, so
        // nothing is chosen and the source keeps the clip from the sound before.
        var silent = Sound("second", set: s => { s.AudioClip = null; s.AudioClips.Add(new SoundPossibility { AudioClip = Clip("never"), Possibility = 0 }); });

        AudioManager.Play(silent);

        Assert.Equal("first", source.Clip!.Name);
    }

    /// <summary>
    /// A range that is not accepted leaves the pitch at exactly 1; it is not clamped to the nearest
    /// allowed value. Only the accepted range gives a random result, so that row can check no more
    /// than the bounds.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1.5f, false)]
    [InlineData(0.8f, 2.5f, false)]
    [InlineData(0f, 0f, false)]
    [InlineData(0.8f, 1.2f, true)]
    public void Pitch_IsRandomOnlyWithinItsRange(float min, float max, bool ranged)
    {
        Pool();
        var source = AudioManager.Play(Sound("p", set: s => { s.MinPitch = min; s.MaxPitch = max; }))!;

        if (ranged)
        {
            Assert.InRange(source.Pitch, min, max);
        }
        else
        {
            Assert.Equal(1f, source.Pitch);
        }
    }

    [Fact]
    public void MusicSwitch_MutesThePlayingSong_AndIsReadBackAfterARestart()
    {
        Pool();
        var song = AudioManager.Play(Sound("level_bg", set: s => { s.Loop = true; s.AudioType = AudioType.Music; }))!;
        var effect = AudioManager.Play(Sound("gold_collected", Clip("gold", 5f)))!;

        AudioManager.IsMusicOn = false;
        Assert.True(song.Mute);
        Assert.False(effect.Mute);
        // The stored value is inverted: 1 under "Music" means that music is off.
        Assert.Equal(1, Preferences.GetInt("Music"));
        AudioManager.IsMusicOn = true;
        Assert.False(song.Mute);
        AudioManager.IsMusicOn = false;

        // Resetting and creating a new pool plays the part of a restart. The switch must come back
        // from the preferences, and music started afterwards is muted from the outset.
        AudioManager.Reset();
        Pool();
        Assert.False(AudioManager.IsMusicOn);
        Assert.True(AudioManager.IsSoundOn);
        Assert.True(AudioManager.Play(Sound("map_bg", set: s => { s.Loop = true; s.AudioType = AudioType.Music; }))!.Mute);
    }

    [Fact]
    public void TypeVolume_AppliesAtOnceToThatType()
    {
        Pool();
        // Equal minimum and maximum take the randomness out of the drawn volume, so the result is
        // exact: 0.8 times the type volume 0.2 gives 0.16, without playing the song again.
        var song = AudioManager.Play(Sound("level_bg", set: s => { s.Loop = true; s.AudioType = AudioType.Music; s.MinVolume = s.MaxVolume = 0.8f; }))!;
        var effect = AudioManager.Play(Sound("gold", Clip("gold", 5f)))!;

        AudioManager.SetVolumeByType(AudioType.Music, 0.2f);

        Assert.Equal(0.16f, song.Volume, 4);
        Assert.Equal(1f, effect.Volume);
        Assert.Equal(1f, AudioManager.GetVolumeByType(AudioType.Sound));
    }

    [Fact]
    public void NamedPlays_LookInTheDefaultSectionOnly()
    {
        Pool();
        _linker.Add("Audio", "close_button_pressed", Sound("close_button_pressed"));
        _linker.Add("AudioSettings", "swap_match", Sound("swap_match"));
        using var log = new LogCapture();

        Assert.NotNull(AudioManager.Play("close_button_pressed"));
        // The section argument has no effect: "Ignored" still finds the sound in the default
        // section, and the next call fails although "AudioSettings" does hold swap_match.
        Assert.NotNull(AudioManager.Play("Ignored", "close_button_pressed"));
        Assert.Null(AudioManager.Play("AudioSettings", "swap_match"));
        Assert.True(log.Contains(LogLevel.Warning, "SoundSettings is null"));
    }

    [Fact]
    public void PlayBySource_WritesTheFoundClipIntoTheSettings_OrLogsAMissingOne()
    {
        Pool();
        var settings = Sound("harlo");
        _linker.Add("Audio", "harlo", settings);
        _linker.Add("Audio", "intro_speech_1", Clip("intro_speech_1"));
        using var log = new LogCapture();

        Assert.Null(AudioManager.PlayBySource("harlo", "intro_speech_2"));
        Assert.True(log.Contains(LogLevel.Info, "AudioManager - No AudioClip with name intro_speech_2"));
        // This has to be checked before the successful call below, which writes its clip into the
        // same shared settings object. A failed lookup leaves that object as it was.
        Assert.Equal("harlo", settings.AudioClip!.Name);

        var source = AudioManager.PlayBySource("harlo", "intro_speech_1");
        Assert.Equal("intro_speech_1", source!.Clip!.Name);
        Assert.Equal("intro_speech_1", settings.AudioClip!.Name);
    }

    [Fact]
    public void SettingsWithoutClips_AreRefusedWithAWarning()
    {
        Pool();
        using var log = new LogCapture();

        Assert.Null(AudioManager.Play(Sound("empty", set: s => s.AudioClip = null)));
        Assert.True(log.Contains(LogLevel.Warning, "No audio clip(s) attached to SoundSettings"));
    }

    [Fact]
    public void APositionedSound_FollowsItsObjectIn3D_AndTheNextPlainSoundIs2DAtTheOrigin()
    {
        var core = Pool(1);
        var bird = new SceneObject("bird");
        bird.Transform.Position = new Vector3(2, 3, 0);
        var channel = core.Channels[0];
        AudioManager.Play(Sound("balloon_flying", set: s => s.Loop = true), null, bird);

        bird.Transform.Position = new Vector3(5, 1, 0);
        _host.Step();
        Assert.Equal(new Vector3(5, 1, 0), channel.Transform.Position);
        Assert.Equal(1f, channel.SpatialBlend);
        Assert.Equal(15f, channel.MaxDistance);

        // The same name lets this sound take over the only channel, and no fade delays it.
        // Position and spatial blend must be reset on reuse, or a plain sound would go on playing
        // from where the bird was.
        AudioManager.Play(Sound("balloon_flying", Clip("other")));
        Assert.Equal(Vector3.Zero, channel.Transform.Position);
        Assert.Equal(0f, channel.SpatialBlend);
    }

    [Fact]
    public void TheListenerSwitch_SilencesAndRestores()
    {
        var listener = new SceneObject("Camera").AddComponent<BaseAudioListener>();
        AudioManager.Create(listener: listener);
        // A volume other than 1 shows that switching back on restores the remembered value and not
        // simply full volume.
        AudioListener.Volume = 0.7f;

        AudioManager.ActiveBaseAudioListener = false;
        Assert.Equal(0f, AudioListener.Volume);
        AudioManager.ActiveBaseAudioListener = true;
        Assert.Equal(0.7f, AudioListener.Volume);
    }

    [Fact]
    public void EnteringAnAnimatorState_PlaysItsSound()
    {
        var core = Pool(1);
        var controller = new AnimatorController();
        controller.Layers[0].AddState("Burn").AddBehaviour(new Vexo.Content.Audio.Utils.SoundAnimation { _soundSettings = Sound("star_burning") });
        new SceneObject("star").AddComponent<Animator>().Controller = controller;

        // One step is needed for the animator to enter its only state; that entry is what starts
        // the sound, with no Play call in the test.
        _host.Step();

        Assert.Equal("star_burning", core.Channels[0].SoundSettings!.Name);
    }

    /// <summary>
    /// In the first half the curve follows four times the cube of t, so 0.25 gives 4 x 0.015625 =
    /// 0.0625 and 0.5 gives 0.5. The other arguments are start 0, change 1 and duration 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(0.25f, 0.0625f)]
    public void CubicInOut_RisesFromTheStartToTheChange(float t, float expected) =>
        Assert.Equal(expected, AudioChannel.CubicInOut(t, 0f, 1f, 1f), 4);
}
