using Vexo.Core;

namespace Vexo.Board.Model.Flow;

/// <summary>The board's flow model. This holds only what the board state and its mutations touch; the flow adds
/// the traffic map, roads and portals.</summary>
public sealed class TrafficModel
{
    /// <summary>The path points of every board object that moves along a path, by the object's id.</summary>
    public Dictionary<Guid, Point[]> CustomPathDictionary { get; } = new();

    /// <summary>Empties what belongs to one board.</summary>
    public void Reset()
    {
        CustomPathDictionary.Clear();
    }
}
