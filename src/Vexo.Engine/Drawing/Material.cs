namespace Vexo.Engine.Drawing;

/// <summary>A renderer's drawing settings for simple effects: the blend and a tint multiplied into its colour.</summary>
public sealed class Material : EngineObject
{
    public Material(string name, BlendMode blend = BlendMode.Alpha)
    {
        Name = name;
        Blend = blend;
    }

    public BlendMode Blend { get; set; }

    public Color Tint { get; set; } = Color.White;

    /// <summary>A copy that can be changed without touching this one.</summary>
    public Material Copy() => new(Name, Blend) { Tint = Tint };
}
