using Vexo.Core;

namespace Vexo.Board.Model.Changes;

/// <summary>The objects and cells that one chain reaction must not hit again.</summary>
public sealed class ExcludeGroup
{
    // Made on the first exclusion of their kind: most chains exclude a few objects and no cell.
    private HashSet<Guid>? _excludeId;
    private HashSet<Point>? _excludePosition;

    public void AddExclude(Guid id) => (_excludeId ??= new HashSet<Guid>()).Add(id);

    public void AddExclude(Point cell) => (_excludePosition ??= new HashSet<Point>(PointEqualityComparer.Instance)).Add(cell);

    public bool IsInExclude(Guid id) => _excludeId?.Contains(id) ?? false;

    public bool IsInExclude(Point cell) => _excludePosition?.Contains(cell) ?? false;
}
