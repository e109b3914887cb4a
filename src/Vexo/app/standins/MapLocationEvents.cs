namespace Vexo.App.StandIns;

// Stands in for the map's events until the map exists; its owner replaces this file.
public enum MapLocationEvents
{
    /// <summary>Asks the map to show the level progress again; no payload.</summary>
    UpdateLevelProgress = 5,
}
