using Vexo.Content.Audio;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit;

namespace Vexo.Map.InteractebleObjects;

/// <summary>A decoration that is a switch: an "on" sound, an "off" sound and an optional sound looping while on. The
/// decoration's animator tells which way a tap turns it.</summary>
public sealed class SoundToggleAnimation : Component
{
    [NotCloned]
    private Action<Transform>? _onClick;

    [NotCloned]
    private int _offStateHash;

    /// <summary>The tappable decoration; the one on this object when left empty.</summary>
    public ClickableObject? Clickable { get; set; }

    public SoundSettings? OnSound { get; set; }

    public SoundSettings? OffSound { get; set; }

    public SoundSettings? LoopSound { get; set; }

    /// <summary>The animator state that means "off".</summary>
    public string OffStateName { get; set; } = "Off";

    protected override void Start()
    {
        Clickable ??= GetComponent<ClickableObject>();
        if (Clickable is not null)
        {
            Clickable.OnClick += _onClick = OnClick;
        }

        _offStateHash = Animator.StringToHash(OffStateName);
    }

    protected override void OnDestroy()
    {
        if (Clickable is not null && _onClick is not null)
        {
            Clickable.OnClick -= _onClick;
        }

        if (LoopSound is not null)
        {
            AudioManager.Pause(LoopSound.Name);
        }
    }

    private void OnClick(Transform tapped)
    {
        var isOff = Clickable?.Animator is { } animator && animator.GetCurrentAnimatorStateInfo(0).ShortNameHash == _offStateHash;
        if (isOff)
        {
            Play(OnSound);
            Play(LoopSound);
        }
        else
        {
            Play(OffSound);
            if (LoopSound is not null)
            {
                AudioManager.Pause(LoopSound.Name);
            }
        }
    }

    private static void Play(SoundSettings? sound)
    {
        if (sound is not null)
        {
            AudioManager.Play(sound);
        }
    }
}
