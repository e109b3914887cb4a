using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;

namespace Vexo.Board.Model.Manoeuvre;

/// <summary>
/// The drop icon's manoeuvres, registered by the field-object factory. The rules of the piece land with the
/// self-acting pieces; until then the moment is registered and does nothing.
/// </summary>
public static class DropIconManeuver
{
    public static void OnFinalize(IMatch3LogicData logicData, IFieldObject fieldObject)
    {
    }
}
