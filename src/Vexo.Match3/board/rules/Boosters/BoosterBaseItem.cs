using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Matchers;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Board.Rules.Boosters;

/// <summary>One row of the booster table. A use that cannot act returns false before it changes anything.</summary>
public abstract class BoosterBaseItem : IBoosterBaseItem
{
    public EffectEnum Effect { get; set; } = EffectEnum.Default;

    /// <summary>Carried for the table; every conversion a booster makes marks its own change data for the goals.</summary>
    public bool IsIgnoreQuest { get; set; }

    public virtual bool IsSpendMoveOnUse { get; set; } = true;

    public virtual int SelectionCountForUse { get; set; }

    public static ITriggerActionPart TriggerActionPart =>
        BindManager.GetInstance<ITriggerActionPart>()
        ?? throw new InvalidOperationException("No trigger cycle is bound for the boosters.");

    public abstract Point[]? GetPositionsWhereUsed(IFieldGrid fieldGrid);

    public abstract bool UseBooster(BoosterParameters boosterParams, IMatch3LogicData match3LogicData);

    protected static IFieldObjectFactory FactoryOf(IMatch3LogicData logicData) =>
        BindManager.GetInstance<IFieldObjectFactory>() ?? logicData.FieldObjectFactory;

    protected static void RunCycle(IMatch3LogicData logicData) => TriggerActionPart.MakeTriggerActionCycle(logicData);

    /// <summary>The change data of the booster's own group (no source, empty effect).</summary>
    protected ChangeData BoosterChange(bool isIgnoreQuest) =>
        new(SyncGroup.Make(Effect, ObjectColor.Uncertain), null, default) { IsIgnoreQuest = isIgnoreQuest };

    protected static Point? FirstSelected(BoosterParameters boosterParams, int index) =>
        boosterParams.SelectedPositions is { } cells && cells.Length > index ? cells[index] : null;

    /// <summary>The pieces found walking each cell from its top: collect by the test, stop a cell at the first stop.</summary>
    protected static List<IFieldObject> ReachableFromTop(IFieldGrid grid, Func<IFieldObject, bool> test, params Func<IFieldObject, bool>[] stops)
    {
        var filters = new GridSearchFilter[stops.Length + 1];
        filters[0] = new GridSearchFilter(MatcherEnum.Any, test);
        for (var i = 0; i < stops.Length; i++)
        {
            filters[i + 1] = new GridSearchFilter(MatcherEnum.NoneOfAtTop, stops[i]);
        }

        return FieldGridSearch.GetAllFieldObjectByLambda(grid, filters);
    }

    protected static bool HidesOtherColors(IFieldObject o) => o.StateParameters.Current.Has(PieceStates.HideOtherColors);

    protected static bool IsBlockPriority(IFieldObject o) => o.TriggerTargetParameters?.IsBlockPriority ?? false;

    /// <summary>Queues the conversion of the piece into a fresh piece of the type (it keeps its id and cell).</summary>
    protected static void QueueTakeOver(
        IFieldGrid grid, IFieldObject piece, ObjectType type, IFieldObjectFactory factory, ChangeData changeData, bool isKeepColor)
    {
        FieldGridState.AddTriggerAction(grid, new ConvertTrigger(piece, target =>
        {
            var cell = target.InfoParameters.Position;
            var color = target.InfoParameters.Color;
            var fresh = factory.CreateObject(type);
            target.CopyFrom(fresh);
            target.InfoParameters.Position = cell;
            if (isKeepColor)
            {
                target.InfoParameters.Color = EnumExtended.IsMaskHaveEnum(target.InfoParameters.PossibleColors, color)
                    ? color
                    : ObjectColor.Uncertain;
            }

            fresh.Recycling();
        }, changeData, null), false);
    }
}
