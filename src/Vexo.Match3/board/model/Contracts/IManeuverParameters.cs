using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.FieldObjects;

namespace Vexo.Board.Model.Contracts;

/// <summary>The manoeuvre part: which callback runs at which moment of play. Implemented with the manoeuvres.</summary>
public interface IManeuverParameters : ICopyParameters
{
    Dictionary<ManeuverType, ManeuverData> Maneuver { get; set; }

    int EveryStepCounter { get; set; }

    /// <summary>The board's move count when the object last acted.</summary>
    int LastMoveCounter { get; set; }

    bool HasFieldObjectManeuver(ManeuverType maneuverType);

    void AddFieldObjectManeuver(ManeuverType maneuverType, ManeuverData maneuver);

    bool GetFieldObjectManeuver(ManeuverType maneuverType, out ManeuverData maneuver);

    /// <summary>Calls the single callback registered for the moment; false when there is none.</summary>
    bool CallManeuver(ManeuverType maneuverType, IMatch3LogicData logicData, IFieldObject target);
}
