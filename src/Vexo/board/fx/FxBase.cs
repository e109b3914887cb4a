using Vexo.Board.Model.Changes;
using Vexo.Board.View;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Core.Frame;
using Vexo.Engine;

namespace Vexo.Board.Fx;

/// <summary>
/// The base of every board effect: one effect plays one synchronised group of changes. It waits until every object
/// of its group has made it current, then starts (<see cref="PrepearToStart"/>, the start report, the first
/// <see cref="Execute"/>) and runs each frame the controller lets it; it hands each object on as soon as it is done
/// with it, sets <see cref="IsFxFinished"/> when done, and is finalised by the controller, which confirms its
/// changes to the goals. A watchdog logs, once, an effect that has been updated for more than a minute.
/// </summary>
public abstract partial class FxBase : FieldViewComponents
{
    /// <summary>Seconds of updates after which the watchdog logs.</summary>
    public const float WatchdogSeconds = 60f;

    private bool _isAllReady;
    private bool _isFirstUpdate = true;
    private float _actionTime;
    private int _objectCount = -1;

    /// <summary>Raised for every effect in the frame it starts, after its start (for watchers of the board, such as a
    /// timed screenshot).</summary>
    public static event Action<FxBase>? Started;

    /// <summary>Extra effect views this effect started; destroyed when the field closes.</summary>
    public List<FieldObjectFxView>? AdditionalFxs { get; private set; }

    /// <summary>Reported to the environment when the effect starts; effect classes set it in <see cref="PrepearToStart"/>.</summary>
    public FxType EffectType { get; set; }

    /// <summary>The group for ordering and locking in the controller.</summary>
    public int GroupIndex { get; set; }

    /// <summary>The effect runs only when first in the controller's list, or behind an effect of its non-zero group.</summary>
    public bool IsExecuteOnlySingle { get; set; }

    public bool IsFxFinished { get; set; }

    /// <summary>Free for the effect classes' own phases.</summary>
    public bool IsFxStarted { get; set; }

    /// <summary>Written by the controller only.</summary>
    public bool IsLockedByOtherEffect { get; set; }

    /// <summary>The last finalisation was a field-close one.</summary>
    public bool IsFieldClose { get; private set; }

    /// <summary>The controller has finalised the effect: it confirms nothing more.</summary>
    public bool IsFinalized { get; private set; }

    /// <summary>While unfinished, the effect holds back later effects outside its group.</summary>
    public bool IsLockEffects { get; set; }

    public float NormalizeDuration { get; set; }

    /// <summary>The group's changes, in group order.</summary>
    public List<Change> ChangesList { get; private set; } = new();

    /// <summary>The objects that have reached this effect, one entry per object id.</summary>
    public Dictionary<Guid, FieldObjectData> ReadyFieldObjectDatas { get; private set; } = new();

    public SyncGroup SyncGroup { get; private set; } = new(default(ChangeEffect));

    /// <summary>Whether every object of the group has reached this effect.</summary>
    public bool IsAllReady => _isAllReady;

    /// <summary>The tick of the group's first change.</summary>
    public int Tick => SyncGroup.Tick;

    /// <summary>The group's objects that have not reached this effect yet.</summary>
    public Guid[] NotReadyGuids => SyncGroup.ObjectIds.Where(id => !ReadyFieldObjectDatas.ContainsKey(id)).ToArray();

    /// <summary>Binds the effect to its group and changes; the factory calls it once, right after construction.</summary>
    public void SetupGroupAndChange(SyncGroup group, List<Change> changes)
    {
        ArgumentNullException.ThrowIfNull(group);
        ArgumentNullException.ThrowIfNull(changes);
        SyncGroup = group;
        ChangesList = changes;
        ReadyFieldObjectDatas = new Dictionary<Guid, FieldObjectData>(changes.Count);
    }

    /// <summary>An object has made this effect its current one.</summary>
    public void ReadyForEffect(FieldObjectData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ReadyFieldObjectDatas.Add(data.Id, data);
        SyncGroup.ReadyCount++;
        if (SyncGroup.ReadyCount >= 3 && SyncGroup.ObjectIds.Count == 2)
        {
            Log.Info("Double swap: " + ToString());
        }

        // An object with two changes in the group is listed twice but reaches the effect once.
        if (_objectCount < 0)
        {
            _objectCount = SyncGroup.ObjectIds.Distinct().Count();
        }

        if (ReadyFieldObjectDatas.Count == _objectCount)
        {
            _isAllReady = true;
        }
    }

    /// <summary>One frame of the effect; true when it ran (it had started or started now).</summary>
    public bool Update()
    {
        var watchdogFired = false;
        if (_actionTime <= WatchdogSeconds)
        {
            _actionTime += Time.UnscaledDeltaTime;
            watchdogFired = _actionTime > WatchdogSeconds;
        }

        if (!_isAllReady)
        {
            if (watchdogFired)
            {
                Log.Warning("[FX] " + Info() + " wait all objects");
            }

            return false;
        }

        if (_isFirstUpdate)
        {
            if (watchdogFired)
            {
                Log.Warning("[FX] " + Info() + " can't start effect");
            }

            PrepearToStart();
            RequireEnvironment().FxStart(EffectType);
            _isFirstUpdate = false;
            Started?.Invoke(this);
        }
        else if (watchdogFired)
        {
            Log.Warning("[FX] " + Info() + " can't end effect");
        }

        Execute();
        return true;
    }

    /// <summary>
    /// Ends the effect's life in the controller: in field-close mode it also stops its delayed calls, marks itself
    /// finished and force-finishes its extra views. Either way each change is confirmed to the goals (once).
    /// </summary>
    public virtual void FinalizeFx(bool isFieldClose)
    {
        IsFieldClose = isFieldClose;
        IsFinalized = true;
        if (isFieldClose)
        {
            UpdateNotifier.StopAllDelayedProcesses(this);
            IsFxFinished = true;
            if (AdditionalFxs is { } views)
            {
                foreach (var view in views.ToArray())
                {
                    view.ForceDestroy = true;
                    view.Finish();
                }

                views.Clear();
            }
        }

        var environment = RequireEnvironment();
        foreach (var change in ChangesList)
        {
            environment.ConfirmChangeToQuest(change);
        }
    }

    /// <summary>Another effect was queued on an object behind this one.</summary>
    public virtual void OnAddEffect(FieldObjectData data, FxBase effect)
    {
    }

    public virtual string Info() => "[Type: " + GetType().Name + "; IsAllReady: " + (_isAllReady ? "True" : "False") + "]";

    public override string ToString() => Info();

    public virtual void Finish() => IsFxFinished = true;

    /// <summary>The per-frame work once started.</summary>
    protected abstract void Execute();

    /// <summary>The one-time start once every object is ready.</summary>
    protected abstract void PrepearToStart();

    /// <summary>A delayed call filed under this effect, so that closing the field stops it.</summary>
    protected IUpdateHandler ExecuteWithDelay(Action callback, float delay) => UpdateNotifier.ExecuteWithDelay(callback, this, delay);

    protected static IFieldEnvironment RequireEnvironment() =>
        Environment ?? throw new InvalidOperationException("The field has no environment: effects run only under a registered field view.");
}
