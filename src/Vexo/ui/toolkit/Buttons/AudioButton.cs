using Vexo.Content.Audio;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>Plays its sound on every click of its button.</summary>
public sealed class AudioButton : Component
{
    private readonly Action _onClick;

    public AudioButton() => _onClick = OnClick;

    public Button? Button { get; set; }

    /// <summary>The sound; when unset the audio system warns and plays nothing.</summary>
    public SoundSettings? SoundSettings { get; set; }

    protected override void Awake() => Button?.OnClick.AddListener(_onClick);

    protected override void OnDestroy() => Button?.OnClick.RemoveListener(_onClick);

    private void OnClick() => AudioManager.Play(SoundSettings);
}
