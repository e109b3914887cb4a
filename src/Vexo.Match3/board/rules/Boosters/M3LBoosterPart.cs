/*
 * Maps each booster type to one long-lived row object that holds its settings and carries out its
 * use. Both lookups call Init first, so callers need not prepare the table. Rows are shared by all
 * uses, so anything changed on one stays changed for later uses.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Contracts;

namespace Vexo.Board.Rules.Boosters;

/// <summary>The booster table, filled once on first use.</summary>
public class M3LBoosterPart : IBoosterPart
{
    public Dictionary<LogicBoosterType, BoosterBaseItem> CacheBoosterBaseItems { get; } = new();

    public bool IsInitDone { get; private set; }

    public bool TryUseBooster(BoosterParameters boosterParams, IMatch3LogicData match3LogicData)
    {
        Init();
        // A type without a row gives false, the same answer as a row that could not act.
        return CacheBoosterBaseItems.TryGetValue(boosterParams.Type, out var row) && row.UseBooster(boosterParams, match3LogicData);
    }

    public IBoosterBaseItem? GetBoosterInfo(LogicBoosterType type)
    {
        // The returned object is the table's own row, or null for a type that has none.
        Init();
        return CacheBoosterBaseItems.GetValueOrDefault(type);
    }

    public void Init()
    {
        if (IsInitDone)
        {
            return;
        }

        // Later calls stop at this flag. Filling twice would throw, because Dictionary.Add rejects
        // a key it already holds.
        IsInitDone = true;
        Add(LogicBoosterType.SingleRemove, new TargetDestructionBoosterItem(DestructionShape.SelfPosition, 0, EffectEnum.BoosterSingleRemove), 1, false);
        Add(LogicBoosterType.PlusRemove, new TargetDestructionBoosterItem(DestructionShape.Plus, 0, EffectEnum.BoosterPlusRemove), 1, false);
        Add(LogicBoosterType.Swap, new SwapBoosterItem(), 2, false);
        Add(LogicBoosterType.CreateMegaBomb, new ColorDestructionBoosterItem(DestructionShape.SelfPosition, 0, EffectEnum.BoosterCreateMegaBomb), 1, true);
        Add(LogicBoosterType.StartBooster1, new CreateBombBoosterItem(EffectEnum.Default, [ObjectType.LineVerticalBomb, ObjectType.LineHorizontalBomb]), 0, true);
        // A type listed twice asks for two such pieces, so this row needs two convertible pieces
        // on the board or it fails.
        Add(LogicBoosterType.StartBooster2, new CreateBombBoosterItem(EffectEnum.Default, [ObjectType.AreaBomb, ObjectType.AreaBomb]), 0, true);
        Add(LogicBoosterType.StartBooster3, new CreateBombBoosterItem(EffectEnum.Default, [ObjectType.TargetBomb, ObjectType.TargetBomb, ObjectType.TargetBomb]), 0, true);
        Add(LogicBoosterType.CreateLineAreaTargetBomb, new CreateBombBoosterItem(
            EffectEnum.BoosterCreateAreaLineTargetBomb, [ObjectType.AreaBomb, ObjectType.LineHorizontalBomb, ObjectType.TargetBomb]), 1, true);
        // With the empty list a use succeeds without changing the board, unless the parameters
        // name object types. This row alone turns off IsSpendMoveOnUse.
        Add(LogicBoosterType.ExtraMoves, new CreateBombBoosterItem(EffectEnum.BoosterExtraMoves, []) { IsSpendMoveOnUse = false }, 0, true);
        Add(LogicBoosterType.ChangeColor, new ChangeColorBoosterItem(EffectEnum.BoosterChangeColor), 1, true);
    }

    private void Add(LogicBoosterType type, BoosterBaseItem row, int selectionCount, bool isIgnoreQuest)
    {
        // Both settings are written here after construction, so a value given to them in an object
        // initializer would be overwritten.
        row.SelectionCountForUse = selectionCount;
        row.IsIgnoreQuest = isIgnoreQuest;
        CacheBoosterBaseItems.Add(type, row);
    }
}
