using Vexo.Content.Audio;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>Plays its sound on every change of its toggle, either way and also a change made by code.</summary>
public sealed class AudioToggle : Component
{
    private readonly Action<bool> _onChanged;

    public AudioToggle() => _onChanged = OnChanged;

    public Toggle? Toggle { get; set; }

    public SoundSettings? SoundSettings { get; set; }

    protected override void Awake() => Toggle?.OnValueChanged.AddListener(_onChanged);

    protected override void OnDestroy() => Toggle?.OnValueChanged.RemoveListener(_onChanged);

    private void OnChanged(bool isOn)
    {
        if (SoundSettings is not null)
        {
            AudioManager.Play(SoundSettings);
        }
    }
}
