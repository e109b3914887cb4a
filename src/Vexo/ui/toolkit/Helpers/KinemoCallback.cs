using Vexo.Engine.Animation;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// Forwards the start and end of marked animation clips: at creation it adds, once per clip and per process, an
/// event at the start and one at the end of every clip of its animator whose name contains "StartEnd". Since the
/// events live on the shared clip, every object that plays it and carries this component hears them.
/// </summary>
public sealed class KinemoCallback : Component
{
    public const string ActiveToken = "StartEnd";
    public const string AnimationStartFuncName = "AnimationStart";
    public const string AnimationEndFuncName = "AnimationEnd";

    /// <summary>The start event sits just after 0, so a state entered at its start still passes it.</summary>
    public const float StartTime = 0.001f;

    // Process-wide: a clip is given its events once, whichever object processed it first.
    private static readonly List<AnimationClip> s_cacheAnimationClips = new();

    private Animator? _animator;

    /// <summary>Raised with the clip's name when a marked clip starts.</summary>
    public event Action<string>? OnStateStart;

    /// <summary>Raised with the clip's name when a marked clip ends.</summary>
    public event Action<string>? OnStateEnd;

    public void AnimationStart(string clipName) => OnStateStart?.Invoke(clipName);

    public void AnimationEnd(string clipName) => OnStateEnd?.Invoke(clipName);

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        if (_animator?.Controller is not { } controller)
        {
            return;
        }

        foreach (var clip in controller.AnimationClips)
        {
            if (s_cacheAnimationClips.Contains(clip) || !clip.Name.Contains(ActiveToken, StringComparison.Ordinal))
            {
                continue;
            }

            SetEvent(AnimationStartFuncName, clip, StartTime);
            SetEvent(AnimationEndFuncName, clip, clip.Length);
            s_cacheAnimationClips.Add(clip);
        }
    }

    private static void SetEvent(string functionName, AnimationClip clip, float time)
    {
        foreach (var e in clip.Events)
        {
            if (e.FunctionName == functionName)
            {
                return;
            }
        }

        clip.AddEvent(new AnimationEvent(time, functionName, clip.Name));
    }
}
