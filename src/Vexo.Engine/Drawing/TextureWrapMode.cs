namespace Vexo.Engine.Drawing;

/// <summary>What a texture shows outside its 0..1 coordinates.</summary>
public enum TextureWrapMode
{
    /// <summary>The edge pixels stretch on.</summary>
    Clamp = 0,

    /// <summary>The picture tiles, so scrolled and repeated coordinates work.</summary>
    Repeat = 1,
}
