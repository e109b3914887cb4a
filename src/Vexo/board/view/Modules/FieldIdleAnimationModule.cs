using Vexo.Board.Logic.Actions;
using Vexo.Board.View.Objects;
using Vexo.Board.View.States;
using Vexo.Core.Frame;
using Vexo.Ui.Toolkit.Animations;
using IdleStateType = Vexo.Board.View.Modules.FieldIdleAnimationSettings.IdleStateType;

namespace Vexo.Board.View.Modules;

/// <summary>
/// While the board waits for the player, plays the idle animation of a few pieces picked at random, one after another
/// with a short stagger; when the last has finished it waits again and picks anew. Any other field state stops every
/// piece at once. A batch in which no piece qualifies never ends by itself: it stays until the field leaves Idle.
/// </summary>
public sealed class FieldIdleAnimationModule : AbstractModule, IUpdateHandler
{
    private readonly FieldIdleAnimationSettings _settings;
    private readonly List<IdleObject> _cachedFieldObjects = new();
    private readonly List<FieldObjectData> _candidates = new();
    private bool _isRunning;
    private bool _canStart;
    private float _timer;
    private int _playingAnimationObjectsCount;
    private IdleStateType _currentState = IdleStateType.Paused;

    public FieldIdleAnimationModule(FieldIdleAnimationSettings? settings)
    {
        _settings = settings ?? new FieldIdleAnimationSettings();
    }

    /// <summary>The source of the batches' order; tests pin it.</summary>
    public Random RandomSource { get; set; } = Random.Shared;

    public bool IsUpdating { get; set; }

    public bool IsRegistered { get; set; }

    public IdleStateType CurrentState => _currentState;

    /// <summary>The pieces of the batch under way, not yet finished.</summary>
    public IReadOnlyList<IdleObject> Batch => _cachedFieldObjects;

    public override void FieldInit(AbstractLogicAction action)
    {
        if (_settings.MaxIdleAnimationsCount < 1)
        {
            _settings.MaxIdleAnimationsCount = 0;
        }

        _currentState = IdleStateType.Paused;
        UpdateNotifier.Instance?.Register(this);
    }

    public override void OnFieldChangeState(MatchFieldState from, MatchFieldState to)
    {
        if (to == MatchFieldState.Idle)
        {
            _canStart = true;
        }
        else
        {
            StopPlayback();
        }
    }

    public override void Cleanup()
    {
        UpdateNotifier.Instance?.UnRegister(this);
        ResetParameters();
    }

    public override void Reset() => Cleanup();

    public void StartPlayback() => _canStart = true;

    public void StopPlayback()
    {
        if (_currentState != IdleStateType.Paused)
        {
            _currentState = IdleStateType.Paused;
            for (var i = _cachedFieldObjects.Count - 1; i >= 0; i--)
            {
                var data = _cachedFieldObjects[i].Data;
                data.StopPreviousEffect(true);
                // The wobble would otherwise play on to its end after the board left Idle.
                (data.FieldObjectView as FieldObjectView)?.StopAtRest();
            }
        }

        ResetParameters();
    }

    // Ticked by the update notifier only; the module controller's per-frame call would count the time twice.
    void IUpdateHandler.OnUpdate()
    {
        var delay = _settings.DelayBetweenAnimations;
        if (_timer <= delay)
        {
            if (_canStart)
            {
                _timer += Vexo.Engine.Time.DeltaTime;
                return;
            }

            if (_timer != delay)
            {
                return;
            }
        }
        else if (_canStart)
        {
            FindObjectsForIdleAnimations();
        }

        _canStart = false;
        if (!_isRunning || _cachedFieldObjects.Count == 0)
        {
            return;
        }

        for (var i = _cachedFieldObjects.Count - 1; i >= 0; i--)
        {
            var idle = _cachedFieldObjects[i];
            if (idle.Delay <= 0f && !idle.IsBusy)
            {
                idle.IsBusy = true;
                idle.Data.RunEffect(AnimationType.Idle, idle.Finished);
            }
            else
            {
                idle.Delay -= Vexo.Engine.Time.DeltaTime;
            }
        }
    }

    private void FindObjectsForIdleAnimations()
    {
        if (FieldViewComponents.LayerControl?.CacheObjectsInField is not { Count: > 0 } objects)
        {
            _currentState = IdleStateType.Paused;
            return;
        }

        _candidates.Clear();
        foreach (var data in objects.Values)
        {
            if (data.FieldObjectView is { IsAbleToPlayIdleAnimation: true } && Array.IndexOf(_settings.IgnoredTypes, data.ConfigSet.ObjectType) < 0)
            {
                _candidates.Add(data);
            }
        }

        // A sort by a comparison answering at random is inconsistent and may throw; a shuffle gives the random order.
        for (var i = _candidates.Count - 1; i > 0; i--)
        {
            var j = RandomSource.Next(i + 1);
            (_candidates[i], _candidates[j]) = (_candidates[j], _candidates[i]);
        }

        var count = Math.Min(_settings.MaxIdleAnimationsCount, _candidates.Count);
        for (var i = 0; i < count; i++)
        {
            _cachedFieldObjects.Add(new IdleObject(this, _candidates[i], i * _settings.StartPlaybackDelay));
        }

        _candidates.Clear();
        _playingAnimationObjectsCount = count;
        _currentState = IdleStateType.Playing;
        _isRunning = true;
    }

    private void OnObjectFinished(IdleObject idle)
    {
        idle.Data.StopPreviousEffect(true);
        if (_cachedFieldObjects.Remove(idle))
        {
            _playingAnimationObjectsCount--;
        }

        if (_playingAnimationObjectsCount > 0)
        {
            return;
        }

        ResetParameters();
        if (_currentState == IdleStateType.Playing)
        {
            _canStart = true;
        }

        _currentState = IdleStateType.Paused;
    }

    private void ResetParameters()
    {
        _timer = 0f;
        _isRunning = false;
        _canStart = false;
        _playingAnimationObjectsCount = 0;
        _cachedFieldObjects.Clear();
    }

    /// <summary>A piece of a batch: the seconds left before it starts, and whether it has started.</summary>
    public sealed class IdleObject
    {
        private readonly FieldIdleAnimationModule _owner;

        internal IdleObject(FieldIdleAnimationModule owner, FieldObjectData data, float delay)
        {
            _owner = owner;
            Data = data;
            Delay = delay;
            Finished = () => _owner.OnObjectFinished(this);
        }

        public FieldObjectData Data { get; }

        public float Delay { get; set; }

        public bool IsBusy { get; set; }

        internal Action Finished { get; }
    }
}
