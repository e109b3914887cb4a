using Vexo.Engine;
using Vexo.Engine.Audio;
using Vexo.Engine.Scene;

namespace Vexo.Content.Audio;

/// <summary>The scene's ear: while it is switched off nothing is heard. The engine's listener is global, so this
/// silences it and gives back the volume it had.</summary>
public sealed class BaseAudioListener : Component
{
    private float? _volumeBeforeOff;

    protected override void OnEnable()
    {
        if (_volumeBeforeOff is { } volume && World.Current is not null)
        {
            AudioListener.Volume = volume;
            _volumeBeforeOff = null;
        }
    }

    protected override void OnDisable()
    {
        if (World.Current is null)
        {
            return;
        }

        _volumeBeforeOff ??= AudioListener.Volume;
        AudioListener.Volume = 0f;
    }
}
