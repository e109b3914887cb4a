using Vexo.Content.Audio;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// A settings switch: the toggle only shows the state, a separate button flips it (raising the toggle's own change
/// event) and plays the sound. The toggle is made non-interactable, so clicks on it change nothing.
/// </summary>
public sealed class SettingToggle : Component
{
    private readonly Action _onClick;

    public SettingToggle() => _onClick = OnClick;

    public Toggle? Toggle { get; set; }

    public Button? Button { get; set; }

    public SoundSettings? SoundSettings { get; set; }

    protected override void Awake()
    {
        if (Toggle is not null)
        {
            Toggle.Interactable = false;
        }

        Button?.OnClick.AddListener(_onClick);
    }

    protected override void OnDestroy() => Button?.OnClick.RemoveListener(_onClick);

    private void OnClick()
    {
        if (Toggle is not null)
        {
            Toggle.IsOn = !Toggle.IsOn;
        }

        if (SoundSettings is not null)
        {
            AudioManager.Play(SoundSettings);
        }
    }
}
