namespace Vexo.Board.Model.FieldObjects;

/// <summary>The twelve switchable states of a piece, each seen through its own <see cref="IStateParameter"/>.</summary>
public interface IStateParameters : ICopyParameters
{
    /// <summary>The states whose current value is on, read in one load.</summary>
    PieceStates Current { get; }

    /// <summary>Sets every state's default, and so its current value, to whether the mask holds it.</summary>
    void SetDefaults(PieceStates states);

    /// <summary>The piece is set off in the level's finale when it also detonates immediately.</summary>
    IStateParameter IsArmedForEndBonus { get; }

    /// <summary>The piece hides the colours of the pieces beneath it.</summary>
    IStateParameter IsHideOtherColors { get; }

    /// <summary>A search by kind skips a cell whose top piece has this state.</summary>
    IStateParameter IsHideOtherTypes { get; }

    /// <summary>A match may turn this piece into the special piece it creates.</summary>
    IStateParameter IsCanBeConvertedToBonus { get; }

    /// <summary>The player may swap this piece.</summary>
    IStateParameter IsCanSwap { get; }

    /// <summary>The piece is a cell on which other pieces stand and move.</summary>
    IStateParameter IsPlaceholder { get; }

    /// <summary>A later blast wave stops spreading at this piece.</summary>
    IStateParameter IsPreventExplosion { get; }

    /// <summary>Set by the factory for regular pieces; no rule reads it.</summary>
    IStateParameter IsShuffleTypeGroup { get; }

    /// <summary>The piece's colour counts for matches, colour searches and the colour map.</summary>
    IStateParameter IsUseColorForMatch { get; }

    /// <summary>Target bombs may aim at this piece to help it move.</summary>
    IStateParameter IsTargetBombHelpForMove { get; }

    /// <summary>A conveyor carries this piece.</summary>
    IStateParameter IsConveyorCanMove { get; }

    /// <summary>A conveyor leaves this piece where it is and skips its cell.</summary>
    IStateParameter IsConveyorSkip { get; }
}
