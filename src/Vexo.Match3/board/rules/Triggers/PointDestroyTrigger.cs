using System.Runtime.CompilerServices;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Matchers;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;
using Vexo.Core.Collections;
using Vexo.Core.Pools;

namespace Vexo.Board.Rules.Triggers;

/// <summary>
/// Plays one blast: a destruction structure laid at a cell, wave by wave within one run. It destroys nothing
/// itself: it arms what it reaches (the head object of each cell, sync triggers for the others, side obstacles on
/// the edges it crosses), and those triggers, later in the same wave, do the damage.
/// </summary>
public sealed class PointDestroyTrigger : BaseTrigger
{
    /// <summary>The most passes one run makes.</summary>
    public const int SafeWhileCount = 1000;

    // A run's wave sets, splash map and cell objects; runs never nest (a run only queues), so one of each serves
    // every run.
    [ThreadStatic]
    private static WaveCells? t_waveSetA;

    [ThreadStatic]
    private static List<IFieldObject>? t_cellObjects;

    [ThreadStatic]
    private static WaveCells? t_waveSetB;

    [ThreadStatic]
    private static OrderedDictionary<Point, FragileData>? t_splash;

    private static readonly WaveCells s_noWave = new();

    private SourceOfChange? _overrideSourceAfterFirstEllement;
    private WaveCells _privWaveSet = s_noWave;
    private bool _isServingAgain;
    private bool _isDestructionLent;

    public PointDestroyTrigger(
        Point target,
        DestructionStruct destructionStruct,
        ChangeData changeData,
        SourceOfChange? overrideSourceForFirst,
        ExcludeGroup? excludeGroup)
        : base(null, changeData, excludeGroup)
    {
        Setup(target, destructionStruct, overrideSourceForFirst);
    }

    private PointDestroyTrigger()
    {
    }

    /// <summary>The index of the wave being played.</summary>
    public int CurrentWave { get; private set; }

    /// <summary>The structure being played.</summary>
    public DestructionStruct Destruction { get; private set; } = null!;

    /// <summary>The trigger the constructor makes, from the spares when there are.</summary>
    public static PointDestroyTrigger Make(
        Point target,
        DestructionStruct destructionStruct,
        in ChangeData changeData,
        SourceOfChange? overrideSourceForFirst,
        ExcludeGroup? excludeGroup)
    {
        if (Spares<PointDestroyTrigger>.TryTake() is not { } trigger)
        {
            return new PointDestroyTrigger(target, destructionStruct, changeData, overrideSourceForFirst, excludeGroup) { _isServingAgain = true };
        }

        trigger.SetupTrigger(null, in changeData, excludeGroup);
        trigger.Setup(target, destructionStruct, overrideSourceForFirst);
        return trigger;
    }

    /// <summary>A trigger made with <see cref="Make"/> that plays the custom structure over the board cells at
    /// (0, 0); the structure is lent and goes back with the trigger.</summary>
    internal static PointDestroyTrigger MakeCustom(List<Point> cells, ChangeData changeData)
    {
        var trigger = Make(Point.None, DestructionStruct.TakeCustom(cells), changeData, null, null);
        trigger._isDestructionLent = true;
        return trigger;
    }

    // Only triggers made by Make serve again: whoever built one with the constructor may still read it.
    internal override void Recycle()
    {
        if (!_isServingAgain)
        {
            return;
        }

        if (_isDestructionLent)
        {
            DestructionStruct.GiveCustom(Destruction);
            _isDestructionLent = false;
        }

        ClearTrigger();
        CurrentWave = 0;
        Destruction = null!;
        _overrideSourceAfterFirstEllement = null;
        _privWaveSet = s_noWave;
        Spares<PointDestroyTrigger>.Give(this);
    }

    private void Setup(Point target, DestructionStruct destructionStruct, SourceOfChange? overrideSourceForFirst)
    {
        TargetPosition = target;
        CurrentWave = 0;
        Destruction = destructionStruct;
        _overrideSourceAfterFirstEllement = overrideSourceForFirst;
        OrderStage = 1;
    }

    public override void MakeTrigger(BaseTriggerData triggerData)
    {
        var pass = 0;
        var waveSet = t_waveSetA ??= new WaveCells();
        var spareSet = t_waveSetB ??= new WaveCells();
        var splash = t_splash ??= new OrderedDictionary<Point, FragileData>(PointEqualityComparer.Instance);
        var cellObjects = t_cellObjects ??= new List<IFieldObject>();
        waveSet.Clear();
        spareSet.Clear();
        // What the board holds, asked once a run: nothing a run does adds a piece or changes one beyond its armed count.
        var isSplashReachable = IsFragileReachable(TriggerConditionMask.FragileSplash);
        var isEdgeObstacleOnBoard = IsAnyOnBoard(Matches.IsDirectionalObstacleMatch);
        while (true)
        {
            pass++;
            splash.Clear();
            WaveAction(waveSet, cellObjects, isSplashReachable ? splash : null, isEdgeObstacleOnBoard);
            SyncFragileObjects(splash, TriggerConditionMask.FragileSplash);
            CurrentWave++;
            if (CurrentWave >= Destruction.WavesCount())
            {
                break;
            }

            // This wave's set is the previous one for the next wave, which fills the other set afresh.
            _privWaveSet = waveSet;
            (waveSet, spareSet) = (spareSet, waveSet);
            waveSet.Clear();
            if (pass >= SafeWhileCount)
            {
                break;
            }
        }

        _privWaveSet = s_noWave;
        waveSet.Clear();
        spareSet.Clear();
        splash.Clear();

        if (pass >= SafeWhileCount)
        {
            Log.Warning("PointDestroyTrigger while count corrupted");
        }
    }

    public override string ToString() => "[CurrentWave:" + CurrentWave + " " + base.ToString() + "]";

    // Without a splash map the cells splash nothing: no piece on the board can take it. Without edge obstacles on the
    // board the edges a blast crosses hold none.
    private void WaveAction(
        WaveCells currentWaveList, List<IFieldObject> objects, OrderedDictionary<Point, FragileData>? fragileCoordsDictionary, bool isEdgeObstacleOnBoard)
    {
        var directions = Destruction.GetAllDirectionAt(CurrentWave);
        if (directions == null)
        {
            return;
        }

        foreach (var direction in directions)
        {
            var cell = direction.CurrentPoint + TargetPosition;
            if (ExcludeGroup != null && ExcludeGroup.IsInExclude(cell))
            {
                // The blast passes through the cell without touching it.
                currentWaveList.Add(direction.CurrentPoint);
                continue;
            }

            if (IsAllParentsInPreviousWave(direction))
            {
                continue;
            }

            var armData = new TryArmData();
            FieldGridSearch.FillTriggerObjects(
                FieldGrid, cell, TriggerConditionMask.Blast | TriggerConditionMask.FragileSelfPosition, true, false, true, null, objects);
            TryArmObjects(objects, direction, ref armData);
            objects.Clear();
            if (armData.IsContinueWave)
            {
                currentWaveList.Add(direction.CurrentPoint);
            }

            if (isEdgeObstacleOnBoard)
            {
                TryArmDirectObstacle(cell, direction);
            }

            if (fragileCoordsDictionary != null && direction.FragilePoint != null && armData.IsSendFragileSingal)
            {
                foreach (var fragile in direction.FragilePoint)
                {
                    // The side of the neighbour that faces the blasted cell.
                    var side = Point.Point2Direction(new Point(-fragile.x, -fragile.y));
                    AddFragileData(cell + fragile, new FragileData(side, armData.SourceColor), fragileCoordsDictionary);
                }
            }
        }
    }

    // Despite its name, true when the direction has parents and at least one is missing from the previous wave:
    // the blast did not reach the cell.
    private bool IsAllParentsInPreviousWave(DestructionDirection waveDirection)
    {
        if (waveDirection.ParentsPoint == null)
        {
            return false;
        }

        foreach (var parent in waveDirection.ParentsPoint)
        {
            if (!_privWaveSet.Contains(parent))
            {
                return true;
            }
        }

        return false;
    }

    private void TryArmObjects(List<IFieldObject> triggerObjects, DestructionDirection waveDirection, ref TryArmData armData)
    {
        if (triggerObjects.Count == 0)
        {
            return;
        }

        // The side toward which the blast travelled into the cell.
        var entry = Direction.Center;
        if (waveDirection.ParentsPoint != null)
        {
            foreach (var parent in waveDirection.ParentsPoint)
            {
                entry |= Point.Point2Direction(waveDirection.CurrentPoint - parent);
            }
        }

        // Every object of the cell is armed under the same group and source, until the first one overrides it. The
        // objects under the head and the override are rare: out of line, so that the common path keeps a small frame.
        var group = Change.Group;
        for (var i = 0; i < triggerObjects.Count; i++)
        {
            var fieldObject = triggerObjects[i];
            if (ExcludeGroup != null && ExcludeGroup.IsInExclude(fieldObject.InfoParameters.Id))
            {
                continue;
            }

            if (i == 0)
            {
                armData.SourceColor = fieldObject.InfoParameters.Color;
                ArmHead(fieldObject, group, entry);
            }
            else
            {
                SyncUnderHead(fieldObject, group, entry);
            }

            if (CurrentWave == 0 && _overrideSourceAfterFirstEllement is not null)
            {
                TakeOverrideSource(fieldObject, group);
            }

            if (fieldObject.TriggerTargetParameters!.IsFragileTrigger)
            {
                armData.IsSendFragileSingal = true;
            }

            if (CurrentWave > 0 && fieldObject.StateParameters.Current.Has(PieceStates.PreventExplosion))
            {
                armData.IsContinueWave = false;
            }
        }
    }

    private void ArmHead(IFieldObject fieldObject, SyncGroup? group, Direction entry)
    {
        var source = SourceEntering(entry);
        Queue(ArmedTrigger.MakeArmed(fieldObject, group, in source, Change.ChangeEffect), false);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void SyncUnderHead(IFieldObject fieldObject, SyncGroup? group, Direction entry) =>
        Queue(SyncTrigger.Make(fieldObject, true, new ChangeData(group, SourceEntering(entry), EmptyEffect), 1), false);

    // The first object armed in the first wave completes the override, which every later object is armed under.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void TakeOverrideSource(IFieldObject fieldObject, SyncGroup? group)
    {
        ChangeDataStruct = new ChangeData(
            group, _overrideSourceAfterFirstEllement!.Value.MergeSourceFrom(fieldObject), Change.ChangeEffect);
        _overrideSourceAfterFirstEllement = null;
    }

    private SourceOfChange SourceEntering(Direction entry)
    {
        var source = Change.Source;
        source.SourceDirection = entry;
        return source;
    }

    private void TryArmDirectObstacle(Point positionInField, DestructionDirection waveDirection)
    {
        if (waveDirection.ParentsPoint == null)
        {
            return;
        }

        var done = Direction.Center;
        foreach (var parent in waveDirection.ParentsPoint)
        {
            var side = Point.Point2Direction(parent - waveDirection.CurrentPoint) & ~done;
            if (side == Direction.Center)
            {
                continue;
            }

            done |= side;
            var obstacles = FieldGridSearch.GetAllObstacleFromEdge(
                FieldGrid, positionInField, side, false, false, o => o.TriggerTargetParameters != null);
            foreach (var obstacle in obstacles)
            {
                Queue(ArmedTrigger.Make(obstacle, ChangeDataStruct, true, null), false);
            }
        }
    }

    /// <summary>The outcome of arming one cell.</summary>
    private struct TryArmData
    {
        public TryArmData()
        {
        }

        /// <summary>The blast goes on through the cell.</summary>
        public bool IsContinueWave = true;

        /// <summary>The cell splashes its fragile neighbours.</summary>
        public bool IsSendFragileSingal = false;

        /// <summary>The colour of the head object of the cell, carried by the splash.</summary>
        public ObjectColor SourceColor = ObjectColor.Uncertain;
    }
}
