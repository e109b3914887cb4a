using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Actions;
using Vexo.Board.View.Modules.Hint;
using Vexo.Board.View.Objects;
using Vexo.Board.View.States;
using Vexo.Core;
using Vexo.Core.Frame;
using Vexo.Core.ObjectPools;
using Vexo.Core.Resources;
using Vexo.Engine.Scene;
using HintBorder = Vexo.Board.View.Modules.FieldHintSettings.HintBorder;

namespace Vexo.Board.View.Modules;

/// <summary>
/// Shows the move the turn engine found once the board has come to rest: after an idle delay the piece to move
/// nudges toward its target, the other pieces of the pattern pulse, and for some patterns an outline is drawn round
/// the pattern. The showing repeats with a shorter pause until the field leaves Idle or a booster is selected. On
/// levels with tutorial moves the tutorial hand shows the move at once.
/// </summary>
public sealed partial class FieldHintModule : AbstractModule, IUpdateHandler, ISwappable
{
    /// <summary>The section of the hint's effect templates and their names.</summary>
    public const string Section = "Hint";
    public const string BorderHighlightName = "fx_hint_border_highlight";
    public const string CandidateMoveName = "fx_hint_candidate_move";
    public const string ShakeName = "fx_hint_shake";

    /// <summary>The effect layer the hint's effects stand on.</summary>
    public const int EffectLayer = 1;

    private static readonly Direction[] s_neighbours = [Direction.Up, Direction.Right, Direction.Down, Direction.Left];

    private readonly FieldHintSettings _settings;
    private readonly List<FxHint> _activeEffects = new();
    private readonly List<FxHintBorderHighlightVexo> _bordersHighlight = new();
    private readonly List<HintBorder> _borders = new();
    private readonly Action<bool, bool> _onIsDoneChanged;
    private FxHintBorderHighlightVexo? _border;
    private FxHintCandidateBehaviour? _candidateObj;
    private FxHintShakeObject? _shakeObject;
    private int _doneEffects;
    private bool _isRunning;
    private bool _canStart;
    private bool _showHighlights;
    private bool _isSuccessSwap = true;
    private bool _isTutorial;
    private int _hashCode;
    private float _timer;
    private float _delay;

    public FieldHintModule(FieldHintSettings? settings)
    {
        _settings = settings ?? new FieldHintSettings();
        _delay = _settings.HintShowingDelay;
        _onIsDoneChanged = OnIsDoneEffectChanged;
    }

    public bool IsUpdating { get; set; }

    public bool IsRegistered { get; set; }

    /// <summary>The cells of the current pattern.</summary>
    public List<HintObject> HintObjects { get; } = new();

    /// <summary>The layer control's objects on the field, as last taken.</summary>
    public IReadOnlyDictionary<Guid, FieldObjectData>? AllFieldObjects { get; private set; }

    /// <summary>A hint is being shown (its first showing has started).</summary>
    public bool IsRunning => _isRunning;

    /// <summary>The timer is armed.</summary>
    public bool CanStart => _canStart;

    /// <summary>The nudge and pulses of the current showing.</summary>
    public IReadOnlyList<FxHint> ActiveEffects => _activeEffects;

    /// <summary>The outline edges of the current showing.</summary>
    public IReadOnlyList<FxHintBorderHighlightVexo> BorderHighlights => _bordersHighlight;

    /// <summary>Its id as the tutorial hand's owner.</summary>
    public int HandlerId => _hashCode;

    public override void FieldInit(AbstractLogicAction action)
    {
        UpdateNotifier.Instance?.Register(this);
        _delay = _settings.HintShowingDelay;
        _hashCode = GetHashCode();
        _border = LoadTemplate<FxHintBorderHighlightVexo>(BorderHighlightName, 20);
        _candidateObj = LoadTemplate<FxHintCandidateBehaviour>(CandidateMoveName, 10);
        _shakeObject = LoadTemplate<FxHintShakeObject>(ShakeName, 2);
        _isTutorial = FieldViewComponents.FieldData?.TutorialMovesCount > 0;
    }

    public override void OnFieldChangeState(MatchFieldState from, MatchFieldState to)
    {
        if (to == MatchFieldState.Idle)
        {
            StartPlayback(true);
        }
        else
        {
            ClearSettings();
        }
    }

    public override void OnSwap(bool isSuccess) => _isSuccessSwap = isSuccess;

    /// <summary>A booster was selected (true) or deselected (false).</summary>
    public void OnSelectBooster(bool isShow)
    {
        if (isShow)
        {
            ClearSettings();
            _settings.TutorialHand?.Hide(_hashCode);
        }
        else
        {
            StartPlayback(true);
        }
    }

    public override void Cleanup()
    {
        UpdateNotifier.Instance?.UnRegister(this);
        ClearSettings();
    }

    public override void Reset()
    {
        base.Reset();
        Cleanup();
    }

    /// <summary>Arms the hint; without the delay, or on a level with tutorial moves, shows it at once with the hand.</summary>
    public void StartPlayback(bool withDelay)
    {
        var field = FieldViewComponents.FieldData;
        if (_isRunning || field is null || !field.Hint.IsHintSuccess)
        {
            return;
        }

        AllFieldObjects = FieldViewComponents.LayerControl?.CacheObjectsInField;
        ToggleObjectsUsing(true);
        if (withDelay && (!_isTutorial || (field.TutorialMovesCount <= 0 && _isSuccessSwap)))
        {
            _canStart = true;
            _isTutorial = false;
            return;
        }

        PrepareTutorialHint();
        if (field.TutorialMovesCount >= 0 && _isSuccessSwap)
        {
            field.TutorialMovesCount--;
        }
    }

    public void StopPlayback() => ClearSettings();

    /// <summary>The tutorial hand's callback: the hint effects start with the hand.</summary>
    public void ShowTutorialHint() => ShowHint();

    // Ticked by the update notifier only; the module controller's per-frame call would count the time twice.
    void IUpdateHandler.OnUpdate()
    {
        if (FieldViewComponents.FieldData is not { Hint.IsHintSuccess: true })
        {
            return;
        }

        if (_timer <= _delay)
        {
            if (_canStart)
            {
                _timer += Vexo.Engine.Time.DeltaTime;
            }

            return;
        }

        if (!_canStart)
        {
            return;
        }

        if (_isRunning)
        {
            PlayEffects();
        }
        else
        {
            ShowHint();
        }

        _canStart = false;
    }

    private T? LoadTemplate<T>(string name, int poolSize) where T : Component
    {
        var template = ResourcesCache.GetObject<Template>(Section, name)?.Prototype.GetComponent<T>();
        if (template is null)
        {
            Log.Warning("[FieldHintModule] No hint template " + name + " in the section " + Section + ".");
            return null;
        }

        if (!ObjectPool.HavePooled(template))
        {
            ObjectPool.CreateLazyPool(template, poolSize, true, true);
        }

        return template;
    }

    private void OnIsDoneEffectChanged(bool wasDone, bool isDone)
    {
        if (wasDone || !isDone)
        {
            return;
        }

        _doneEffects++;
        if (_doneEffects == _activeEffects.Count)
        {
            _doneEffects = 0;
            _canStart = _isRunning;
            _timer = 0f;
        }
    }

    /// <summary>Marks the hint's pieces as used in a hint (no idle animation for them), or frees them.</summary>
    private void ToggleObjectsUsing(bool isUsed)
    {
        var hint = FieldViewComponents.FieldData?.Hint ?? default;
        if (hint.PatternPositions is not { } pattern || AllFieldObjects is not { Count: > 0 } objects)
        {
            return;
        }

        foreach (var (_, id) in pattern)
        {
            Mark(objects, id, isUsed);
        }

        Mark(objects, hint.CandidatTarget.Value, isUsed);
        Mark(objects, hint.CandidatPosition.Value, isUsed);
    }

    private static void Mark(IReadOnlyDictionary<Guid, FieldObjectData> objects, Guid id, bool isUsed)
    {
        if (objects.TryGetValue(id, out var data) && data.FieldObjectView is { } view)
        {
            view.UsingInHint = isUsed;
        }
    }
}
