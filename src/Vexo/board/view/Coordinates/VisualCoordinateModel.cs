/*
 * Keeps one item per key, holding the latest shape and its callbacks, in a concurrent dictionary.
 * Listener and writer may come in either order, since whichever is first creates the item; later
 * shapes go into that same item, so its callbacks survive.
 */
using System.Collections.Concurrent;

namespace Vexo.Board.View.Coordinates;

/// <summary>The registry of on-screen goal positions, shared by the level screen (which writes) and the field
/// mediator (which reads).</summary>
public sealed class VisualCoordinateModel : IVisualCoodinatesModel
{
    private readonly ConcurrentDictionary<VisualCoordsType, VisualCoordinatesItem> _coordinates = new();

    public void AddCallbackForUpdate(VisualCoordsType key, VisualCoordinatesEventHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        // The handler is not called with a shape already stored; it hears only of later updates.
        _coordinates.GetOrAdd(key, static _ => new VisualCoordinatesItem()).VisualCoordinatesChangeEvent += handler;
    }

    public void AddOrUpdateCoordinate(VisualCoordsType key, IVisualCoordinate coordinate)
    {
        ArgumentNullException.ThrowIfNull(coordinate);
        // Fails also when a listener made the entry first, so that listener is told of the first
        // shape too.
        if (_coordinates.TryAdd(key, new VisualCoordinatesItem { Coordinate = coordinate }))
        {
            return;
        }

        var item = _coordinates[key];
        item.Coordinate = coordinate;
        item.OnCoordinatesChange(key);
    }

    /// <summary>
    /// Null also for an entry that so far holds only callbacks.
    /// </summary>
    public IVisualCoordinate? GetCoordinate(VisualCoordsType key) =>
        _coordinates.TryGetValue(key, out var item) ? item.Coordinate : null;

    public void RemoveCoordinate(VisualCoordsType key) => _coordinates.TryRemove(key, out _);

    /// <summary>One key's shape and its change callback.</summary>
    private sealed class VisualCoordinatesItem
    {
        public IVisualCoordinate? Coordinate { get; set; }

        public event VisualCoordinatesEventHandler? VisualCoordinatesChangeEvent;

        public void OnCoordinatesChange(VisualCoordsType key) => VisualCoordinatesChangeEvent?.Invoke(key, Coordinate);
    }
}
