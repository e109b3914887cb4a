using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;

namespace Vexo.Board.Model.Manoeuvre;

/// <summary>
/// The flowerbed's manoeuvres, registered by the field-object factory. The rules of the piece land with the
/// self-acting pieces; until then each moment is registered and does nothing.
/// </summary>
public static class FlowerbedManeuver
{
    public static void OnChangeLevelFlowerbed(IMatch3LogicData logicData, IFieldObject fieldObject)
    {
    }

    public static void OnBlowFlowerbed(IMatch3LogicData logicData, IFieldObject fieldObject)
    {
    }

    public static void GenerateColorsByFlowerbed(IMatch3LogicData logicData, List<IFieldObject> flowerbeds)
    {
    }

    public static void OnFinalize(IMatch3LogicData logicData, IFieldObject fieldObject)
    {
    }

    public static void EndOfMove(IMatch3LogicData logicData, IFieldObject fieldObject)
    {
    }
}
