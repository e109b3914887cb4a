using System.Runtime.CompilerServices;
using Rader3Iduriviru.GameEnum;
using Vexo.Core;
using Vexo.Core.Pools;

namespace Vexo.Board.Model.Changes;

/// <summary>The changes the view plays as one effect. Compared by identity. Its tick is that of its first logged
/// change and never moves afterwards. A group made with <see cref="Make(ChangeEffect)"/> may be an instance handed out
/// before: that happens only after every change logged with it was released (see <see cref="FieldGridLog"/>).</summary>
public sealed class SyncGroup
{
    private const int UnsetTick = int.MinValue;

    private int _tick = UnsetTick;

    /// <summary>The number of the last <see cref="SyncGroupSorter"/> sorting that met the group, and its index there.</summary>
    internal long SortingNumber { get; set; }

    internal int SortingIndex { get; set; }

    /// <summary>The group's first change in that sorting.</summary>
    internal Change? SortingFirst { get; set; }

    public SyncGroup(ChangeEffect changeEffectGroup)
    {
        ChangeEffectGroup = changeEffectGroup;
    }

    public SyncGroup(EffectEnum effectType, ObjectColor color)
        : this(new ChangeEffect(effectType, color))
    {
    }

    public SyncGroup(Point position, EffectEnum effectType, ObjectColor color)
        : this(new ChangeEffect(position, effectType, color))
    {
    }

    /// <summary>The tick of the first logged change; int.MinValue while unset. A write is kept only while the tick is
    /// unset or equal to the stored one.</summary>
    public int Tick
    {
        get => _tick;
        set
        {
            if (_tick == UnsetTick)
            {
                _tick = value;
            }
        }
    }

    public ChangeEffect ChangeEffectGroup { get; set; }

    // Most groups (one per fall or new piece) only ever get one id: it stays in the group itself until a second id or
    // a reader of the list comes, so a fall does not touch the list and its array. Empty ids are never added, so an
    // empty held id means none is held.
    private Guid _heldId;

    private bool _isListed;

    private List<Guid>? _objectIds;

    /// <summary>The objects taking part, in the order added; duplicates allowed.</summary>
    public List<Guid> ObjectIds
    {
        get => _isListed ? _objectIds! : ListIds();
        set
        {
            _objectIds = value;
            _heldId = Guid.Empty;
            _isListed = true;
        }
    }

    /// <summary>The view's count of the group's effects made ready.</summary>
    public int ReadyCount { get; set; }

    /// <summary>Changes logged with the group since it was made.</summary>
    internal int LoggedChanges { get; set; }

    /// <summary>Of those, the ones released and recycled.</summary>
    internal int RecycledChanges { get; set; }

    /// <summary>How often this instance has been handed out again (0 for a new group).</summary>
    internal int Reuses { get; private set; }

    /// <summary>A group as the constructor makes it, from the released spares when there are.</summary>
    public static SyncGroup Make(ChangeEffect changeEffectGroup) => Make(Spares<SyncGroup>.OfThisThread, changeEffectGroup);

    /// <summary><see cref="Make(ChangeEffect)"/> from the given spares.</summary>
    internal static SyncGroup Make(Stack<SyncGroup> spares, ChangeEffect changeEffectGroup)
    {
        if (Spares<SyncGroup>.TryTake(spares) is not { } group)
        {
            return new SyncGroup(changeEffectGroup);
        }

        group.Reuses++;
        group.ChangeEffectGroup = changeEffectGroup;
        return group;
    }

    public static SyncGroup Make(EffectEnum effectType, ObjectColor color) => Make(new ChangeEffect(effectType, color));

    public static SyncGroup Make(Point position, EffectEnum effectType, ObjectColor color) =>
        Make(new ChangeEffect(position, effectType, color));

    /// <summary>Counts one of the group's changes as recycled; once all are, the group itself goes to the spares,
    /// those of this thread.</summary>
    internal void RecycleChange(Stack<SyncGroup> spares)
    {
        RecycledChanges++;
        if (RecycledChanges != LoggedChanges)
        {
            return;
        }

        _tick = UnsetTick;
        ChangeEffectGroup = default;
        if (_isListed)
        {
            _objectIds!.Clear();
            _isListed = false;
        }

        _heldId = Guid.Empty;
        ReadyCount = 0;
        SortingFirst = null;
        LoggedChanges = 0;
        RecycledChanges = 0;
        Spares<SyncGroup>.Give(spares, this);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void AddId(Guid id)
    {
        if (id != Guid.Empty)
        {
            AddGivenId(id);
        }
    }

    /// <summary><see cref="AddId"/> for an id known not to be empty.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void AddGivenId(Guid id)
    {
        if (!_isListed && _heldId == Guid.Empty)
        {
            _heldId = id;
            return;
        }

        ObjectIds.Add(id);
    }

    // Moves a held id into the list, which from then on holds the ids.
    private List<Guid> ListIds()
    {
        var ids = _objectIds ??= new List<Guid>(4); // room for a swap pair or a short match before it grows
        if (_heldId != Guid.Empty)
        {
            ids.Add(_heldId);
            _heldId = Guid.Empty;
        }

        _isListed = true;
        return ids;
    }

    public void RemoveId(Guid id)
    {
        if (id != Guid.Empty)
        {
            ObjectIds.Remove(id);
        }
    }
}
