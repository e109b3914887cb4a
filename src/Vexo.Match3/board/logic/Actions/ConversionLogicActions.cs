using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Flow;

namespace Vexo.Board.Logic.Actions;

/// <summary>The finale: turns up to <see cref="ConvertCount"/> pieces (the moves left) into bombs.</summary>
public sealed class EndConversionLogicAction : AbstractLogicAction
{
    private readonly ObjectType[] _typePoolForConvert;

    public EndConversionLogicAction(ObjectType[] typePool, int convertCount, FieldUpdateSettings fieldUpdateSettings)
        : base(fieldUpdateSettings)
    {
        _typePoolForConvert = typePool;
        ConvertCount = convertCount;
    }

    /// <summary>In: the moves left; out: what the conversion returned, which the view takes as the moves left.</summary>
    public int ConvertCount { get; private set; }

    /// <summary>The kinds of piece the moves left are turned into.</summary>
    internal IReadOnlyList<ObjectType> TypePool => _typePoolForConvert;

    protected override void LogicAction()
    {
        PushTick();
        if (ConvertCount > 0)
        {
            ConvertCount = Match3LogicService!.HandleConversion(
                Match3LogicData!, _typePoolForConvert, ConvertCount, EffectEnum.ConversionOnFieldEnd);
        }

        SetResultFromLogicLogger();
    }
}

/// <summary>The start bonuses: pieces turned into the chosen bombs at level start.</summary>
public sealed class BonusOnStartLogicAction : AbstractLogicAction
{
    private readonly ObjectType[]? _typePoolForConvert;

    public BonusOnStartLogicAction(ObjectType[]? typePool, FieldUpdateSettings fieldUpdateSettings)
        : base(fieldUpdateSettings)
    {
        _typePoolForConvert = typePool;
    }

    protected override void LogicAction()
    {
        PushTick();
        if (_typePoolForConvert != null)
        {
            Match3LogicService!.HandleConversion(Match3LogicData!, _typePoolForConvert, -1, EffectEnum.ConversionOnFieldStart);
        }

        SetResultFromLogicLogger();
    }
}
