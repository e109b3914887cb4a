/*
 * Turns matching pieces into bombs and sets them off. SetupComboParameters derives the colours and
 * bomb kinds from the swapped pair, and FieldObjectFilter uses them to choose cells. MakeCombo
 * then works in three cycles: removal and hit signals, conversion, detonation. Conversion and
 * Detonation look the pieces up again by cell, so each stage must have been run before the next
 * one reads the board. Both share one cell list, which Conversion may shorten.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Matchers;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Board.Rules.Combos;

/// <summary>
/// Turns every regular piece of the chosen colours into a bomb of the reagent's kind, repaints what must take the
/// new colour, and sets all of them off in the turn engine's next cycle.
/// </summary>
public sealed class ComboSuperConvertItem : ComboBaseItem
{
    /// <summary>
    /// When true, the reagent's cell is kept out of the conversion and the flag is also passed on
    /// to RemoveSource.
    /// </summary>
    private readonly bool _isSimpleRemoveReagent;
    /// <summary>
    /// The mutable fields below belong to the combo in progress. A row stays in the table and is
    /// reused, so MakeCombo overwrites them before the filters and stages read them.
    /// </summary>
    private SourceOfChange _globalSourceOfChange;
    private ObjectColor _newColor;
    private ObjectType[] _newTypePool = [];
    private ObjectColor _targetColors;

    public ComboSuperConvertItem(int order, ObjectType targetType, ObjectType otherType, bool isSimpleRemoveReagent, EffectEnum effectEnum)
        : base(order, targetType, otherType)
    {
        _isSimpleRemoveReagent = isSimpleRemoveReagent;
        EffectType = effectEnum;
        IsChangeSourceByTarget = true;
    }

    /// <summary>
    /// Types in this pool are replaced by a bomb. Types only in DetonationTargetPool keep their
    /// kind and are at most repainted before being blasted.
    /// </summary>
    public ObjectType[] ConvertionTargetPool { get; set; } = [];

    public ObjectType[] DetonationTargetPool { get; set; } = [];

    public bool IsSyncDetonation { get; set; }

    public bool IsSimpleRemoveReagent => _isSimpleRemoveReagent;

    public override void MakeCombo(IFieldObject firstObject, IFieldObject secondObject, IMatch3LogicData match3LogicData)
    {
        base.MakeCombo(firstObject, secondObject, match3LogicData);
        SetupComboParameters();
        var grid = Grid;
        var group = SyncGroup.Make(EffectType, ObjectColor.Uncertain);
        // Read before the first cycle, which takes both pieces off the board.
        var reagentCell = Reagent.InfoParameters.Position;
        _globalSourceOfChange = new SourceOfChange(Source);
        RemoveSource(group, true, _isSimpleRemoveReagent, true, _isSimpleRemoveReagent);
        var cells = FieldGridSearch.GetAllPositionByLambda(grid, new GridSearchFilter[]
        {
            new(MatcherEnum.Any, FieldObjectFilter),
            new(MatcherEnum.NoneOf, o => o.StateParameters.Current.Has(PieceStates.HideOtherColors)),
            new(MatcherEnum.NoneOf, o => _isSimpleRemoveReagent && o.InfoParameters.Position == reagentCell),
        });
        // The swapped pieces still have to be dealt with when nothing matches, so one cycle runs
        // before leaving; LastMegaBombColor then keeps its former value.
        if (cells.Count == 0)
        {
            RunCycle();
            return;
        }

        // Top row first, then left to right: the order the conversions draw their bomb kinds in.
        FieldGridState.QuickSort(cells, static (a, b) => a.y != b.y ? b.y.CompareTo(a.y) : a.x.CompareTo(b.x));
        grid.LastMegaBombColor = _newColor;
        SyncAllObject(cells, grid, new ChangeData(
            group, _globalSourceOfChange, new ChangeEffect(EffectEnum.SubEffectHit, ObjectColor.Uncertain)));
        RunCycle();
        Conversion(cells, grid, match3LogicData);
        RunCycle();
        Detonation(cells, grid);
        RunCycle();
    }

    /// <summary>
    /// Needs Source and Reagent, so it must follow the base MakeCombo call. Any reagent other than
    /// a target or area bomb gives both line kinds, so a horizontal line bomb can also produce
    /// vertical ones. The new colour is the source's, or the reagent's when the source has none.
    /// </summary>
    public void SetupComboParameters()
    {
        _newTypePool = Reagent.InfoParameters.Type switch
        {
            ObjectType.TargetBomb => [ObjectType.TargetBomb],
            ObjectType.AreaBomb => [ObjectType.AreaBomb],
            _ => [ObjectType.LineHorizontalBomb, ObjectType.LineVerticalBomb],
        };
        _targetColors = GetTargetColors();
        var sourceColor = Source.InfoParameters.Color;
        _newColor = sourceColor != ObjectColor.Uncertain ? sourceColor : Reagent.InfoParameters.Color;
    }

    /// <summary>
    /// Source A with reagent B gives A | B, and a source of Uncertain gives the reagent's colour
    /// alone. When both are A, one other colour on the board is drawn and added, or A stays alone
    /// if there is none. Because of that draw a second call may answer differently, so the combo
    /// stores the first result.
    /// </summary>
    public ObjectColor GetTargetColors()
    {
        var s = Source.InfoParameters.Color;
        var r = Reagent.InfoParameters.Color;
        if (s == ObjectColor.Uncertain)
        {
            return r;
        }

        if (r != s)
        {
            return r | s;
        }

        var others = FieldGridSearch.GetColorsInField(Grid).Where(c => c != r).ToList();
        return others.Count > 0 ? r | others[FieldGridState.RandomRange(Grid, 0, others.Count)] : r;
    }

    /// <summary>
    /// Uncertain never matches. The second test has its arguments the other way round: the piece's
    /// own colour is the mask, so a piece whose colours include the new one passes too.
    /// </summary>
    public bool ColorCheck(IFieldObject fieldObject)
    {
        var color = fieldObject.InfoParameters.Color;
        if (color == ObjectColor.Uncertain)
        {
            return false;
        }

        return EnumExtended.IsMaskHaveEnum(_targetColors, color) || EnumExtended.IsMaskHaveEnum(color, _newColor);
    }

    /// <summary>
    /// Applied when cells are chosen and again in Conversion and Detonation, against the piece's
    /// state at that moment. A piece armed in between therefore drops out.
    /// </summary>
    public bool FieldObjectFilter(IFieldObject fieldObject)
    {
        var type = fieldObject.InfoParameters.Type;
        return (Array.IndexOf(ConvertionTargetPool, type) >= 0 || Array.IndexOf(DetonationTargetPool, type) >= 0)
            && ColorCheck(fieldObject) && !fieldObject.IsArmed();
    }

    /// <summary>
    /// Signals at most one piece per cell. The lookup may return pieces positioned elsewhere, so
    /// only one whose own position is the cell counts; a null result is skipped.
    /// </summary>
    public static void SyncAllObject(List<Point> cells, IFieldGrid grid, ChangeData changeData)
    {
        foreach (var cell in cells)
        {
            var found = FieldGridSearch.GetTriggerObjects(grid, cell, TriggerConditionMask.Blast, true, true, true);
            var first = found?.FirstOrDefault(o => o.InfoParameters.Position == cell);
            if (first != null)
            {
                FieldGridState.AddTriggerAction(grid, SyncTrigger.Make(first, false, changeData, 1), false);
            }
        }
    }

    /// <summary>
    /// Queues the changes without running them, and removes from the caller's list each cell whose
    /// piece is held by a grabber, so that Detonation passes over it.
    /// </summary>
    public void Conversion(List<Point> cells, IFieldGrid grid, IMatch3LogicData logicData)
    {
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            var objects = FieldGridSearch.GetAllFieldObjectsByPosition(grid, cell, false);
            var target = objects.FirstOrDefault(FieldObjectFilter);
            if (target == null)
            {
                continue;
            }

            var isHeld = false;
            foreach (var grabber in objects)
            {
                if (grabber.GrabberParameters is { } grab && grab.IsHoldByGrab(target))
                {
                    var armData = new ChangeData(SyncGroup.Make(EffectEnum.Default, ObjectColor.Uncertain), new SourceOfChange(target), default);
                    FieldGridState.AddTriggerAction(grid, ArmedTrigger.Make(grabber, armData, true, null), false);
                    isHeld = true;
                }
            }

            // Stepping back keeps the loop from missing a cell. With [a, b, c] and b held at index
            // 1, the list becomes [a, c], i drops to 0 and the next pass reads c at index 1.
            if (isHeld)
            {
                // Still converted below, but its grabber is set off instead of the piece.
                cells.RemoveAt(i);
                i--;
            }

            var changeData = new ChangeData(SyncGroup.Make(EffectEnum.Default, ObjectColor.Uncertain), _globalSourceOfChange, default);
            // The delegates below run later, so they capture locals instead of fields that the
            // next combo overwrites.
            var newColor = _newColor;
            // Repainting needs both a different colour and a piece that is able to take the new
            // one.
            var isNeedColor = target.InfoParameters.Color != newColor
                && EnumExtended.IsMaskHaveEnum(target.InfoParameters.PossibleColors, newColor);
            if (Array.IndexOf(ConvertionTargetPool, target.InfoParameters.Type) >= 0)
            {
                var pool = _newTypePool;
                var factory = logicData.FieldObjectFactory;
                // The bomb kind is drawn when the trigger runs. The new object gets the piece's
                // position and final colour before the copy, since CopyFrom carries its values
                // into the piece already on the board; it is then recycled, as it was only a
                // template.
                FieldGridState.AddTriggerAction(grid, new ConvertTrigger(target, piece =>
                {
                    var type = pool[FieldGridState.RandomRange(grid, 0, pool.Length)];
                    var fresh = factory.CreateObject(type);
                    fresh.InfoParameters.Position = piece.InfoParameters.Position;
                    fresh.InfoParameters.Color = isNeedColor ? newColor : piece.InfoParameters.Color;
                    piece.CopyFrom(fresh);
                    fresh.Recycling();
                }, changeData, null), false);
            }
            else if (isNeedColor)
            {
                FieldGridState.AddTriggerAction(
                    grid, new ConvertTrigger(target, piece => piece.InfoParameters.Color = newColor, changeData, null), false);
            }
        }
    }

    /// <summary>
    /// Looks at what each cell holds after conversion. A regular piece that became an area bomb now
    /// passes through DetonationTargetPool, while a type outside that pool is not blasted.
    /// </summary>
    public void Detonation(List<Point> cells, IFieldGrid grid)
    {
        var blast = new List<Point>();
        foreach (var cell in cells)
        {
            var target = FieldGridSearch.GetAllFieldObjectsByPosition(grid, cell, false).FirstOrDefault(FieldObjectFilter);
            if (target != null && Array.IndexOf(DetonationTargetPool, target.InfoParameters.Type) >= 0)
            {
                blast.Add(target.InfoParameters.Position);
            }
        }

        // Synchronous mode blasts all cells with one trigger in one group, and queues nothing for
        // an empty list. Otherwise each cell gets its own trigger and group. The rows built by
        // SuperConvert leave this flag false.
        if (IsSyncDetonation)
        {
            if (blast.Count > 0)
            {
                var data = new ChangeData(SyncGroup.Make(EffectEnum.Default, ObjectColor.Uncertain), null, default);
                FieldGridState.AddTriggerAction(
                    grid, PointDestroyTrigger.MakeCustom(blast, data), true);
            }

            return;
        }

        foreach (var cell in blast)
        {
            var data = new ChangeData(SyncGroup.Make(EffectEnum.Default, ObjectColor.Uncertain), null, default);
            FieldGridState.AddTriggerAction(grid, new PointDestroyTrigger(cell, DestructionStruct.SelfOnly(), data, null, null), true);
        }
    }
}
