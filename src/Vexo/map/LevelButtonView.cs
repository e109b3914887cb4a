using System.Globalization;
using Vexo.Content.Audio;
using Vexo.Core.Frame;
using Vexo.Engine.Animation;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Map;

/// <summary>
/// One level button on the map. It shows its record (locked, completed, open with its number and medal dots, the
/// puzzle icon) and plays the state changes of the map's sequences, changing the record in place as it goes. Its
/// delays are tied to it and dropped when it is destroyed.
/// </summary>
public sealed partial class LevelButtonView : Component
{
    public const string IdleState = "Idle";
    public const string UnlockState = "Unlock";
    public const string GoldState = "Gold";
    public const string MedalState = "Medal";
    public const string ShowState = "Show";
    public const string PuzzleAppearState = "PuzzleAppear";

    /// <summary>How long a state-change effect stays before it returns to its pool.</summary>
    public const float EffectLifetime = 2f;

    [NotCloned]
    private Button? _button;

    [NotCloned]
    private Animator? _animator;

    [NotCloned]
    private Action? _onClick;

    [NotCloned]
    private LevelButtonViewEffect? _idleEffect;

    /// <summary>Raised with the button when an open button is clicked.</summary>
    public event Action<LevelButtonView>? GetClickedIventHandler;

    public LevelButtonAssetConfig? AssetConfig { get; set; }

    public TextRenderer? LevelLabel { get; set; }

    /// <summary>A shadow drawn under the level number; follows the label.</summary>
    public TextRenderer? LevelLabelShadow { get; set; }

    /// <summary>The filter whose mesh shows the button's state.</summary>
    public MeshFilter? ButtonMesh { get; set; }

    /// <summary>The medal dots, in order.</summary>
    public List<SceneObject> DifficultySticks { get; set; } = new();

    public SpriteRenderer? PuzzleIcon { get; set; }

    [field: NotCloned]
    public ViewLevelButtonData? Data { get; set; }

    /// <summary>The effect of the running state change, or none.</summary>
    [field: NotCloned]
    public LevelButtonViewEffect? Effect { get; set; }

    /// <summary>The idle effect of the current level; setting another returns this one to its pool.</summary>
    public LevelButtonViewEffect? IdleEffect
    {
        get => _idleEffect;
        set
        {
            if (ReferenceEquals(_idleEffect, value))
            {
                return;
            }

            var previous = _idleEffect;
            _idleEffect = value;
            previous?.Recycle();
        }
    }

    /// <summary>Keeps the record and shows it.</summary>
    public void Init(ViewLevelButtonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        if (!data.IsLevelVisibleOnMap)
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        var config = AssetConfig;
        var dots = 0;
        Mesh? mesh;
        if (data.IsLocked || data.IsAllVersionsCompleted)
        {
            mesh = data.IsLocked ? config?.LockedMesh : config?.CompletedMesh;
            ShowLabel(null);
        }
        else
        {
            ShowLabel(data.LevelId.ToString(CultureInfo.InvariantCulture));
            if (data.VersionCount > 1)
            {
                mesh = config?.NormalMesh;
                dots = data.CompletedVersion;
            }
            else
            {
                mesh = config?.NoDotsMesh;
            }
        }

        if (ButtonMesh is not null)
        {
            ButtonMesh.SharedMesh = mesh;
        }

        for (var i = 0; i < DifficultySticks.Count; i++)
        {
            DifficultySticks[i].SetActive(i < dots);
        }

        if (PuzzleIcon is not null)
        {
            PuzzleIcon.SceneObject.SetActive(data.HasPuzzle);
            if (data.HasPuzzle && data.PuzzleSprite is not null)
            {
                PuzzleIcon.Sprite = data.PuzzleSprite;
            }
        }
    }

    /// <summary>Back to the animator's default state, with no effect and the idle effect returned.</summary>
    public void Reset()
    {
        _animator?.Rebind();
        Effect = null;
        IdleEffect = null;
    }

    /// <summary>The current-level look: trigger "Idle" here and on the effect, which stays until the next reset.</summary>
    public void PlayIdleAnimation(LevelButtonViewEffect effect)
    {
        ArgumentNullException.ThrowIfNull(effect);
        _animator?.SetTrigger(IdleState);
        IdleEffect = effect;
        effect.PlayAnimation(Transform, IdleState, 0f);
    }

    /// <summary>Shows the button, drops the idle effect and plays the state on the button and on <see cref="Effect"/>.</summary>
    public void ChangeButtonEffect(string stateName)
    {
        SceneObject.SetActive(true);
        IdleEffect = null;
        _animator?.SetTrigger(stateName);
        Effect?.PlayAnimation(Transform, stateName, EffectLifetime);
    }

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        _animator = GetComponent<Animator>();
        _onClick = OnClick;
        _button?.OnClick.AddListener(_onClick);
    }

    protected override void OnDestroy()
    {
        UpdateNotifier.StopAllDelayedProcesses(this);
        if (_onClick is not null)
        {
            _button?.OnClick.RemoveListener(_onClick);
        }
    }

    private void OnClick()
    {
        if (Data is not { } data)
        {
            return;
        }

        if (data.IsLocked)
        {
            Play(AssetConfig?.DisabledClickSound);
            return;
        }

        Play(AssetConfig?.ClickSound);
        GetClickedIventHandler?.Invoke(this);
    }

    private void ShowLabel(string? text)
    {
        foreach (var label in new[] { LevelLabel, LevelLabelShadow })
        {
            if (label is null)
            {
                continue;
            }

            label.SceneObject.SetActive(text is not null);
            label.Text = text ?? string.Empty;
        }
    }

    private void After(float seconds, Action step) => UpdateNotifier.ExecuteWithDelay(step, this, seconds);

    private static void Play(SoundSettings? sound)
    {
        if (sound is not null)
        {
            AudioManager.Play(sound);
        }
    }
}
