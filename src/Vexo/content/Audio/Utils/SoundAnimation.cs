using Vexo.Engine.Animation;

namespace Vexo.Content.Audio.Utils;

/// <summary>Attached to an animator state: plays one sound when the state is entered.</summary>
public class SoundAnimation : StateMachineBehaviour
{
    public SoundSettings? _soundSettings;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        AudioManager.Play(_soundSettings);
}
