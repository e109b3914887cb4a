using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;

namespace Vexo.Board.Model.Manoeuvre;

/// <summary>Runs one moment's manoeuvres over the whole board, in an order that follows from the board's seed alone.</summary>
public static class ManeuverDispatch
{
    /// <summary>
    /// Every object on the board once, shuffled with the board's random source and then ordered by type, gets its
    /// callback for the moment; a group registration is called once with every object of that type.
    /// </summary>
    public static void ManeuverAction(IMatch3LogicData logicData, ManeuverType maneuverType)
    {
        // A list fixed for the call: objects made meanwhile are not visited, objects removed meanwhile still are.
        var objects = FieldGridSearch.GetAllFieldObjects(logicData.FieldGridModel);
        FieldGridState.RandomShuffleList(logicData.FieldGridModel, objects);
        SortByType(objects);

        for (var i = 0; i < objects.Count; i++)
        {
            var fieldObject = objects[i];
            var part = fieldObject.ManeuverParameters;
            if (part is null || !part.GetFieldObjectManeuver(maneuverType, out var maneuver))
            {
                continue;
            }

            if (maneuver.Together && maneuver.TogetherAction is not null)
            {
                var type = fieldObject.InfoParameters.Type;
                var group = objects.FindAll(o => o.InfoParameters.Type == type);
                maneuver.TogetherAction(logicData, group);
                i += group.Count - 1;
            }
            else
            {
                maneuver.Action?.Invoke(logicData, fieldObject);
            }
        }
    }

    /// <summary>A stable insertion sort by type, so the order within a type is the seeded shuffle's.</summary>
    internal static void SortByType(List<IFieldObject> objects)
    {
        for (var i = 1; i < objects.Count; i++)
        {
            var current = objects[i];
            var type = current.InfoParameters.Type;
            var j = i - 1;
            while (j >= 0 && objects[j].InfoParameters.Type > type)
            {
                objects[j + 1] = objects[j];
                j--;
            }

            objects[j + 1] = current;
        }
    }
}
