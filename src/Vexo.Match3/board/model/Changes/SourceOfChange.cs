using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;

namespace Vexo.Board.Model.Changes;

/// <summary>What caused a change. Only <see cref="Empty"/> has <see cref="IsEmpty"/> set; the zero value does not.</summary>
public struct SourceOfChange
{
    /// <summary>The cause is the object: its id, type, colour and cell, with OnlySelf power 0 as the blast.</summary>
    public SourceOfChange(IFieldObject sourceObject)
        : this(sourceObject, new DestructionSettings(DestructionShape.OnlySelf, 0))
    {
    }

    public SourceOfChange(IFieldObject sourceObject, DestructionSettings destructionSettings)
    {
        var info = sourceObject.InfoParameters;
        Id = info.Id;
        SourceType = info.Type;
        SourceColor = info.Color;
        Position = info.Position;
        IsEmpty = false;
        _matchPatternName = SourceNames.NumberOf(string.Empty);
        QueueCount = 0;
        SourceDirection = Direction.Center;
        SourceDestructionSettings = destructionSettings;
    }

    /// <summary>A cause given field by field; the rest stays zero. Not the empty source.</summary>
    public SourceOfChange(Guid id, ObjectType sourceType, ObjectColor sourceColor)
    {
        this = default;
        Id = id;
        SourceType = sourceType;
        SourceColor = sourceColor;
    }

    /// <summary>No cause at all.</summary>
    public static SourceOfChange Empty => new() { IsEmpty = true };

    public Guid Id { get; set; }

    public bool IsEmpty { get; set; }

    // The pattern's name by its number among the names a source was given (SourceNames): a source then holds no
    // reference, so the records and triggers copying it copy plain values, without the collector's store checks.
    private int _matchPatternName;

    /// <summary>The match pattern that caused the change; none for <see cref="Empty"/>, empty text for an object's source.</summary>
    public string? MatchPatternName
    {
        readonly get => SourceNames.NameAt(_matchPatternName);
        set => _matchPatternName = SourceNames.NumberOf(value);
    }

    public Point Position { get; set; }

    /// <summary>The place of the causing match in the cascade's match queue.</summary>
    public int QueueCount { get; set; }

    public ObjectColor SourceColor { get; set; }

    public Direction SourceDirection { get; set; }

    public ObjectType SourceType { get; set; }

    /// <summary>The blast that caused the change.</summary>
    public DestructionSettings SourceDestructionSettings { get; set; }

    /// <summary>A new source taking from the object what this one lacks (id, type, colour) and always its cell.</summary>
    public readonly SourceOfChange MergeSourceFrom(IFieldObject fieldObject)
    {
        var info = fieldObject.InfoParameters;
        return new SourceOfChange
        {
            Id = Id != Guid.Empty ? Id : info.Id,
            SourceType = SourceType != ObjectType.None ? SourceType : info.Type,
            SourceColor = SourceColor != ObjectColor.Uncertain ? SourceColor : info.Color,
            Position = info.Position,
            _matchPatternName = _matchPatternName,
            QueueCount = QueueCount,
            SourceDirection = SourceDirection,
            IsEmpty = false,
            SourceDestructionSettings = new DestructionSettings(DestructionShape.OnlySelf, 0),
        };
    }

    /// <summary>The text form for logs.</summary>
    public readonly string Info(bool isUseColor)
    {
        if (!isUseColor)
        {
            return "\t[Source " + "ID = " + Id + ", " + "type = " + SourceType + ", " + "direction = " + SourceDirection + ", "
                + "color = " + SourceColor + "]";
        }

        return "<color=#FF7514>\t[Source " + "ID = <color=#ffffff>" + Id + "</color>, " + "type = <color=#ffffff>" + SourceType
            + "</color>, " + "direction = <color=#ffffff>" + SourceDirection + "</color>, " + "color = <color=#ffffff>"
            + SourceColor + "</color>" + "]</color>";
    }

    public override readonly string ToString() => Info(false);
}
