namespace Vexo.Engine.Drawing;

/// <summary>What a built-in shader does when it draws.</summary>
public enum ShaderEffect
{
    /// <summary>The texture times the vertex or sprite colour and the material's "_Color", alpha-blended.</summary>
    SpriteTint = 0,

    /// <summary>The same, added to what is below.</summary>
    Additive = 1,

    /// <summary>Sprite tint, drawn only inside the sprite masks seen by the camera.</summary>
    Masked = 2,

    /// <summary>Terrain: "_MainTex" (the ground before its stage opens), "_SecondTex" (after), and "_ConvertProgress"
    /// from 0 to 3 blending the first into the second; the first and second stage shaders show one of the two.</summary>
    TerrainStageBlend = 3,

    /// <summary>A shader the desktop cannot draw; <see cref="Shader.IsSupported"/> is false.</summary>
    Unsupported = 4,

    /// <summary>Sprite tint, drawn everywhere except inside the sprite masks of its "_StencilRef" seen by the camera.</summary>
    MaskedOutside = 5,
}
