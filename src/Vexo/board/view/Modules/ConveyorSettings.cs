using System.Numerics;
using Vexo.Engine.Drawing;

namespace Vexo.Board.View.Modules;

/// <summary>The look of the conveyor belts: the arrow (its shared material's texture scrolls), its speed, and the four
/// border pieces under the belt's cells.</summary>
public sealed class ConveyorSettings
{
    /// <summary>The arrow template's renderer; its object is the template, its shared material the one that scrolls.</summary>
    public MeshRenderer? ArrowRenderer { get; set; }

    /// <summary>Texture units per second.</summary>
    public Vector2 ArrowSpeed { get; set; }

    /// <summary>A belt of one cell, closed on every side.</summary>
    public SpriteRenderer? SingleBorder { get; set; }

    /// <summary>A straight stretch, drawn running down.</summary>
    public SpriteRenderer? LineBorder { get; set; }

    /// <summary>The belt's last cell, drawn running down into its closed end.</summary>
    public SpriteRenderer? EndBorder { get; set; }

    /// <summary>A turn, drawn coming down and leaving to the right.</summary>
    public SpriteRenderer? CornerBorder { get; set; }
}
