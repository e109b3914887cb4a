namespace Vexo.Board.View.Coordinates;

/// <summary>Where the level screen's goal counters are on screen, by goal index.</summary>
public interface IVisualCoodinatesModel
{
    /// <summary>Adds a change callback for the key, creating an empty entry when there is none.</summary>
    void AddCallbackForUpdate(VisualCoordsType key, VisualCoordinatesEventHandler handler);

    /// <summary>Creates the key's entry silently, or replaces its shape and calls its change callback.</summary>
    void AddOrUpdateCoordinate(VisualCoordsType key, IVisualCoordinate coordinate);

    /// <summary>The key's shape, or null.</summary>
    IVisualCoordinate? GetCoordinate(VisualCoordsType key);

    /// <summary>Forgets the key, its callbacks included.</summary>
    void RemoveCoordinate(VisualCoordsType key);
}
