using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Config;

namespace Vexo.Board.Levels.EditorConfig;

/// <summary>
/// The generation-option description of one object type: which row parameters the editor lets the designer change,
/// the values of those it fixes, and the sub-types one row generates for the type.
/// </summary>
public sealed class CustomizableType
{
    /// <summary>The condition attribute every row of this type takes on load.</summary>
    public ConditionAttribute Attribute { get; set; } = ConditionAttribute.None;

    public bool HasMinimalCount { get; set; } = true;

    public bool HasMaximumCount { get; set; } = true;

    public bool HasFrequency { get; set; } = true;

    public bool HasPriority { get; set; } = true;

    public bool HasChance { get; set; } = true;

    public bool HasStun { get; set; } = true;

    public bool HasLevel { get; set; } = true;

    public bool HasAmount { get; set; } = true;

    public int Minimum { get; set; }

    public int Maximum { get; set; }

    public int Frequency { get; set; }

    public int Priority { get; set; }

    public int Chance { get; set; }

    public int Stun { get; set; }

    public int Level { get; set; }

    public int Amount { get; set; }

    /// <summary>The type the entry describes.</summary>
    public ObjectType Type { get; set; } = ObjectType.None;

    /// <summary>The types one option row generates for <see cref="Type"/>; none when the row generates the type itself.</summary>
    public ObjectType[]? SubTypes { get; set; }

    /// <summary>The (type, colour, level) variants the editor offers as toggles for the entry.</summary>
    public List<ObjectTypeSettings>? ObjectTypeToggle { get; set; }
}
