using System.Diagnostics.CodeAnalysis;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Contracts;

namespace Vexo.Board.Model.Flow;

/// <summary>A per-board registry of maneuvers by the moment they run.</summary>
public sealed class ManeuverModel
{
    /// <summary>The registry itself.</summary>
    public Dictionary<ManeuverType, ManeuverData> Maneuver { get; set; } = new();

    public bool HasFieldObjectManeuver(ManeuverType maneuverType) => Maneuver.ContainsKey(maneuverType);

    /// <summary>Stores the record under the type, replacing an earlier one.</summary>
    public void AddFieldObjectManeuver(ManeuverType maneuverType, ManeuverData maneuver) =>
        Maneuver[maneuverType] = maneuver;

    public bool GetFieldObjectManeuver(ManeuverType maneuverType, [MaybeNullWhen(false)] out ManeuverData maneuver) =>
        Maneuver.TryGetValue(maneuverType, out maneuver);

    public void Reset() => Maneuver.Clear();
}
