using Vexo.Core;

namespace Vexo.Board.View.Objects;

/// <summary>A tile of a monkey's path; the monkey's decor module spawns, places and resets it.</summary>
public sealed class FieldObjectViewDecor : FieldObjectView
{
    public List<Directions> AllowDirections { get; set; } = new();

    /// <summary>The monkey whose path the tile marks.</summary>
    public Guid OwnerId { get; set; }

    public Point Position { get; set; }

    public bool IsUsed { get; set; }
}
