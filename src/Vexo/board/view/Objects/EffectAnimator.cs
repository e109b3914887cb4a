using Vexo.Core;
using Vexo.Engine.Animation;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.View.Objects;

/// <summary>
/// One animation state machine of a view with the parameters its authors declared: views fire triggers, set
/// parameters and play states by <see cref="AnimationType"/>, and a parameter that is not declared is never touched.
/// An animation that cannot start reports its finish at once through <see cref="FinishCallback"/>, so nobody waits
/// for it.
/// </summary>
[Serializable]
public sealed class EffectAnimator
{
    public Animator? FxAnimator { get; set; }

    /// <summary>The state <see cref="Play()"/> plays.</summary>
    public string State { get; set; } = string.Empty;

    /// <summary>Whether a failed start reports a finish at once.</summary>
    public bool NotifyAboutFinish { get; set; } = true;

    /// <summary>Called when an animation cannot start; the owner view sets it before each start.</summary>
    public Action? FinishCallback { get; set; }

    public AnimatorParameter[] CachedParameters { get; set; } = [];

    public bool CheckAnimator()
    {
        if (FxAnimator is not { } animator)
        {
            Log.Warning("Animator is null.");
            return false;
        }

        if (!animator.IsInitialized)
        {
            Log.Warning(string.Format("Animator {0} is not initialized.", animator.Transform.Parent?.Name));
            return false;
        }

        return true;
    }

    /// <summary>The hash of a declared parameter of that kind, or -1.</summary>
    public int GetParameterHash(AnimationType name, AnimatorControllerParameterType type)
    {
        if (FxAnimator is null)
        {
            return -1;
        }

        foreach (var parameter in CachedParameters)
        {
            if (parameter.Name == name && parameter.Type == type)
            {
                return name.GetHash();
            }
        }

        return -1;
    }

    public void Play()
    {
        if (CheckAnimator())
        {
            FxAnimator!.Play(State);
            return;
        }

        ReportFinish();
    }

    public void Play(int stateHash)
    {
        if (CheckAnimator() && FxAnimator!.HasState(0, stateHash))
        {
            FxAnimator.Play(stateHash, 0);
            return;
        }

        ReportFinish();
    }

    /// <summary>Whether any layer has the state.</summary>
    public bool IsHaveState(int stateHash)
    {
        if (FxAnimator is not { } animator)
        {
            return false;
        }

        for (var layer = 0; layer < animator.LayerCount; layer++)
        {
            if (animator.HasState(layer, stateHash))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Sets a declared trigger and lets the animator react in the same frame.</summary>
    public void PlayWithTrigger(AnimationType trigger)
    {
        var hash = GetParameterHash(trigger, AnimatorControllerParameterType.Trigger);
        if (hash != -1 && CheckAnimator())
        {
            FxAnimator!.SetTrigger(hash);
            FxAnimator.Update(0f);
            return;
        }

        ReportFinish();
    }

    public void SetIntParameter(AnimationType name, int value)
    {
        var hash = GetParameterHash(name, AnimatorControllerParameterType.Int);
        if (hash != -1)
        {
            FxAnimator!.SetInteger(hash, value);
        }
    }

    public void SetBoolParameter(AnimationType name, bool value)
    {
        var hash = GetParameterHash(name, AnimatorControllerParameterType.Bool);
        if (hash != -1)
        {
            FxAnimator!.SetBool(hash, value);
        }
    }

    public void ResetTrigger(AnimationType name)
    {
        var hash = GetParameterHash(name, AnimatorControllerParameterType.Trigger);
        if (hash != -1)
        {
            FxAnimator!.ResetTrigger(hash);
        }
    }

    public bool GetBoolParameter(AnimationType name)
    {
        var hash = GetParameterHash(name, AnimatorControllerParameterType.Bool);
        return hash != -1 && FxAnimator!.GetBool(hash);
    }

    /// <summary>Does nothing: the list is authored.</summary>
    public void CacheParameters()
    {
    }

    private void ReportFinish()
    {
        if (NotifyAboutFinish)
        {
            FinishCallback?.Invoke();
        }
    }
}
