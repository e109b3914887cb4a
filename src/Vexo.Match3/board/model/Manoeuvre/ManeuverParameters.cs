using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;

namespace Vexo.Board.Model.Manoeuvre;

/// <summary>
/// Which callback runs at which moment of play, at most one per moment. Registrations never change after the factory
/// made the object, so copies share the map; a part taken from its pool again gets a fresh map on reset.
/// </summary>
public sealed class ManeuverParameters : IManeuverParameters
{
    public ManeuverParameters()
    {
        ResetParameters();
    }

    public Dictionary<ManeuverType, ManeuverData> Maneuver { get; set; } = new();

    /// <summary>Carried by copies; no manoeuvre reads it.</summary>
    public int EveryStepCounter { get; set; }

    public int LastMoveCounter { get; set; }

    public bool IsPartAlive { get; set; }

    public bool HasFieldObjectManeuver(ManeuverType maneuverType) => Maneuver.ContainsKey(maneuverType);

    public void AddFieldObjectManeuver(ManeuverType maneuverType, ManeuverData maneuver) => Maneuver[maneuverType] = maneuver;

    public bool GetFieldObjectManeuver(ManeuverType maneuverType, out ManeuverData maneuver) =>
        Maneuver.TryGetValue(maneuverType, out maneuver);

    /// <summary>Calls the single callback of the moment; a group registration has none and answers false too.</summary>
    public bool CallManeuver(ManeuverType maneuverType, IMatch3LogicData logicData, IFieldObject target)
    {
        if (!Maneuver.TryGetValue(maneuverType, out var maneuver))
        {
            return false;
        }

        maneuver.Action?.Invoke(logicData, target);
        return true;
    }

    public ICopyParameters Clone() => new ManeuverParameters();

    public void CopyFrom(ICopyParameters? source)
    {
        if (source is null)
        {
            return;
        }

        var from = (ManeuverParameters)source;
        EveryStepCounter = from.EveryStepCounter;
        LastMoveCounter = from.LastMoveCounter;
        Maneuver = from.Maneuver;
    }

    public void CopyTo(ICopyParameters? target) => ((ManeuverParameters?)target)?.CopyFrom(this);

    public void ResetParameters()
    {
        EveryStepCounter = 0;
        LastMoveCounter = 0;
        Maneuver = new Dictionary<ManeuverType, ManeuverData>();
    }
}
