using Vexo.Core;
using Vexo.Core.Pools;

namespace Vexo.Board.Model.Changes;

/// <summary>The objects and cells that one chain reaction must not hit again. Only triggers hold a group, so a group
/// made with <see cref="Make"/> serves again once no trigger waits any more (<see cref="RecycleMade"/>).</summary>
public sealed class ExcludeGroup
{
    // The groups made with Make on this thread since the last recycling; a board's logic runs on one thread at a time.
    [ThreadStatic]
    private static List<ExcludeGroup>? t_made;

    // Most chains exclude one or two objects and no cell: the first two ids are kept in place, a set is used from a
    // third on (and then holds all of them), the cell set from the first cell.
    private Guid _firstId;
    private Guid _secondId;
    private int _idsInPlace;
    private bool _isIdSetInUse;
    private HashSet<Guid>? _excludeId;
    private HashSet<Point>? _excludePosition;

    /// <summary>An empty group, from the spares when there are; it serves again at the next <see cref="RecycleMade"/>.</summary>
    public static ExcludeGroup Make()
    {
        var group = Spares<ExcludeGroup>.TryTake() ?? new ExcludeGroup();
        (t_made ??= new List<ExcludeGroup>()).Add(group);
        return group;
    }

    /// <summary>Empties every group made with <see cref="Make"/> on this thread and gives it to the spares. Only when
    /// no trigger of the board waits (between actions), since only triggers hold groups.</summary>
    internal static void RecycleMade()
    {
        if (t_made is not { Count: > 0 } made)
        {
            return;
        }

        foreach (var group in made)
        {
            group.Clear();
            Spares<ExcludeGroup>.Give(group);
        }

        made.Clear();
    }

    public void AddExclude(Guid id)
    {
        if (_isIdSetInUse)
        {
            _excludeId!.Add(id);
            return;
        }

        if (IsInPlace(id))
        {
            return;
        }

        switch (_idsInPlace)
        {
            case 0:
                _firstId = id;
                _idsInPlace = 1;
                break;
            case 1:
                _secondId = id;
                _idsInPlace = 2;
                break;
            default:
                _excludeId ??= new HashSet<Guid>();
                _excludeId.Add(_firstId);
                _excludeId.Add(_secondId);
                _excludeId.Add(id);
                _isIdSetInUse = true;
                break;
        }
    }

    public void AddExclude(Point cell) => (_excludePosition ??= new HashSet<Point>(PointEqualityComparer.Instance)).Add(cell);

    public bool IsInExclude(Guid id) => _isIdSetInUse ? _excludeId!.Contains(id) : IsInPlace(id);

    public bool IsInExclude(Point cell) => _excludePosition?.Contains(cell) ?? false;

    private void Clear()
    {
        _firstId = default;
        _secondId = default;
        _idsInPlace = 0;
        _isIdSetInUse = false;
        _excludeId?.Clear();
        _excludePosition?.Clear();
    }

    private bool IsInPlace(Guid id) => (_idsInPlace > 0 && _firstId == id) || (_idsInPlace > 1 && _secondId == id);
}
