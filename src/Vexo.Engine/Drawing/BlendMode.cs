namespace Vexo.Engine.Drawing;

/// <summary>How a drawn picture combines with what is behind it.</summary>
public enum BlendMode
{
    Alpha = 0,
    Additive = 1,
}
