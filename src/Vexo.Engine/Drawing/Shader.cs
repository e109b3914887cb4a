namespace Vexo.Engine.Drawing;

/// <summary>
/// A drawing program looked up by name. The desktop has a fixed set of built-in effects (there is no shader
/// compiler); the names the content asks for map to them, and a known name that needs more than the desktop draws
/// is found but not supported.
/// </summary>
public sealed class Shader
{
    public const string DefaultName = "Sprites/Default";

    private static readonly Dictionary<string, Shader> s_builtIn = Build(
        new Shader(DefaultName, ShaderEffect.SpriteTint, BlendMode.Alpha),
        new Shader("Sprites/Additive", ShaderEffect.Additive, BlendMode.Additive),
        new Shader("Sprites/Masked", ShaderEffect.Masked, BlendMode.Alpha),
        new Shader("Sprites/MaskedOutside", ShaderEffect.MaskedOutside, BlendMode.Alpha),
        new Shader("Unlit/Texture", ShaderEffect.SpriteTint, BlendMode.Alpha),
        new Shader("Vexo/TerrainShaderFirstStage", ShaderEffect.TerrainStageBlend, BlendMode.Alpha, 0f),
        new Shader("Vexo/TerrainShaderSecondStage", ShaderEffect.TerrainStageBlend, BlendMode.Alpha, 3f),
        new Shader("Vexo/TerrainShaderBlend", ShaderEffect.TerrainStageBlend, BlendMode.Alpha),
        // The water bend needs camera depth textures, which the desktop does not make.
        new Shader("Custom/Bend/Bend(Water)", ShaderEffect.Unsupported, BlendMode.Alpha));

    private Shader(string name, ShaderEffect effect, BlendMode blend, float? fixedProgress = null)
    {
        Name = name;
        Effect = effect;
        Blend = blend;
        FixedConvertProgress = fixedProgress;
    }

    public string Name { get; }

    public ShaderEffect Effect { get; }

    /// <summary>Whether the desktop can draw with it.</summary>
    public bool IsSupported => Effect != ShaderEffect.Unsupported;

    /// <summary>The blend a material takes when given this shader.</summary>
    public BlendMode Blend { get; }

    /// <summary>The terrain stage a stage shader always shows (0 first, 3 second), or null to read "_ConvertProgress".</summary>
    internal float? FixedConvertProgress { get; }

    /// <summary>The names of the built-in shaders.</summary>
    public static IReadOnlyCollection<string> Names => s_builtIn.Keys;

    public static Shader Default => s_builtIn[DefaultName];

    /// <summary>The shader of that name, or null.</summary>
    public static Shader? Find(string name) => name is not null && s_builtIn.TryGetValue(name, out var shader) ? shader : null;

    public override string ToString() => Name;

    private static Dictionary<string, Shader> Build(params Shader[] shaders) => shaders.ToDictionary(s => s.Name, StringComparer.Ordinal);
}
