namespace Vexo.Board.Model.FieldObjects;

/// <summary>How the shuffle and the colour map treat a piece.</summary>
public interface IShuffleParameters : ICopyParameters
{
    /// <summary>Set by the factory for regular pieces; no rule reads it.</summary>
    bool IsMoveForShuffle { get; set; }

    /// <summary>The colour map marks the colour of this cell as hidden.</summary>
    bool IsHideColorInPosition { get; set; }

    /// <summary>The colour map locks the colour of this cell.</summary>
    bool IsHoldObjectInPosition { get; set; }
}
