using Vexo.Core;

namespace Vexo.Content.Audio.Utils;

/// <summary>Attached to an animator state: plays one sound when the state is entered.</summary>
public class SoundAnimation
{
    public SoundSettings? _soundSettings;

    public virtual void OnStateEnter(IAnimatorParameters animator) => AudioManager.Play(_soundSettings);
}
