using System.Numerics;

namespace Vexo.Engine.Drawing;

/// <summary>A renderer's drawing settings for simple effects: the blend, a tint multiplied into its colour and, for a
/// canvas graphic that draws no picture of its own, a texture placed by a scale and an offset.</summary>
public sealed class Material : EngineObject
{
    public Material(string name, BlendMode blend = BlendMode.Alpha)
    {
        Name = name;
        Blend = blend;
    }

    public BlendMode Blend { get; set; }

    public Color Tint { get; set; } = Color.White;

    /// <summary>The texture a canvas graphic without a picture of its own samples, or null for plain colour.</summary>
    public Texture? MainTexture { get; set; }

    /// <summary>How many times the texture spans the graphic: texture coordinates are the graphic's (0 to 1 over its
    /// rectangle) times this, plus <see cref="MainTextureOffset"/>. Outside 0 to 1 the texture's edge pixels repeat.</summary>
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    /// <summary>Added to the scaled texture coordinates.</summary>
    public Vector2 MainTextureOffset { get; set; }

    /// <summary>A copy that can be changed without touching this one.</summary>
    public Material Copy() => new(Name, Blend)
    {
        Tint = Tint,
        MainTexture = MainTexture,
        MainTextureScale = MainTextureScale,
        MainTextureOffset = MainTextureOffset,
    };
}
