using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Layers;
using Vexo.Core.Frame;

namespace Vexo.Board.View.States;

/// <summary>
/// The live effects, one per synchronised group, in creation order. Each frame they advance in list order: an effect
/// marked single runs only when first in the list (or right behind an effect of its non-zero group), a locking
/// effect holds back every later effect outside its group until it has finished, and a finished effect is finalised
/// and leaves the list in the same walk. Reports the highest tick whose effect has started; it never goes down until
/// <see cref="CleanAllFx"/>. A slice it has played is handed back through <see cref="ReleaseSlice"/> once every effect
/// made of it is finalised and has no delayed call still to run: nothing of it is read after that.
/// </summary>
public sealed class FxController
{
    private readonly List<FxBase> _fxStack = new();
    private readonly List<(LogicLoggerData Slice, List<FxBase> Effects)> _playing = new();
    private readonly ILayerControlComponent _layerControl;
    private int _currentTickInAction;

    public FxController(ILayerControlComponent layerControl)
    {
        ArgumentNullException.ThrowIfNull(layerControl);
        _layerControl = layerControl;
    }

    public int CurrentFxCount => _fxStack.Count;

    /// <summary>The live effects in list order.</summary>
    public IReadOnlyList<FxBase> Effects => _fxStack;

    /// <summary>Takes each slice back once it has been played; none keeps every slice (no change is reused).</summary>
    public Action<LogicLoggerData>? ReleaseSlice { get; set; }

    /// <summary>The slices played whose effects are not all done yet.</summary>
    public int PlayingSliceCount => _playing.Count;

    /// <summary>One effect per group of the slice (groups in the order of their first change); the map gives each change its effect.</summary>
    public Dictionary<Change, FxBase> CreateFxFromUpdateData(LogicLoggerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var factory = (FieldViewComponents.Environment
            ?? throw new InvalidOperationException("The field has no environment to make effects with.")).FxFactoryService;
        var map = new Dictionary<Change, FxBase>(ReferenceEqualityComparer.Instance);
        var effects = ReleaseSlice is null ? null : new List<FxBase>();
        foreach (var (group, changes) in Change.SortBySyncGroup(data))
        {
            var fx = factory.CreateFx(group, changes);
            _fxStack.Add(fx);
            effects?.Add(fx);
            foreach (var change in changes)
            {
                map[change] = fx;
            }
        }

        if (effects is not null)
        {
            _playing.Add((data, effects));
        }

        return map;
    }

    /// <summary>Advances the effects by one frame; returns the highest tick whose effect has started.</summary>
    public int UpdateFx()
    {
        var groupIndex = -1;
        var position = 0;
        while (position < _fxStack.Count)
        {
            var fx = _fxStack[position];
            if (fx.IsLockedByOtherEffect)
            {
                position++;
                continue;
            }

            if (!fx.IsExecuteOnlySingle || position == 0 || (groupIndex != 0 && groupIndex == fx.GroupIndex))
            {
                groupIndex = fx.GroupIndex;
                if (fx.Update() && fx.Tick > _currentTickInAction)
                {
                    _currentTickInAction = fx.Tick;
                }
            }

            if (fx.IsLockEffects)
            {
                LockEffectsFromIndex(position + 1, !fx.IsFxFinished, fx.GroupIndex);
            }

            if (!fx.IsFxFinished)
            {
                position++;
                continue;
            }

            fx.FinalizeFx(false);
            _fxStack.RemoveAt(position);
        }

        ReleasePlayed(false);
        return _currentTickInAction;
    }

    /// <summary>Locks or unlocks every effect from the position on, except those of the group index when it is 1 or more.</summary>
    public void LockEffectsFromIndex(int start, bool isLock, int groupIndex)
    {
        for (var i = start; i < _fxStack.Count; i++)
        {
            if (groupIndex < 1 || _fxStack[i].GroupIndex != groupIndex)
            {
                _fxStack[i].IsLockedByOtherEffect = isLock;
            }
        }
    }

    /// <summary>Removes every effect at once: each is finalised in field-close mode (its own delayed calls stop,
    /// its changes still count for the goals) and every object forgets its queue.</summary>
    public void CleanAllFx()
    {
        foreach (var fx in _fxStack.ToArray())
        {
            fx.FinalizeFx(true);
        }

        foreach (var data in _layerControl.CacheObjectsInField.Values)
        {
            data.RemoveAllFx();
        }

        _fxStack.Clear();
        _currentTickInAction = 0;
        // Every effect is finalised and its delayed calls are stopped.
        ReleasePlayed(true);
    }

    /// <summary>Hands back the slices whose effects have all played (each frame, so that one whose last delayed call
    /// ran after its effects is not left waiting for the next effects).</summary>
    public void ReleasePlayedSlices() => ReleasePlayed(false);

    private void ReleasePlayed(bool isAll)
    {
        for (var i = 0; i < _playing.Count; i++)
        {
            var (slice, effects) = _playing[i];
            if (isAll || IsDone(effects))
            {
                _playing.RemoveAt(i--);
                ReleaseSlice?.Invoke(slice);
            }
        }
    }

    private static bool IsDone(List<FxBase> effects)
    {
        foreach (var fx in effects)
        {
            if (!fx.IsFinalized || UpdateNotifier.HasDelayedProcesses(fx))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A slice at tick 0 with one plain change per object on the board, in one CloseField group.</summary>
    public LogicLoggerData CreateCloseFx()
    {
        var group = new SyncGroup(EffectEnum.CloseField, ObjectColor.Uncertain);
        var changes = new List<Change>();
        foreach (var data in _layerControl.CacheObjectsInField.Values)
        {
            changes.Add(new Change(data.Id, new ChangeData(data.Id, group, null, default)));
        }

        return new LogicLoggerData { [0] = changes };
    }
}
