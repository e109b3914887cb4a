/*
 * Turns progress on the boss goal into a falling health bar and drives the boss character from it.
 * SetData binds a goal, its target items and an optional character; from then on each DataChanged
 * event recomputes the health and leads to a reset, a hit or the defeat. ResetParameters mutes hit
 * sounds and animations until SetIdleMode or another SetData clears the flag. Rebinding and
 * destruction both release the goal and animator callbacks.
 */
using Vexo.Board.Model.Contracts;
using Vexo.Board.View;
using Vexo.Content.Audio;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Ui.Toolkit;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Ui.Level;

/// <summary>
/// The boss's health bar: the share of the boss goal still to collect, the boss character's parameters that follow
/// it, and the board's boss animation target.
/// </summary>
public sealed class BossProgressBar : LabelProgressBar, IBossAnimations
{
    public const string HitSound1 = "skrath_hit_1";
    public const string HitSound2 = "skrath_hit_2";
    public const string ZeroSound = "health_bar_reaches_0";
    public const string FallingSound = "skrath_falling";

    /// <summary>The least real time between two hit animations, in seconds.</summary>
    public const float HitPause = 1f;

    private static readonly int IdleModeId = Animator.StringToHash("IdleMode");
    private static readonly int WinId = Animator.StringToHash("Win");
    private static readonly int LoseId = Animator.StringToHash("Lose");
    private static readonly int ResetId = Animator.StringToHash("Reset");
    private static readonly int HealthId = Animator.StringToHash("Health");
    private static readonly int HitLeftId = Animator.StringToHash("HitLeft");
    private static readonly int HitRightId = Animator.StringToHash("HitRight");

    private IQuestItem? _data;
    private Animator? _character;
    private IReadOnlyList<BossTargetItem> _items = [];
    /// <summary>
    /// Negative infinity lets the first hit animate however early it comes.
    /// </summary>
    private float _lastTimeHit = float.NegativeInfinity;
    private bool _isReset;

    public event Action? OnHit;

    public event Action? OnAnimationStart;

    public event Action? OnAnimationEnd;

    /// <summary>Picks the hit sound and side; even odds unless a test fixes them.</summary>
    public Func<bool> CoinFlip { get; set; } = static () => Random.Shared.Next(2) == 0;

    public float LastHitTime => _lastTimeHit;

    public bool IsReset => _isReset;

    public void SetData(IQuestItem goal, IReadOnlyList<BossTargetItem> items, Animator? character)
    {
        ArgumentNullException.ThrowIfNull(goal);
        // Must run before the fields are replaced, since it detaches from the goal and character
        // they still hold.
        Unsubscribe();
        _data = goal;
        _items = items ?? [];
        _character = character;
        goal.DataChanged += OnDataChanged;
        _isReset = false;
        if (character is not null)
        {
            AnimatorEventLinker.RegisterEnterCallback(character, RaiseAnimationStart);
            AnimatorEventLinker.RegisterExitCallback(character, RaiseAnimationEnd);
        }
    }

    public void SetIdleMode(int mode)
    {
        _isReset = false;
        if (_character is { } character)
        {
            character.SetInteger(IdleModeId, mode);
            character.Update(0f);
        }
    }

    public void ResetParameters()
    {
        if (_character is not { } character)
        {
            return;
        }

        character.SetInteger(IdleModeId, 0);
        character.SetBool(WinId, false);
        character.SetBool(LoseId, false);
        character.SetBool(HitLeftId, false);
        character.SetBool(HitRightId, false);
        character.SetInteger(HealthId, 100);
        // Pending triggers are cleared before Reset is set below; in the opposite order this loop
        // would clear Reset too if the controller declares it as a trigger.
        foreach (var parameter in character.Parameters)
        {
            if (parameter.Type == AnimatorControllerParameterType.Trigger)
            {
                character.ResetTrigger(parameter.NameHash);
            }
        }

        character.SetTrigger(ResetId);
        _isReset = true;
    }

    public void ThrowObstacles()
    {
    }

    public void PrepareToThrowObstacles()
    {
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        base.OnDestroy();
    }

    /// <summary>
    /// With 10 of 30 collected, the share is 0.333, the bar shows 0.667 and the health is 67.
    /// </summary>
    private void OnDataChanged(IQuestItem goal, QuestChangeParams change)
    {
        // Single precision on purpose: the bar and the boss's health read what these operations give.
        float collected = (int)goal.CollectedCount;
        float total = (int)goal.TotalCount;
        float share = collected / total;
        float fraction = 1f - share;
        SetProgress(fraction);
        float percent = 100f * fraction;
        // Rounding up keeps a nearly beaten boss alive: 1 of 300 left is 0.33 percent, which gives
        // health 1. With everything collected it is 0.
        var health = (int)MathF.Ceiling(percent);
        _character?.SetInteger(HealthId, health);
        // A full bar means nothing is collected, so the change counts as a return to the start and
        // not as a hit.
        if (MathF.Abs(fraction - 1f) < 1e-6f)
        {
            _character?.SetTrigger(ResetId);
        }
        else if (health != 0)
        {
            // Listeners hear of the hit even when PlayHitAnimation stays silent or skips the
            // animation.
            OnHit?.Invoke();
            PlayHitAnimation();
        }
        else
        {
            _character?.SetBool(WinId, true);
            AudioManager.Play(ZeroSound);
            AudioManager.Play(FallingSound);
        }

        foreach (var item in _items)
        {
            // Only the first item of the source colour reacts, whichever branch was taken above.
            if (item.Color == change.SourceColor)
            {
                item.PlayHitAnim();
                break;
            }
        }
    }

    private void PlayHitAnimation()
    {
        if (_isReset)
        {
            return;
        }

        // The sound comes before the pause check, so rapid hits are all heard though not all
        // animated. The side is drawn separately below and need not match the sound.
        AudioManager.Play(CoinFlip() ? HitSound1 : HitSound2);
        var now = Time.RealtimeSinceStartup;
        // After an animated hit at 5.0 s, one at 5.4 s only sounds and one at 6.0 s animates
        // again.
        if (now - _lastTimeHit < HitPause)
        {
            return;
        }

        _character?.SetBool(CoinFlip() ? HitLeftId : HitRightId, true);
        // Set only past the check, so skipped hits do not prolong the pause.
        _lastTimeHit = now;
    }

    private void RaiseAnimationStart() => OnAnimationStart?.Invoke();

    private void RaiseAnimationEnd() => OnAnimationEnd?.Invoke();

    /// <summary>
    /// Does nothing before the first SetData, when both fields are null, so OnDestroy can call it
    /// on a bar that was never bound.
    /// </summary>
    private void Unsubscribe()
    {
        _data?.DataChanged -= OnDataChanged;
        _data = null;
        if (_character is not null)
        {
            AnimatorEventLinker.UnregisterEnterCallback(_character, RaiseAnimationStart);
            AnimatorEventLinker.UnregisterExitCallback(_character, RaiseAnimationEnd);
        }
    }
}
