namespace Vexo.Engine.Drawing;

/// <summary>Whether a sprite renderer draws its sprite at its own size or 9-sliced to a chosen size.</summary>
public enum SpriteDrawMode
{
    Simple = 0,
    Sliced = 1,
}
