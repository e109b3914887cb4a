namespace Vexo.Engine.Drawing;

/// <summary>Whether a camera clears the surface before drawing.</summary>
public enum CameraClearFlags
{
    SolidColor = 0,
    Nothing = 1,
}
