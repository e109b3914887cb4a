namespace Vexo.Engine.Drawing;

/// <summary>The extra textures a camera can be asked to render.</summary>
[Flags]
public enum DepthTextureMode
{
    None = 0,
    Depth = 1,
    DepthNormals = 2,
    MotionVectors = 4,
}
