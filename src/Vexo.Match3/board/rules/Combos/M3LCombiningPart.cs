/*
 * Decides which combo two swapped pieces make and starts it. Lookups go through FindRow, which
 * calls Init to build the rows on first use and returns the first row that matches both types.
 * TryCombiningObjects then reports the effect, counts the move and runs the row's MakeCombo.
 * Subclasses can override the virtual builder methods to change groups of rows.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Conditions;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;

namespace Vexo.Board.Rules.Combos;

/// <summary>The combo table, built once on first use, matched in list order.</summary>
public class M3LCombiningPart : ICombiningPart
{
    /// <summary>
    /// Stays null until Init has added the last row.
    /// </summary>
    private ComboPartners? _partners;

    /// <summary>
    /// Reading this does not trigger Init, so the list is empty until a lookup, FillComboTypes or
    /// Partners has been used.
    /// </summary>
    public List<ComboBaseItem> CacheComboItems { get; } = new();

    public bool IsInitDone { get; private set; }

    /// <summary>Made with the rows, which stay as they are once built.</summary>
    public ComboPartners? Partners
    {
        get
        {
            Init();
            return _partners;
        }
    }

    /// <summary>
    /// Returns false without touching the board when no row matches. On a match the callback and
    /// the move count both come before MakeCombo, so the callback learns the effect while the board
    /// is still unchanged by the combo.
    /// </summary>
    public bool TryCombiningObjects(
        IFieldObject firstObject, IFieldObject secondObject, IMatch3LogicData match3LogicData, Action<EffectEnum>? ifSuccessAction)
    {
        var row = FindRow(firstObject, secondObject);
        if (row == null)
        {
            return false;
        }

        ifSuccessAction?.Invoke(row.EffectType);
        FieldGridGenerationConditions.PushMoveCount(match3LogicData.FieldGridModel);
        row.MakeCombo(firstObject, secondObject, match3LogicData);
        return true;
    }

    public bool IsHaveCombo(IFieldObject firstObject, IFieldObject secondObject) => FindRow(firstObject, secondObject) != null;

    public List<ObjectType> GetComboTypes(ObjectType[]? typesToLeaveOut)
    {
        var result = new List<ObjectType>();
        FillComboTypes(typesToLeaveOut, result);
        return result;
    }

    /// <summary>
    /// Appends to the caller's list and looks for duplicates only from start onwards. If result
    /// already holds AreaBomb, start is 1 and AreaBomb is added once more, but the other rows that
    /// use it add no further copy. A null exclusion array leaves nothing out.
    /// </summary>
    public void FillComboTypes(ObjectType[]? typesToLeaveOut, List<ObjectType> result)
    {
        Init();
        var start = result.Count;
        foreach (var row in CacheComboItems)
        {
            foreach (var type in (ReadOnlySpan<ObjectType>)[row.TargetType, row.OtherType])
            {
                if (result.IndexOf(type, start) < 0 && (typesToLeaveOut == null || Array.IndexOf(typesToLeaveOut, type) < 0))
                {
                    result.Add(type);
                }
            }
        }
    }

    /// <summary>
    /// The first match wins, so where two rows could match the same pair, the one added earlier
    /// hides the later. The order number passed to a row plays no part in this loop.
    /// </summary>
    public ComboBaseItem? FindRow(IFieldObject firstObject, IFieldObject secondObject)
    {
        Init();
        var first = firstObject.InfoParameters.Type;
        var second = secondObject.InfoParameters.Type;
        foreach (var row in CacheComboItems)
        {
            if (row.IsTypeMatch(first, second))
            {
                return row;
            }
        }

        return null;
    }

    public void Init()
    {
        if (IsInitDone)
        {
            return;
        }

        // Set before the builders run, so a builder that makes a lookup sees the rows added so far
        // instead of starting Init again.
        IsInitDone = true;
        // The sequence of these calls fixes the list order that FindRow depends on.
        LineAndLine();
        AreaAndArea();
        AreaAndLine();
        MegaAndOther();
        ChangeColorAndOther();
        TargetBombAndOtherBomb();
        // Taken from the finished list, so it must stay after the last builder; a row added later
        // would be missing from it.
        _partners = ComboPartners.Of(CacheComboItems.Select(static row => (row.TargetType, row.OtherType)));
    }

    protected void Add(ComboBaseItem row) => CacheComboItems.Add(row);

    /// <summary>
    /// The mixed pair is listed once, with the vertical bomb as target.
    /// </summary>
    protected virtual void LineAndLine()
    {
        foreach (var (target, other) in new[]
        {
            (ObjectType.LineHorizontalBomb, ObjectType.LineHorizontalBomb),
            (ObjectType.LineVerticalBomb, ObjectType.LineHorizontalBomb),
            (ObjectType.LineVerticalBomb, ObjectType.LineVerticalBomb),
        })
        {
            Add(new ComboDestructionItem(12, target, other, EffectEnum.ComboLineAndLine) { AreaOfAction = DestructionShape.Plus, Power = 0 });
        }
    }

    /// <summary>
    /// ImmediatelyDetonation is what ComboSelfConvertItem looks for before it queues the
    /// detonation; with another type the piece would grow without being set off by the combo.
    /// </summary>
    protected virtual void AreaAndArea() =>
        Add(new ComboSelfConvertItem(9, ObjectType.AreaBomb, ObjectType.AreaBomb,
            o => ConvertToBigArea(o, ObjectDetonationType.ImmediatelyDetonation), EffectEnum.ComboAreaAndArea));

    /// <summary>
    /// Both line kinds get the same four entries, but each needs its own row because a row holds
    /// one type pair and its own queue.
    /// </summary>
    protected virtual void AreaAndLine()
    {
        foreach (var line in (ReadOnlySpan<ObjectType>)[ObjectType.LineHorizontalBomb, ObjectType.LineVerticalBomb])
        {
            var row = new ComboDestructionQueueItem(10, ObjectType.AreaBomb, line);
            row.AddTriggerPowerPair(DestructionShape.Horizontal, 1, EffectEnum.TripleHorizontal, Direction.Down);
            row.AddTriggerPowerPair(DestructionShape.Vertical, 1, EffectEnum.TripleVertical, Direction.Down);
            row.AddTriggerPowerPair(DestructionShape.Vertical, 1, EffectEnum.TripleVertical, Direction.Left | Direction.Right);
            row.AddTriggerPowerPair(DestructionShape.Horizontal, 1, EffectEnum.TripleHorizontal, Direction.Left | Direction.Right);
            Add(row);
        }
    }

    /// <summary>
    /// The partner decides the behaviour: regular pieces and frogs are cleared by colour, leaves by
    /// type, and another mega bomb or a change-colour piece clears the board. Line, area and target
    /// bombs go through SuperConvert.
    /// </summary>
    protected virtual void MegaAndOther()
    {
        Add(new ComboDestructionByColorItem(16, ObjectType.MegaBomb, ObjectType.BaseRegular, DestructionShape.TargetColor));
        Add(new ComboDestructionByColorItem(16, ObjectType.MegaBomb, ObjectType.TierRegular, DestructionShape.TargetColor));
        Add(new ComboDestructionByColorItem(16, ObjectType.MegaBomb, ObjectType.Leaf, DestructionShape.TargetType));
        Add(new ComboDestructionByColorItem(16, ObjectType.MegaBomb, ObjectType.Frog, DestructionShape.TargetColor));
        Add(new ComboDestructionByColorItem(2, ObjectType.MegaBomb, ObjectType.MegaBomb, DestructionShape.AllColors)
        {
            EffectType = EffectEnum.ComboMegaAndMega,
        });
        Add(new ComboDestructionByColorItem(2, ObjectType.MegaBomb, ObjectType.ChangeColor, DestructionShape.AllColors));
        // Holds both line kinds because the conversion draws either one whichever line bomb was
        // swapped. TierRegular and Frog are not in the conversion pool, so they are blasted as
        // they are, perhaps repainted. The two line rows share this array.
        ObjectType[] lineDetonate = [ObjectType.LineHorizontalBomb, ObjectType.LineVerticalBomb, ObjectType.TierRegular, ObjectType.Frog];
        Add(SuperConvert(7, ObjectType.MegaBomb, ObjectType.LineHorizontalBomb, EffectEnum.ComboMegaAndLine, lineDetonate));
        Add(SuperConvert(7, ObjectType.MegaBomb, ObjectType.LineVerticalBomb, EffectEnum.ComboMegaAndLine, lineDetonate));
        Add(SuperConvert(6, ObjectType.MegaBomb, ObjectType.AreaBomb, EffectEnum.ComboMegaAndArea,
            [ObjectType.AreaBomb, ObjectType.TierRegular, ObjectType.Frog]));
        Add(SuperConvert(8, ObjectType.MegaBomb, ObjectType.TargetBomb, EffectEnum.ComboMegaAndTarget,
            [ObjectType.TargetBomb, ObjectType.TierRegular, ObjectType.Frog]));
    }

    /// <summary>
    /// Not virtual, unlike the other builders, so a subclass cannot override these rows. The
    /// pairing with a mega bomb is listed in MegaAndOther. The detonation pools here hold only
    /// bombs, so TierRegular and Frog pieces fail the filter and are not converted or detonated as
    /// targets.
    /// </summary>
    protected void ChangeColorAndOther()
    {
        Add(new ComboChangeColorItem(15, ObjectType.ChangeColor, ObjectType.BaseRegular, EffectEnum.Default) { IsChangeSourceByTarget = true });
        Add(new ComboChangeColorItem(1, ObjectType.ChangeColor, ObjectType.ChangeColor, EffectEnum.Default));
        Add(SuperConvert(4, ObjectType.ChangeColor, ObjectType.LineHorizontalBomb, EffectEnum.Default,
            [ObjectType.LineHorizontalBomb, ObjectType.LineVerticalBomb]));
        Add(SuperConvert(4, ObjectType.ChangeColor, ObjectType.LineVerticalBomb, EffectEnum.Default,
            [ObjectType.LineVerticalBomb, ObjectType.LineHorizontalBomb]));
        Add(SuperConvert(3, ObjectType.ChangeColor, ObjectType.AreaBomb, EffectEnum.Default, [ObjectType.AreaBomb]));
        Add(SuperConvert(5, ObjectType.ChangeColor, ObjectType.TargetBomb, EffectEnum.ComboChangeColorAndTarget, [ObjectType.TargetBomb]));
    }

    /// <summary>
    /// The first row leads to three shots in CollectComboShootArgs; the others fire one shot
    /// carrying the area or line bomb's own blast.
    /// </summary>
    protected virtual void TargetBombAndOtherBomb()
    {
        Add(new ComboShootItem(14, ObjectType.TargetBomb, ObjectType.TargetBomb, EffectEnum.ComboTargetAndTarget));
        Add(new ComboShootItem(11, ObjectType.TargetBomb, ObjectType.AreaBomb, EffectEnum.ComboTargetAndArea));
        Add(new ComboShootItem(13, ObjectType.TargetBomb, ObjectType.LineHorizontalBomb, EffectEnum.ComboTargetAndLineHorizontal));
        Add(new ComboShootItem(13, ObjectType.TargetBomb, ObjectType.LineVerticalBomb, EffectEnum.ComboTargetAndLineVertical));
    }

    /// <summary>The two-area-bombs conversion: armed to its level, a round blast of power 2 under default settings.</summary>
    protected static void ConvertToBigArea(IFieldObject fieldObject, ObjectDetonationType detonationType)
    {
        if (fieldObject.TriggerTargetParameters is not { } trigger)
        {
            return;
        }

        trigger.ArmedCount = fieldObject.InfoParameters.CurrentLevel;
        trigger.DetonationType = detonationType;
        // A fresh map: copies of a piece share their blast map, and only this piece grows.
        var blasts = trigger.DestructionCollection is { } own
            ? new Dictionary<FieldUpdateSettings, DestructionSettings>(own, FieldUpdateSettingsEqualityComparer.Instance)
            : new Dictionary<FieldUpdateSettings, DestructionSettings>(FieldUpdateSettingsEqualityComparer.Instance);
        // Replaces only the entry for default settings; blasts registered for other settings are
        // carried over from the old map.
        blasts[FieldUpdateSettings.Default] = new DestructionSettings(DestructionShape.Round, 2);
        trigger.DestructionCollection = blasts;
    }

    /// <summary>
    /// Fixes what the conversion rows have in common: only BaseRegular pieces become bombs, and the
    /// reagent is kept out of the conversion. The detonation list should include the bomb kinds the
    /// reagent produces, or converted pieces would stay on the board without being blasted.
    /// </summary>
    private static ComboSuperConvertItem SuperConvert(
        int order, ObjectType target, ObjectType other, EffectEnum effect, ObjectType[] detonate) =>
        new(order, target, other, true, effect)
        {
            ConvertionTargetPool = [ObjectType.BaseRegular],
            DetonationTargetPool = detonate,
        };
}
