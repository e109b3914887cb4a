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
using Vexo.Core.Pools;

namespace Vexo.Board.Rules.Triggers;

/// <summary>
/// Sets off one piece that carries a blast: the piece loses a level or leaves the board (with its manoeuvres and
/// the release of what it held down), then its blast is queued into the wave in progress.
/// </summary>
public class DetonationTrigger : BaseTrigger
{
    private static readonly Action<IFieldObject> s_loseLevels = o => LoseLevels(o, t_levelsLost);

    [ThreadStatic]
    private static TargetCostMap? t_costMap;

    [ThreadStatic]
    private static TargetScan? t_targetScan;

    // The levels TryDestroyTargetObject takes, read by its conversion action at once.
    [ThreadStatic]
    private static int t_levelsLost;

    public DetonationTrigger(
        IFieldObject objectForDetonation, ChangeData changeData, int triggerPower, ExcludeGroup? excludeGroup)
        : base(objectForDetonation, changeData, excludeGroup)
    {
        TriggerPower = triggerPower;
    }

    private protected DetonationTrigger()
    {
    }

    /// <summary>A plain detonation as the constructor makes it, from the spares when there are.</summary>
    public static DetonationTrigger Make(IFieldObject objectForDetonation, in ChangeData changeData, int triggerPower, ExcludeGroup? excludeGroup)
    {
        var trigger = Spares<DetonationTrigger>.TryTake() ?? new DetonationTrigger();
        trigger.SetupTrigger(objectForDetonation, in changeData, excludeGroup);
        trigger.TriggerPower = triggerPower;
        return trigger;
    }

    /// <summary>The power of each shot of a priority shot; nothing changes it, so shots use power 0.</summary>
    public int CustomPower { get; } = 0;

    /// <summary>A detonation of the class that suits the piece's blast, not yet queued.</summary>
    public static DetonationTrigger CreateDetonationTrigger(
        IFieldObject objectForDetonation,
        in ChangeData changeData,
        IMatch3LogicData match3LogicData,
        int triggerPower,
        ExcludeGroup? excludeGroup)
    {
        var settings = GetDestructionSettings(objectForDetonation, changeData.Source, match3LogicData);
        var shape = settings.DestructionShapeType;
        if (IsSpecialShape(shape))
        {
            return CreateSpecial(shape, objectForDetonation, in changeData, triggerPower, excludeGroup);
        }

        var plain = Make(objectForDetonation, in changeData, triggerPower, excludeGroup);
        plain.OrderStage = 0;
        return plain;
    }

    /// <summary>The piece's own detonation after its arming, as <see cref="CreateDetonationTrigger"/> makes it for
    /// change data of a new group holding the piece, the source given and the empty effect, power 1.</summary>
    internal static DetonationTrigger CreateOwnDetonation(
        IFieldObject objectForDetonation, in SourceOfChange source, IMatch3LogicData match3LogicData, ExcludeGroup? excludeGroup)
    {
        // The group first, as the change data's constructor makes it.
        var group = SyncGroup.Make(EmptyEffect);
        var id = objectForDetonation.InfoParameters.Id;
        if (id != Guid.Empty)
        {
            group.AddGivenId(id);
        }

        var settings = GetDestructionSettings(objectForDetonation, in source, match3LogicData);
        var shape = settings.DestructionShapeType;
        if (IsSpecialShape(shape))
        {
            return CreateSpecial(shape, objectForDetonation, new ChangeData(group, source, EmptyEffect), 1, excludeGroup);
        }

        var plain = Spares<DetonationTrigger>.TryTake() ?? new DetonationTrigger();
        plain.SetupTrigger(objectForDetonation, group, in source, EmptyEffect, excludeGroup);
        plain.TriggerPower = 1;
        plain.OrderStage = 0;
        return plain;
    }

    // The blasts with a detonation class of their own.
    private static bool IsSpecialShape(DestructionShape shape) =>
        shape is DestructionShape.SoftBlow or DestructionShape.TargetColor or DestructionShape.TargetColorBySource
            or DestructionShape.SelfColor or DestructionShape.AllColors or DestructionShape.PriorityShoot
            or DestructionShape.ChangeTargetColor or DestructionShape.ChangeAllColor;

    // The kinds with a class of their own, out of line: nearly every detonation is the plain kind.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static DetonationTrigger CreateSpecial(
        DestructionShape shape, IFieldObject objectForDetonation, in ChangeData changeData, int triggerPower, ExcludeGroup? excludeGroup)
    {
        DetonationTrigger result = shape switch
        {
            DestructionShape.SoftBlow =>
                new SoftBlowDetonationTrigger(objectForDetonation, changeData, triggerPower, excludeGroup),
            DestructionShape.TargetColor or DestructionShape.TargetColorBySource or DestructionShape.SelfColor
                or DestructionShape.AllColors =>
                new ColorDetonationTrigger(objectForDetonation, changeData, triggerPower, excludeGroup),
            DestructionShape.PriorityShoot =>
                PriorityShootDetonationTrigger.Make(objectForDetonation, in changeData, triggerPower, excludeGroup),
            _ => new ChangeColorDetonationTrigger(objectForDetonation, changeData, triggerPower, excludeGroup),
        };
        // A priority shot runs after every blast of its wave.
        result.OrderStage = shape == DestructionShape.PriorityShoot ? 2 : 0;
        return result;
    }

    /// <summary>The board's candidate cells for target bombs with their total cost, highest first.</summary>
    public static List<(Point Position, float Cost)> GetPotentialTargets(BaseTriggerData triggerData)
    {
        var result = new List<(Point Position, float Cost)>();
        FillPotentialTargets(triggerData, result);
        return result;
    }

    /// <summary><see cref="GetPotentialTargets"/> into the caller's empty list.</summary>
    public static void FillPotentialTargets(BaseTriggerData triggerData, List<(Point Position, float Cost)> result) =>
        FillPotentialTargets(triggerData, result, int.MaxValue);

    /// <summary>As <see cref="FillPotentialTargets(BaseTriggerData, List{ValueTuple{Point, float}})"/>, for a caller
    /// that reads only the first <paramref name="best"/> entries: only those are put in order.</summary>
    internal static void FillPotentialTargets(BaseTriggerData triggerData, List<(Point Position, float Cost)> result, int best)
    {
        // The cost rows only read the board, so no second search runs while one fills the map, and one walk of the
        // board serves every row that selects by goal or category.
        var map = t_costMap ??= new TargetCostMap();
        var scan = t_targetScan ??= new TargetScan();
        map.Begin(triggerData.FieldGrid.SortedMainFieldObjects);
        scan.Begin(triggerData, CostTableCategories);
        triggerData.Scan = scan;
        var rows = CostTable;
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].CheckCost(map, triggerData);
        }

        triggerData.Scan = null;
        scan.Clear();
        map.CopyTo(result);
        map.Clear();

        FieldGridState.RandomShuffleList(triggerData.FieldGrid, result);
        StableSort.Descending<(Point Position, float Cost), float, ByCost>(result, default, best);
    }

    public override void MakeTrigger(BaseTriggerData triggerData)
    {
        if (IsTargetObjectAlive())
        {
            DefaultDetonation(triggerData);
        }
    }

    public override string ToString() => "[Type:" + TargetObject?.InfoParameters.Type + " " + base.ToString() + "]";

    // Only the plain kind serves again; the special detonations are left to the collector.
    internal override void Recycle()
    {
        if (GetType() == typeof(DetonationTrigger))
        {
            ClearTrigger();
            Spares<DetonationTrigger>.Give(this);
        }
    }

    /// <summary>The blast the piece answers this trigger's cause with; asked once per operation (it may draw).</summary>
    protected DestructionSettings GetDestructionSettings(BaseTriggerData triggerData) =>
        GetDestructionSettings(TargetObject!, Change.Source, triggerData.LogicData);

    /// <summary>The treatment of the piece itself that every detonation runs first.</summary>
    protected void TryDestroyTargetObject(DestructionSettings destructionSettings, in ChangeData changeDataStructure)
    {
        var target = TargetObject!;
        var info = target.InfoParameters;
        var trigger = target.TriggerTargetParameters;
        var power = TriggerPower;
        if (info.CurrentLevel > power)
        {
            LoseLevelsLogged(target, power, in changeDataStructure);
            return;
        }

        CallManeuver(ManeuverType.OnChangeLevel);
        // A piece without a trigger-target part counts as not armed (an arming count of 0).
        if (CallManeuver(ManeuverType.AfterDeath) && info.CurrentLevel >= (trigger?.ArmedCount ?? 0))
        {
            return;
        }

        var position = info.Position;
        FieldGridControl.Remove(FieldGrid, target, changeDataStructure, true, destructionSettings, true);
        if (trigger is { IsBlockReleaseDetonation: true })
        {
            ReleaseHeldObjects(position, changeDataStructure);
        }

        target.Recycling();
    }

    // Out of line: most pieces leave at their first detonation, and the common path keeps a small frame.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void LoseLevelsLogged(IFieldObject target, int power, in ChangeData changeDataStructure)
    {
        t_levelsLost = power;
        FieldGridControl.DynamicConversionFieldObject(FieldGrid, target, s_loseLevels, in changeDataStructure, true);
        CallManeuver(ManeuverType.OnChangeLevel);
    }

    private void DefaultDetonation(BaseTriggerData triggerData)
    {
        var settings = GetDestructionSettings(triggerData);
        if (settings.DestructionShapeType is DestructionShape.OnlySelf or DestructionShape.SelfPosition)
        {
            // No blast follows, so nothing is read from the piece for a blast source.
            TryDestroyTargetObject(settings, in Change);
            return;
        }

        DetonateWithBlast(settings);
    }

    // Out of line: nearly every detonation is a plain piece's, without a blast.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void DetonateWithBlast(DestructionSettings settings)
    {
        // Read first: the piece's manoeuvres and its removal may change it.
        var source = new SourceOfChange(TargetObject!, settings);
        TryDestroyTargetObject(settings, in Change);
        var blastData = new ChangeData(Change.Group, source, EmptyEffect);
        ExcludeGroup ??= ExcludeGroup.Make(FieldGrid);
        // A piece that only lost a level stays out of its own blast.
        ExcludeGroup.AddExclude(TargetObjectId);
        // Not OnlySelf (returned above), so the factory builds a structure.
        var structure = DestructionFactory.GetDestructionStruct(settings.DestructionShapeType, settings.DestructionPower)!;
        Queue(PointDestroyTrigger.Make(TargetPosition, structure, in blastData, null, ExcludeGroup), false);
    }

    private void ReleaseHeldObjects(Point position, ChangeData changeData)
    {
        var blocked = new HashSet<Point>(
            FieldGridSearch.GetAllPositionByLambda(FieldGrid,
            [
                new GridSearchFilter(MatcherEnum.Any, o => o.TriggerTargetParameters is { IsBlockReleaseDetonation: true }),
            ]),
            PointEqualityComparer.Instance);
        var objects = FieldGridSearch.GetAllFieldObjectsByPosition(FieldGrid, position, false).ToList();
        for (var i = objects.Count - 1; i >= 0; i--)
        {
            var candidate = objects[i];
            var trigger = candidate.TriggerTargetParameters;
            if (trigger == null || FieldObjectExtension.IsArmed(candidate)
                || !EnumExtended.IsMaskHaveEnum(trigger.DetonationType, ObjectDetonationType.ReleaseDetonation))
            {
                continue;
            }

            var anchor = candidate.InfoParameters.Position;
            var footprint = candidate.ShapeParameters?.CustomShape ?? [Point.None];
            var isFree = true;
            foreach (var offset in footprint)
            {
                if (blocked.Contains(anchor + offset))
                {
                    isFree = false;
                    break;
                }
            }

            if (isFree)
            {
                Queue(SyncTrigger.Make(candidate, true, changeData, 1), false);
            }
        }
    }

    private bool CallManeuver(ManeuverType type)
    {
        var target = TargetObject!;
        var maneuver = target.ManeuverParameters;
        if (maneuver == null)
        {
            return false;
        }

        maneuver.CallManeuver(type, LogicData, target);
        return true;
    }

    private readonly struct ByCost : StableSort.IKey<(Point Position, float Cost), float>
    {
        public float Of((Point Position, float Cost) item) => item.Cost;
    }

    private static void LoseLevels(IFieldObject fieldObject, int power)
    {
        fieldObject.InfoParameters.CurrentLevel -= power;
        var trigger = fieldObject.TriggerTargetParameters;
        if (trigger == null)
        {
            return;
        }

        // Only through a conversion, which tests the piece again against every group.
        TriggerTargetParameters.StepBeforeRetest(trigger, -1);
        var both = ObjectDetonationType.ImmediatelyDetonation | ObjectDetonationType.LastDetonation;
        if (EnumExtended.IsMaskHaveEnum(trigger.DetonationType, both))
        {
            trigger.DetonationType &= ~ObjectDetonationType.ImmediatelyDetonation;
        }
    }

    // A piece without a trigger-target part answers OnlySelf with power 0.
    private static DestructionSettings GetDestructionSettings(
        IFieldObject fieldObject, in SourceOfChange source, IMatch3LogicData logicData) =>
        fieldObject.TriggerTargetParameters.GetDestructionBySource(in source, logicData);
}
