using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.FieldObjects;

namespace Vexo.Board.Logic.Patterns;

/// <summary>
/// Turns the piece chosen for a shape's special piece into that special piece in place: the special type, coloured
/// like the piece when <see cref="TakesColor"/> is set.
/// </summary>
public sealed partial class BonusConverter
{
    private Action<IFieldObject>? _convertAction;

    public BonusConverter(MatchPatternLibrary library, ObjectType specialType, bool takesColor, bool withColor)
    {
        Library = library;
        SpecialType = specialType;
        TakesColor = takesColor;
        WithColor = withColor;
    }

    /// <summary>The library whose factory makes the special piece.</summary>
    public MatchPatternLibrary Library { get; }

    public ObjectType SpecialType { get; }

    /// <summary>Whether the factory gets a colour setting at all (the MegaBomb converters pass no settings).</summary>
    public bool TakesColor { get; }

    /// <summary>Whether that colour is the piece's own (otherwise Uncertain).</summary>
    public bool WithColor { get; }

    /// <summary><see cref="Convert"/> as a delegate, made once: every match result of the shape carries it.</summary>
    public Action<IFieldObject> ConvertAction => _convertAction ??= Convert;
}
