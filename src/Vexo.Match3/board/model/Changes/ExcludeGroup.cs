using Vexo.Core;

namespace Vexo.Board.Model.Changes;

/// <summary>The objects and cells that one chain reaction must not hit again.</summary>
public sealed class ExcludeGroup
{
    // Most chains exclude one or two objects and no cell: the first two ids are kept in place, a set is made for a
    // third (and then holds all of them), the cell set on the first cell.
    private Guid _firstId;
    private Guid _secondId;
    private int _idsInPlace;
    private HashSet<Guid>? _excludeId;
    private HashSet<Point>? _excludePosition;

    public void AddExclude(Guid id)
    {
        if (_excludeId != null)
        {
            _excludeId.Add(id);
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
                _excludeId = [_firstId, _secondId, id];
                break;
        }
    }

    public void AddExclude(Point cell) => (_excludePosition ??= new HashSet<Point>(PointEqualityComparer.Instance)).Add(cell);

    public bool IsInExclude(Guid id) => _excludeId?.Contains(id) ?? IsInPlace(id);

    public bool IsInExclude(Point cell) => _excludePosition?.Contains(cell) ?? false;

    private bool IsInPlace(Guid id) => (_idsInPlace > 0 && _firstId == id) || (_idsInPlace > 1 && _secondId == id);
}
