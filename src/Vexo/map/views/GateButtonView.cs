using System.Globalization;
using System.Numerics;
using Vexo.Content.Audio;
using Vexo.Core;
using Vexo.Engine.Animation;
using Vexo.Engine.Drawing;
using Vexo.Engine.Ioc;
using Vexo.Engine.Physics;
using Vexo.Engine.Scene;
using Vexo.Player.Models;
using Vexo.Signals.Map;
using Vexo.Ui.Toolkit;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Map.Views;

/// <summary>
/// The gate at a stage's end: closed, it shows the medals the next stage needs and a tap (once its press animation
/// has played) asks how to open it; open, it takes no taps. The terrain initialises it from the player's progress and
/// has it open, appear and hide its medals while a stage opens.
/// </summary>
public sealed class GateButtonView : View
{
    public const string OpenedState = "Opened";
    public const string ClosedState = "Closed";
    public const string OpenTrigger = "Open";
    public const string AppearTrigger = "Appear";
    public const string HideMedalsTrigger = "HideMedals";

    /// <summary>How the medal counter is turned: toward the map camera.</summary>
    public static readonly Vector3 CounterRotation = new(45f, 180f, 0f);

    [NotCloned]
    private Animator? _animator;

    [NotCloned]
    private Action? _animationAction;

    [NotCloned]
    private ClickableObject? _clickable;

    [NotCloned]
    private Action<Transform>? _onTapped;

    [NotCloned]
    private Action? _onStateExit;

    [NotCloned]
    private bool _isOpened;

    [NotCloned]
    private bool _isInited;

    [Inject]
    public GoodsModel GoodsModel { get; set; } = null!;

    [Inject]
    public ClickGateSignal ClickGateSignal { get; set; } = null!;

    /// <summary>The stage the gate leads into; set once by <see cref="Init"/>.</summary>
    [field: NotCloned]
    public int StageId { get; private set; }

    /// <summary>The 3D label of the medals needed.</summary>
    public TextRenderer? MedalCount { get; set; }

    public Transform? MedalCounter { get; set; }

    public SoundSettings? GateOpeningSound { get; set; }

    public SoundSettings? GateAppearSound { get; set; }

    public bool IsOpened => _isOpened;

    public bool IsInited => _isInited;

    /// <summary>Whether the gate is open; the tappable part takes taps only while it is closed.</summary>
    private bool Opened
    {
        set
        {
            if (_isOpened == value)
            {
                return;
            }

            _isOpened = value;
            _clickable?.SetInteractable(!value);
        }
    }

    public void Init(int stageId)
    {
        if (_isInited)
        {
            return;
        }

        _animator ??= GetComponent<Animator>();
        StageId = stageId;
        _isInited = true;
        if (MedalCount is not null)
        {
            MedalCount.Text = GoodsModel.GetCountMedalsOnEpisode(stageId).ToString(CultureInfo.InvariantCulture);
        }

        if (MedalCounter is not null)
        {
            MedalCounter.EulerAngles = CounterRotation;
            if (MedalCounter.Parent is { } parent && parent.LossyScale.X < 0f)
            {
                var scale = MedalCounter.LocalScale;
                MedalCounter.LocalScale = scale with { X = -scale.X };
            }
        }
    }

    public void SetOpened(bool isOpened)
    {
        Opened = isOpened;
        ShowState();
    }

    public void SetHidden(bool isHidden) => SceneObject.SetActive(!isHidden);

    /// <summary>Plays the opening; the callback runs when the opening state is left.</summary>
    public void PlayOpen(Action? callback)
    {
        if (TryGetComponent<Collider>(out var collider))
        {
            collider.Enabled = false;
        }

        Opened = true;
        _animator?.SetTrigger(OpenTrigger);
        Play(GateOpeningSound);
        _animationAction = () =>
        {
            _animationAction = null;
            callback?.Invoke();
        };
    }

    public void PlayAppear()
    {
        SetHidden(false);
        _animator?.SetTrigger(AppearTrigger);
        if (GateAppearSound is not null && CameraUtils.WorldCamera is not null && CameraUtils.IsObjectInFocusCamera(Transform))
        {
            AudioManager.Play(GateAppearSound);
        }
    }

    /// <summary>Hides the medal counter; the action is not called (every caller passes none).</summary>
    public void HideMedals(Action? action) => _animator?.SetTrigger(HideMedalsTrigger);

    protected override void Awake()
    {
        base.Awake();
        _clickable = GetComponentInChildren<ClickableObject>(includeInactive: true);
        if (_clickable is not null)
        {
            _clickable.OnClickAnimationFinished += _onTapped = OnTapped;
        }

        _animator = GetComponent<Animator>();
        if (_animator is not null)
        {
            AnimatorEventLinker.RegisterExitCallback(_animator, _onStateExit = OnStateExit);
        }
    }

    protected override void OnEnable() => ShowState();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_animator is not null && _onStateExit is not null)
        {
            AnimatorEventLinker.UnregisterExitCallback(_animator, _onStateExit);
        }

        if (_clickable is not null && _onTapped is not null)
        {
            _clickable.OnClickAnimationFinished -= _onTapped;
        }
    }

    /// <summary>Jumps to the state of the open flag; an inactive gate does so when it is enabled again.</summary>
    private void ShowState()
    {
        if (_animator is { IsInitialized: true })
        {
            _animator.Play(_isOpened ? OpenedState : ClosedState, 0, 0f);
        }
    }

    private void OnStateExit() => _animationAction?.Invoke();

    private void OnTapped(Transform tapped)
    {
        if (!_isOpened)
        {
            ClickGateSignal.Dispatch(StageId);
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
