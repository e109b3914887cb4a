using System.Numerics;
using Vexo.Core.Frame;
using Vexo.Core.ObjectPools;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;

namespace Vexo.Map;

/// <summary>The pooled effect that plays over a level button: it follows the button and returns to its pool.</summary>
public sealed class LevelButtonViewEffect : Component
{
    [NotCloned]
    private Animator? _animator;

    protected override void Awake() => _animator = GetComponent<Animator>();

    /// <summary>Becomes the target's child at its origin and plays the animation; returns to the pool after
    /// <paramref name="recycleWithDelay"/> seconds when that is above 0.</summary>
    public void PlayAnimation(Transform target, string animationName, float recycleWithDelay)
    {
        ArgumentNullException.ThrowIfNull(target);
        UpdateNotifier.StopAllDelayedProcesses(this);
        Transform.SetParent(target, false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.One;
        SceneObject.SetActive(true);
        _animator?.SetTrigger(animationName);
        if (recycleWithDelay > 0f)
        {
            UpdateNotifier.ExecuteWithDelay(Recycle, this, recycleWithDelay);
        }
    }

    public void Recycle()
    {
        UpdateNotifier.StopAllDelayedProcesses(this);
        if (!IsDestroyed)
        {
            ObjectPool.Recycle(this);
        }
    }

    protected override void OnDestroy() => UpdateNotifier.StopAllDelayedProcesses(this);
}
