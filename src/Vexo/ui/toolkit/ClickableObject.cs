using Vexo.Content.Audio;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Physics;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// A tappable decoration: a tap through one of its buttons plays the press animation ("IsPush") of the object's
/// animator and reports the tap; rapid taps raise the optional "Blend" parameter, which falls back by one step per
/// idle <see cref="DecreaseAfter"/> seconds. The press state must carry <see cref="AnimatorStageEventHandler"/> for
/// its end to be heard.
/// </summary>
public sealed class ClickableObject : Component, IClickable
{
    [NotCloned]
    private Animator? _animator;

    [NotCloned]
    private Button? _button;

    [NotCloned]
    private Action? _onTap;

    [NotCloned]
    private Action? _onExit;

    private int _currentClick;
    private float _timer;
    private bool _waitForClickAnimation;
    private int _pushTrigger;
    private int _blendParameter;

    /// <summary>Raised with the object's transform on every tap, before the press animation.</summary>
    public event Action<Transform>? OnClick;

    /// <summary>Raised with the object's transform when the press animation that followed taps has ended (once for
    /// all the taps before that end).</summary>
    public event Action<Transform>? OnClickAnimationFinished;

    /// <summary>The cap of the rapid-tap counter.</summary>
    public int MaxClickCount { get; set; } = 5;

    /// <summary>Idle seconds after which the rapid-tap counter drops by one.</summary>
    public float DecreaseAfter { get; set; } = 2f;

    /// <summary>Whether the object's own button is off while the press animation plays.</summary>
    public bool WaitForTapToEnd { get; set; }

    /// <summary>The buttons that report taps; the object's own button when left empty.</summary>
    public Button[] Buttons { get; set; } = [];

    public SoundSettings? OnClickSound { get; set; }

    /// <summary>The object's animator (a decoration reads its current state through it).</summary>
    public Animator? Animator => _animator;

    internal int CurrentClick => _currentClick;

    /// <summary>Makes every button usable or not, together with the collider on its object.</summary>
    public void SetInteractable(bool value)
    {
        foreach (var button in Buttons)
        {
            button.Interactable = value;
            if (button.TryGetComponent<Collider>(out var collider))
            {
                collider.Enabled = value;
            }
        }
    }

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        _animator = GetComponent<Animator>();
        _pushTrigger = Animator.StringToHash("IsPush");
        _blendParameter = Animator.StringToHash("Blend");
        if (Buttons.Length == 0 && _button is not null)
        {
            Buttons = [_button];
        }

        _onTap = OnTap;
        foreach (var button in Buttons)
        {
            button.OnClick.AddListener(_onTap);
        }

        if (_animator is not null)
        {
            AnimatorEventLinker.RegisterExitCallback(_animator, _onExit = OnStateExit);
        }
    }

    protected override void Update()
    {
        if (_currentClick < 1)
        {
            return;
        }

        _timer += Time.DeltaTime;
        if (_timer > DecreaseAfter)
        {
            _timer = 0f;
            _currentClick--;
        }
    }

    protected override void OnDestroy()
    {
        if (_animator is not null && _onExit is not null)
        {
            AnimatorEventLinker.UnregisterExitCallback(_animator, _onExit);
        }

        if (_onTap is not null)
        {
            foreach (var button in Buttons)
            {
                button.OnClick.RemoveListener(_onTap);
            }
        }
    }

    private void OnTap()
    {
        OnClick?.Invoke(Transform);
        if (OnClickSound is not null)
        {
            AudioManager.Play(OnClickSound);
        }

        if (_animator is not null)
        {
            if (HasParameter(_animator, _blendParameter))
            {
                _animator.SetFloat(_blendParameter, (float)_currentClick / MaxClickCount);
            }

            _animator.SetTrigger(_pushTrigger);
        }

        _currentClick++;
        _timer = 0f;
        if (WaitForTapToEnd && _button is not null)
        {
            _button.Interactable = false;
        }

        _waitForClickAnimation = true;
        _currentClick = Math.Min(_currentClick, MaxClickCount);
    }

    private void OnStateExit()
    {
        if (_button is not null)
        {
            _button.Interactable = true;
        }

        _animator?.ResetTrigger(_pushTrigger);
        if (_waitForClickAnimation)
        {
            _waitForClickAnimation = false;
            OnClickAnimationFinished?.Invoke(Transform);
        }
    }

    private static bool HasParameter(Animator animator, int hash)
    {
        var parameters = animator.Parameters;
        for (var i = 0; i < parameters.Count; i++)
        {
            if (parameters[i].NameHash == hash)
            {
                return true;
            }
        }

        return false;
    }
}
