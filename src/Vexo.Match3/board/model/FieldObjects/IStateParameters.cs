namespace Vexo.Board.Model.FieldObjects;

/// <summary>The twelve switchable states of a piece, each its own <see cref="IStateParameter"/>.</summary>
public interface IStateParameters : ICopyParameters
{
    /// <summary>The piece is set off in the level's finale when it also detonates immediately.</summary>
    IStateParameter IsArmedForEndBonus { get; set; }

    /// <summary>The piece hides the colours of the pieces beneath it.</summary>
    IStateParameter IsHideOtherColors { get; set; }

    /// <summary>A search by kind skips a cell whose top piece has this state.</summary>
    IStateParameter IsHideOtherTypes { get; set; }

    /// <summary>A match may turn this piece into the special piece it creates.</summary>
    IStateParameter IsCanBeConvertedToBonus { get; set; }

    /// <summary>The player may swap this piece.</summary>
    IStateParameter IsCanSwap { get; set; }

    /// <summary>The piece is a cell on which other pieces stand and move.</summary>
    IStateParameter IsPlaceholder { get; set; }

    /// <summary>A later blast wave stops spreading at this piece.</summary>
    IStateParameter IsPreventExplosion { get; set; }

    /// <summary>Set by the factory for regular pieces; no rule reads it.</summary>
    IStateParameter IsShuffleTypeGroup { get; set; }

    /// <summary>The piece's colour counts for matches, colour searches and the colour map.</summary>
    IStateParameter IsUseColorForMatch { get; set; }

    /// <summary>Target bombs may aim at this piece to help it move.</summary>
    IStateParameter IsTargetBombHelpForMove { get; set; }

    /// <summary>A conveyor carries this piece.</summary>
    IStateParameter IsConveyorCanMove { get; set; }

    /// <summary>A conveyor leaves this piece where it is and skips its cell.</summary>
    IStateParameter IsConveyorSkip { get; set; }
}
