using Vexo.Core;
using Vexo.Core.Pools;

namespace Vexo.Board.Model.Changes;

/// <summary>The objects and cells that one chain reaction must not hit again. Only the triggers of one board's chain
/// hold a group, so a group made with <see cref="Make"/> is filed with that board and serves again once none of the
/// board's triggers waits any more (<see cref="RecycleMade"/>). Filing with the board, not the thread, keeps a group
/// alive while another board run on the same thread, or the same board's next action on another thread, recycles.</summary>
public sealed class ExcludeGroup
{
    // Most chains exclude one or two objects and no cell: the first two ids are kept in place, a set is made for a
    // third (and then holds all of them), the cell set on the first cell.
    private Guid _firstId;
    private Guid _secondId;
    private int _idsInPlace;
    private bool _isIdSetInUse;
    private HashSet<Guid>? _excludeId;
    private HashSet<Point>? _excludePosition;

    /// <summary>An empty group for a chain on the board, from the spares when there are; it serves again at the
    /// board's next <see cref="RecycleMade"/>.</summary>
    public static ExcludeGroup Make(IFieldGrid board)
    {
        var group = Spares<ExcludeGroup>.TryTake() ?? new ExcludeGroup();
        board.MadeExcludeGroups.Add(group);
        return group;
    }

    /// <summary>Empties every group made with <see cref="Make"/> for the board and gives it to the spares. Only
    /// between the board's actions with no trigger of it waiting, since only its triggers hold its groups.</summary>
    internal static void RecycleMade(IFieldGrid board)
    {
        var made = board.MadeExcludeGroups;
        if (made.Count == 0 || FieldGridState.IsHaveTriggerInWave(board) || board.NextTriggerWave.Count > 0)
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

    // A reused group starts with its ids in place again; its sets stay, emptied, for its next chain.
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
