using Rader3Iduriviru.GameEnum;
using Vexo.Core;

namespace Vexo.Board.Model.FieldObjects;

/// <summary>The identity and place of a piece; every field object has one.</summary>
public interface IInfoParameters : ICopyParameters
{
    /// <summary>The piece's colour: a single colour flag, or Uncertain for a colourless piece.</summary>
    ObjectColor Color { get; set; }

    /// <summary>Layers of an obstacle, tier of a tiered piece, levels of a bomb.</summary>
    int CurrentLevel { get; set; }

    /// <summary>On a placeholder, the gravity of its cell; Center for none.</summary>
    Direction GravityDirection { get; set; }

    /// <summary>The piece's identity, drawn anew on every reset.</summary>
    Guid Id { get; }

    /// <summary>Stacking order inside a cell; higher stands in front.</summary>
    int Layer { get; set; }

    /// <summary>The piece's own cell (the pivot cell of a multi-cell piece).</summary>
    Point Position { get; set; }

    /// <summary>The side of its cell the piece stands on; Center for the whole cell.</summary>
    Direction DirectionInPosition { get; set; }

    /// <summary>The colours the piece may take when coloured or recoloured.</summary>
    ObjectColor PossibleColors { get; set; }

    /// <summary>The kind of piece.</summary>
    ObjectType Type { get; set; }

    /// <summary>The board's move count when the generation step spawned the piece.</summary>
    int BirthMove { get; set; }
}
