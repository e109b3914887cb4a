using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Board.View.Objects;

/// <summary>A group of picture slots on a drop icon, in order.</summary>
public sealed class PlaceholdersContainer : Component
{
    public SpriteRenderer[] Placeholders { get; set; } = [];
}
