using System.Runtime.CompilerServices;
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

    /// <summary>Gives the record back to its kind's spares; false for a kind that is not pooled (the record is then
    /// left to the collector). A spare keeps its values until it serves again (see <see cref="SetupTaken"/>).</summary>
    internal bool Recycle() => Recycle(ChangeSpares.OfThisThread);

    /// <summary><see cref="Recycle()"/> into the given spares.</summary>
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

    /// <summary>Files the record among the given spares of its kind. Its values stay as they are: the take that
    /// serves it again writes every one of them, and the record is in the cache then.</summary>
    private protected bool Recycle<T>(T self, Stack<T> spares)
        where T : Change
    {
        Spares<T>.Give(spares, self);
        return true;
    }

    /// <summary>A spare of the kind from the given spares, marked as handed out again, or a new one. Either is set up
    /// with <see cref="SetupTaken"/>.</summary>
    private protected static T Take<T>(Stack<T> spares, Func<T> make)
        where T : Change
    {
        if (Spares<T>.TryTake(spares) is { } spare)
        {
            spare.Reuses++;
            return spare;
        }

        return make();
    }

    /// <summary>The values of a record handed out by <see cref="Take{T}"/>, made from <paramref name="changeData"/> and
    /// the object as the constructor makes them: a spare still holds its last service's values, so every value the
    /// constructor leaves at its default is written too. Kinds with values of their own that their set-up leaves put
    /// those back themselves.</summary>
    private protected void SetupTaken(in ChangeData changeData, IFieldObject? fieldObject)
    {
        Setup(in changeData);
        Gravity = default;
        IsVisualConfirm = false;
        Score = 0;
        if (fieldObject is null)
        {
            Id = default;
            Type = default;
            Color = default;
            Position = default;
            Level = 0;
            DirectionInPosition = default;
            IsCanSwap = false;
            IsFlip = false;
            Pivot = default;
            PositionInCustomPath = 0;
            CustomMovePath = null;
            return;
        }

        CopyObject(fieldObject, true);
    }

    /// <summary>The change's sync group; a logged change without one is a fault.</summary>
    internal static SyncGroup GroupOf(Change change) =>
        change.Group ?? throw new InvalidOperationException("A logged change has no sync group: " + change.Info(false));

    /// <summary>Copies the object into the record; with no object nothing changes. Fields of parts the object lacks
    /// keep their values, except <see cref="Size"/>.</summary>
    public void SetupFieldObject(IFieldObject? fieldObject)
    {
        if (fieldObject is not null)
        {
            CopyObject(fieldObject, false);
        }
    }

    // With isEveryValue, the values of parts the object lacks are written as a new record has them (the record's
    // orientation is already the new one's, from Setup).
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void CopyObject(IFieldObject fieldObject, bool isEveryValue)
    {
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
        else if (isEveryValue)
        {
            IsFlip = false;
            Pivot = default;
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
        else if (isEveryValue)
        {
            PositionInCustomPath = 0;
            if (CustomMovePath is not null)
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
