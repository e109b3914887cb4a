/*
 * Taps a decoration's button and compares the clips that reach a recording audio backend with the
 * expected order and frames. The constructor builds the decoration with a Button and a
 * ClickableObject, and a test then adds the sound component it needs to the same object. Sounds
 * start on later frames, so a tap on a SoundAnimation is followed by steps of the host before the
 * record is read.
 */
using Vexo.Content.Audio;
using Vexo.Core.Frame;
using Vexo.Engine.Audio;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Map.InteractebleObjects;
using Vexo.Tests.Ui.Toolkit.Widgets;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Map;

public sealed class SoundAnimationTests : IDisposable
{
    private readonly RecordingAudio _audio = new();
    private readonly HeadlessHost _host;
    private readonly Button _button;
    private readonly UpdateNotifier _notifier;

    /// <summary>
    /// The host is created first because it brings in the recording backend, and AudioManager is
    /// reset before Create since its state is static and could remain from another test.
    /// </summary>
    public SoundAnimationTests()
    {
        _host = new HeadlessHost(new HeadlessHostOptions { Audio = _audio });
        AudioManager.Reset();
        AudioManager.Create("Audio", 4);
        _notifier = new SceneObject(nameof(UpdateNotifier)).AddComponent<UpdateNotifier>();
        var decoration = new SceneObject("Tree");
        _button = decoration.AddComponent<Button>();
        decoration.AddComponent<ClickableObject>();
    }

    public void Dispose()
    {
        AudioManager.Reset();
        _host.Dispose();
    }

    private static SoundSettings Sound(string name) => new() { Name = name, AudioClip = AudioClip.Create(name, 1, 1000, new short[50]) };

    /// <summary>
    /// The list is filled before the step, and the step gives the new component a frame to start in
    /// before a test taps the button.
    /// </summary>
    private SoundAnimation Sounds(params (string Name, float Delay)[] sounds)
    {
        var animation = _button.SceneObject.AddComponent<SoundAnimation>();
        animation.Sounds = sounds.Select(static s => new SoundEffect(Sound(s.Name), s.Delay)).ToList();
        _host.Step();
        return animation;
    }

    [Fact]
    public void DelaysCountFromTheTap_AndOneSoundStartsAFrame()
    {
        Sounds(("a", 0f), ("b", 0.5f), ("c", 0.5f));
        var heard = new List<(int Frame, string Clip)>();

        _button.Click();
        for (var frame = 1; frame <= 40; frame++)
        {
            _host.Step();
            // Skipping the clips already heard leaves those played in this frame, which are stored
            // with its number.
            heard.AddRange(_audio.Played.Skip(heard.Count).Select(c => (frame, c)));
        }

        Assert.Equal(["a", "b", "c"], heard.Select(static h => h.Clip));
        Assert.Equal(1, heard[0].Frame);
        // Half a second is 30 frames at 60 a second, and 31 allows for rounding in the summed
        // frame times. The third sound is due at the same moment but has to wait one frame more.
        Assert.InRange(heard[1].Frame, 30, 31);
        Assert.Equal(heard[1].Frame + 1, heard[2].Frame);
    }

    [Fact]
    public void ATapWhileTheListPlays_StartsItAgain()
    {
        Sounds(("a", 0f), ("b", 0.5f));

        _button.Click();
        // Twenty frames are a third of a second, so "b" is not yet due when the second tap comes.
        // The restart plays "a" again and "b" just once.
        _host.Step(20);
        _button.Click();
        _host.Step(40);

        Assert.Equal(["a", "a", "b"], _audio.Played);
    }

    [Fact]
    public void AnEmptyList_UnregistersOnTheFirstFrameAfterATap()
    {
        var animation = Sounds();

        _button.Click();
        _host.Step();

        // With nothing to play, the component must stop asking for updates rather than stay
        // registered.
        Assert.False(animation.IsUpdating);
        Assert.Empty(_audio.Played);
    }

    [Fact]
    public void ASwitchWithoutALoop_PlaysItsOnAndOffSounds_AsItsAnimatorSays()
    {
        var toggle = _button.SceneObject.AddComponent<SoundToggleAnimation>();
        toggle.OnSound = Sound("on");
        toggle.OffSound = Sound("off");
        toggle.OffStateName = "Idle";
        _host.Step();

        // A single tap plays one of the two sounds, and with no animator set up by the test that
        // is the off sound.
        _button.Click();

        Assert.Equal(["off"], _audio.Played);
    }
}
