using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;
using Vexo.Core.Pools;

namespace Vexo.Board.Model.Changes;

/// <summary>One board change, a snapshot: it copies what it needs from the object when built and keeps no
/// reference to it. The board view plays these, the goals count them, scoring writes their score.</summary>
public class Change
{
    internal const string ColorLabelOpen = "<color=#71BC78>";
    internal const string ColorClose = "</color>";

    public Change(ChangeData changeData)
    {
        Setup(changeData);
    }

    public Change(IFieldObject? fieldObject, ChangeData changeData)
        : this(changeData)
    {
        SetupFieldObject(fieldObject);
    }

    public Change(Guid id, ChangeData changeData)
        : this(changeData)
    {
        Id = id;
    }

    /// <summary>For records made empty to be set up by a pooled factory.</summary>
    private protected Change()
    {
    }

    public Point[]? CustomMovePath { get; set; }

    public int PositionInCustomPath { get; set; }

    public ChangeEffect ChangeEffect { get; set; }

    public ObjectColor Color { get; set; }

    public Direction DirectionInPosition { get; set; }

    /// <summary>Carried for the view; nothing in the board model sets it.</summary>
    public Direction Gravity { get; set; }

    public SyncGroup? Group { get; set; }

    public Guid Id { get; set; }

    public bool IsCanSwap { get; set; }

    public bool IsFlip { get; set; }

    /// <summary>Set by the view once it has counted the change on the shown goals and score.</summary>
    public bool IsVisualConfirm { get; set; }

    public int Level { get; set; }

    public Direction Orientation { get; set; }

    public Point Pivot { get; set; }

    /// <summary>The object's cell when the record was completed (for moves, the cell moved to).</summary>
    public Point Position { get; set; }

    public int Score { get; set; }

    public Point Size { get; set; }

    public SourceOfChange Source { get; set; }

    public ObjectType Type { get; set; }

    public bool IsIgnoreQuest { get; set; }

    /// <summary>How often this instance has been handed out again after a release (0 for a new record): two
    /// records are the same logged change only when both the instance and this count agree.</summary>
    internal int Reuses { get; private set; }

    /// <summary>Groups a slice's changes by group (by identity), in the order groups are first met, each list in logged order.</summary>
    public static Dictionary<SyncGroup, List<Change>> SortBySyncGroup(LogicLoggerData slice)
    {
        var result = new Dictionary<SyncGroup, List<Change>>(ReferenceEqualityComparer.Instance);
        SortBySyncGroup(slice, result, []);
        return result;
    }

    /// <summary>The same grouping into a map made by this method before (made with reference equality): its lists are
    /// emptied into <paramref name="spareLists"/> first and serve again.</summary>
    internal static void SortBySyncGroup(LogicLoggerData slice, Dictionary<SyncGroup, List<Change>> result, List<List<Change>> spareLists)
    {
        foreach (var list in result.Values)
        {
            list.Clear();
            spareLists.Add(list);
        }

        // A cleared map lists its keys in the order they are added again.
        result.Clear();
        foreach (var tick in slice)
        {
            foreach (var change in tick.Value)
            {
                var group = GroupOf(change);
                if (!result.TryGetValue(group, out var list))
                {
                    if (spareLists.Count > 0)
                    {
                        list = spareLists[^1];
                        spareLists.RemoveAt(spareLists.Count - 1);
                    }
                    else
                    {
                        list = new List<Change>();
                    }

                    result.Add(group, list);
                }

                list.Add(change);
            }
        }
    }

    /// <summary>Gives the record back to its kind's spares, every value cleared; false for a kind that is not
    /// pooled (the record is then left to the collector).</summary>
    internal bool Recycle() => Recycle(ChangeSpares.OfThisThread);

    /// <summary><see cref="Recycle()"/> into the spares of this thread.</summary>
    internal virtual bool Recycle(ChangeSpares spares) => false;

    /// <summary>The values of a record just made from <paramref name="changeData"/>.</summary>
    private protected void Setup(in ChangeData changeData)
    {
        Orientation = Direction.Up;
        Size = new Point(1, 1);
        Group = changeData.Group;
        Source = changeData.Source;
        ChangeEffect = changeData.ChangeEffect;
        IsIgnoreQuest = changeData.IsIgnoreQuest;
    }

    /// <summary>Puts a released record back to the values of an empty one; kinds with values of their own clear them
    /// too.</summary>
    private protected virtual void Clear()
    {
        CustomMovePath = null;
        PositionInCustomPath = 0;
        ChangeEffect = default;
        Color = default;
        DirectionInPosition = default;
        Gravity = default;
        Group = null;
        Id = default;
        IsCanSwap = false;
        IsFlip = false;
        IsVisualConfirm = false;
        Level = 0;
        Orientation = default;
        Pivot = default;
        Position = default;
        Score = 0;
        Size = default;
        Source = default;
        Type = default;
        IsIgnoreQuest = false;
    }

    /// <summary>Clears the record and files it among the spares of its kind, those of this thread.</summary>
    private protected bool Recycle<T>(T self, Stack<T> spares)
        where T : Change
    {
        Clear();
        Spares<T>.Give(spares, self);
        return true;
    }

    /// <summary>A spare of the kind, marked as handed out again, or a new one.</summary>
    private protected static T Take<T>(Func<T> make)
        where T : Change
    {
        if (Spares<T>.TryTake() is { } spare)
        {
            spare.Reuses++;
            return spare;
        }

        return make();
    }

    /// <summary>The change's sync group; a logged change without one is a fault.</summary>
    internal static SyncGroup GroupOf(Change change) =>
        change.Group ?? throw new InvalidOperationException("A logged change has no sync group: " + change.Info(false));

    /// <summary>Copies the object into the record; with no object nothing changes. Fields of parts the object lacks
    /// keep their values, except <see cref="Size"/>.</summary>
    public void SetupFieldObject(IFieldObject? fieldObject)
    {
        if (fieldObject is null)
        {
            return;
        }

        var info = fieldObject.InfoParameters;
        Id = info.Id;
        Type = info.Type;
        Color = info.Color;
        Position = info.Position;
        Level = info.CurrentLevel;
        DirectionInPosition = info.DirectionInPosition;
        IsCanSwap = fieldObject.StateParameters.Current.Has(PieceStates.CanSwap);
        Size = new Point(1, 1);
        if (fieldObject.ShapeParameters is { } shape)
        {
            Size = shape.Size;
            IsFlip = shape.IsFlip;
            Pivot = shape.Pivot;
            Orientation = shape.Orientation;
        }

        if (fieldObject.MoveableParameters is { } moveable)
        {
            PositionInCustomPath = moveable.CurrentPathPoints;
            // Nearly every mover has no path: storing the same null again would still pay the store's collector check.
            if (moveable.PathPoints is { } path)
            {
                CustomMovePath = path;
            }
            else if (CustomMovePath is not null)
            {
                CustomMovePath = null;
            }
        }
    }

    /// <summary>The record's text for logs and debugging; with colour, labels are wrapped in colour tags.</summary>
    public virtual string Info(bool isUseColor)
    {
        var text = (isUseColor ? "<color=#FF7514>" : "Change : ") + "Id = " + Id + ",\t" + "Position = " + Position + ",\t"
            + "Type = " + Type + ",\t" + "Color = " + Color;
        return isUseColor ? text + ColorClose : text;
    }

    public override string ToString() => Info(false);

    internal static string Label(string label, bool isUseColor) => isUseColor ? ColorLabelOpen + label + ColorClose : label;

    internal static string Arrow(bool isUseColor) => isUseColor ? "<color=red>-></color>" : "->";

    internal string SourcePart(bool isUseColor) => "\n" + Source.Info(isUseColor);

    internal string EffectPart(bool isUseColor) => isUseColor
        ? "<color=#FFCC00>[EffectType: </color><color=#66EECC>" + ChangeEffect.EffectType + "</color><color=#FFCC00>]</color>"
        : "[EffectType: " + ChangeEffect.EffectType + "]";
}
