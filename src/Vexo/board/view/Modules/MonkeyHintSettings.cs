using System.Numerics;
using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.View.Modules;

/// <summary>When the monkey's path outline shows, and how the two edge pieces of a cell are turned for its directions.</summary>
public sealed class MonkeyHintSettings
{
    /// <summary>Idle seconds before the outlines show; a monkey's very first outline shows without it.</summary>
    public float HintShowingDelay { get; set; } = 2f;

    /// <summary>Seconds between two showings while the board stays idle.</summary>
    public float DelayBetweenAnimations { get; set; } = 1f;

    public HintPosition[] HintPositionCombinations { get; set; } = [];

    /// <summary>The placement of a path cell's two edge pieces for the directions the path enters and leaves it by.</summary>
    public sealed record HintPosition(Direction PrevDirection, Direction NextDirection)
    {
        /// <summary>Euler angles in degrees.</summary>
        public Vector3 Rotation1 { get; init; }

        public Vector3 ScaleHint1 { get; init; } = Vector3.One;

        public Vector3 Rotation2 { get; init; }

        public Vector3 ScaleHint2 { get; init; } = new(1f, -1f, 1f);
    }
}
