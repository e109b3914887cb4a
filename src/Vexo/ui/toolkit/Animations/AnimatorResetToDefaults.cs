using Vexo.Engine.Animation;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit.Animations;

/// <summary>Returns the object to the first frame of a clip whenever it is disabled, so that it shows its rest pose
/// when enabled again.</summary>
public sealed class AnimatorResetToDefaults : Component
{
    public AnimationClip? DefaultAnimation { get; set; }

    protected override void OnDisable() => DefaultAnimation?.SampleAnimation(SceneObject, 0f);
}
