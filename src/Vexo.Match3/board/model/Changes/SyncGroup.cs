using Rader3Iduriviru.GameEnum;
using Vexo.Core;

namespace Vexo.Board.Model.Changes;

/// <summary>The changes the view plays as one effect. Compared by identity. Its tick is that of its first logged
/// change and never moves afterwards.</summary>
public sealed class SyncGroup
{
    private const int UnsetTick = int.MinValue;

    private int _tick = UnsetTick;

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

    /// <summary>The objects taking part, in the order added; duplicates allowed.</summary>
    public List<Guid> ObjectIds { get; set; } = new(1); // most groups hold the one object they were made for

    /// <summary>The view's count of the group's effects made ready.</summary>
    public int ReadyCount { get; set; }

    public void AddId(Guid id)
    {
        if (id != Guid.Empty)
        {
            ObjectIds.Add(id);
        }
    }

    public void RemoveId(Guid id)
    {
        if (id != Guid.Empty)
        {
            ObjectIds.Remove(id);
        }
    }
}
