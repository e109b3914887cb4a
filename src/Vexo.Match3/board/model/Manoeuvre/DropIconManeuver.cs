using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;

namespace Vexo.Board.Model.Manoeuvre;

/// <summary>While a won level is finished, a drop icon spawns regular pieces in place of special ones.</summary>
public static class DropIconManeuver
{
    public static void OnFinalize(IMatch3LogicData logicData, IFieldObject fieldObject)
    {
        // Changed in place: whatever shares the spawn list sees regular pieces too.
        if (fieldObject.GeneratorParameters?.SpamTypes is not { } types)
        {
            return;
        }

        for (var i = 0; i < types.Length; i++)
        {
            if (SystemDataTypesHeper.GetCategory(types[i]) == ObjectCategory.Boosters)
            {
                types[i] = ObjectType.BaseRegular;
            }
        }
    }
}
