/*
 * Checks the components that play a sound or flip a toggle when clicked or changed by code. Each
 * test builds its widgets on the stage, acts through Click or IsOn, and compares the toggle's
 * state, the events heard and the clip names in the RecordingAudio backend. AudioManager is shared
 * between tests, so it is created anew for each one and reset afterwards.
 */
using System.Numerics;
using Vexo.Content.Audio;
using Vexo.Engine;
using Vexo.Engine.Audio;
using Vexo.Engine.Drawing;
using Vexo.Engine.Hosting;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Toolkit.Widgets;

/// <summary>The sound and toggle components, clicked through the scripted input; sounds go to a recording backend.</summary>
public sealed class ToggleAndSoundTests : WidgetStage
{
    private readonly RecordingAudio _audio;
    /// <summary>
    /// RecordingAudio notes the name of the clip, which is the "click" the tests look for.
    /// </summary>
    private readonly SoundSettings _click = new() { Name = "click", AudioClip = AudioClip.Create("click", 1, 1000, new short[5]) };

    public ToggleAndSoundTests()
        : this(new RecordingAudio())
    {
    }

    /// <summary>
    /// The base constructor needs the backend before this class can set its own field, so the
    /// public constructor makes it and passes it through here, and both use the same instance.
    /// </summary>
    private ToggleAndSoundTests(RecordingAudio audio)
        : base(new HeadlessHostOptions { Audio = audio })
    {
        _audio = audio;
        AudioManager.Reset();
        AudioManager.Create("Audio", 3);
    }

    public override void Dispose()
    {
        // The manager goes before the host whose backend it was set up with.
        AudioManager.Reset();
        base.Dispose();
    }

    private Toggle MakeToggle(string name, Vector2 position, bool isOn)
    {
        var toggle = Make<Image>(name, position, new Vector2(40, 40)).SceneObject.AddComponent<Toggle>();
        // The state is set before any listener or sound component is attached, so the starting
        // value is neither heard nor played.
        toggle.IsOn = isOn;
        return toggle;
    }

    [Fact]
    public void AudioButton_PlaysItsSoundOnEveryClick()
    {
        var button = MakeButton("button", Vector2.Zero, new Vector2(100, 50));
        AddAuthored<AudioButton>(button.SceneObject, a => (a.Button, a.SoundSettings) = (button, _click));

        Click(new Vector2(50, 25));
        Click(new Vector2(50, 25));

        Assert.Equal(["click", "click"], _audio.Played);
    }

    [Fact]
    public void AudioToggle_PlaysOnEveryChange_EitherWay_AlsoByCode()
    {
        var toggle = MakeToggle("toggle", Vector2.Zero, isOn: false);
        AddAuthored<AudioToggle>(toggle.SceneObject, a => (a.Toggle, a.SoundSettings) = (toggle, _click));

        Click(new Vector2(20, 20));
        Host.Step();
        toggle.IsOn = false;
        Host.Step();
        // The toggle is already off, so nothing changes and no third sound is due: the click and
        // the first assignment make two.
        toggle.IsOn = false;

        Assert.Equal(["click", "click"], _audio.Played);
    }

    [Fact]
    public void SettingToggle_ButtonFlipsTheToggleAndPlaysOnce_WhileClicksOnTheToggleDoNothing()
    {
        var toggle = MakeToggle("toggle", new Vector2(200, 0), isOn: true);
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);
        var button = MakeButton("button", Vector2.Zero, new Vector2(100, 50));
        AddAuthored<SettingToggle>(button.SceneObject, s => (s.Toggle, s.Button, s.SoundSettings) = (toggle, button, _click));

        // The button covers x from 0 to 100 and the toggle 200 to 240, so each click hits just one
        // of them.
        Click(new Vector2(50, 25));
        Assert.False(toggle.IsOn);
        Assert.Equal([false], heard);
        Assert.Equal(["click"], _audio.Played);

        Click(new Vector2(220, 20));
        Assert.False(toggle.IsOn);
        // The sound count is still one, so the click on the toggle itself neither flips it nor
        // plays anything.
        Assert.Single(_audio.Played);
    }

    [Fact]
    public void ClickableToggle_NotInteractable_StillDispatchesOnClick_AndKeepsItsState()
    {
        var toggle = Make<Image>("toggle", Vector2.Zero, new Vector2(40, 40)).SceneObject.AddComponent<ClickableToggle>();
        toggle.IsOn = true;
        toggle.Interactable = false;
        var clicks = 0;
        toggle.OnClick.AddListener(() => clicks++);

        Click(new Vector2(20, 20));

        // Interactable guards the state only: the click is still dispatched, while IsOn stays
        // true.
        Assert.Equal(1, clicks);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void CustomToggleButton_PresetBeforeActivation_TurnsTheToggleOnAndShowsOldSprite()
    {
        // The sprites are named by state: OldSprite is the one shown while on, NewSprite the one
        // shown while off.
        var on = Sprite.FromTexture(Texture.Create(2, 2, Color.White, "on"));
        var off = Sprite.FromTexture(Texture.Create(2, 2, Color.White, "off"));
        var image = Make<Image>("toggle", Vector2.Zero, new Vector2(40, 40));
        var owner = image.SceneObject;
        // The owner is inactive before the components are added, so that FirstInitToggle runs
        // ahead of their activation.
        owner.SetActive(false);
        var toggle = owner.AddComponent<Toggle>();
        var custom = owner.AddComponent<CustomToggleButton>();
        (custom.Image, custom.OldSprite, custom.NewSprite) = (image, on, off);
        var changes = new List<bool>();
        custom.IsChangeAction = changes.Add;

        custom.FirstInitToggle(true);
        owner.SetActive(true);

        Assert.True(toggle.IsOn);
        Assert.True(custom.IsToggleOn);
        Assert.Same(on, image.Sprite);
        // Preset and activation together report true twice, so a handler must bear a repeated
        // value.
        Assert.Equal([true, true], changes);

        Click(new Vector2(20, 20));
        Assert.Same(off, image.Sprite);
        Assert.Equal([true, true, false], changes);
    }
}
