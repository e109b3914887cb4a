using Vexo.Core;

namespace Vexo.Board.Model.Changes;

/// <summary>The objects and cells that one chain reaction must not hit again.</summary>
public sealed class ExcludeGroup
{
    private readonly HashSet<Guid> _excludeId = new();
    private readonly HashSet<Point> _excludePosition = new(PointEqualityComparer.Instance);

    public void AddExclude(Guid id) => _excludeId.Add(id);

    public void AddExclude(Point cell) => _excludePosition.Add(cell);

    public bool IsInExclude(Guid id) => _excludeId.Contains(id);

    public bool IsInExclude(Point cell) => _excludePosition.Contains(cell);
}
