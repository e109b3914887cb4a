using System.Numerics;

namespace Vexo.Engine.Drawing;

/// <summary>
/// How renderers draw: a shader (a built-in effect), a blend, and named float, colour, vector and texture values.
/// "_Color" is the tint multiplied into every colour drawn; "_MainTex" is the main texture, with its scale and offset.
/// Renderers share a material unless one asks for its own copy (<see cref="Renderer.Material"/>).
/// </summary>
public sealed class Material : EngineObject
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    private readonly MaterialProperties _properties;
    private Shader _shader;

    public Material(string name, BlendMode blend = BlendMode.Alpha)
        : this(name, Shader.Default, new MaterialProperties())
    {
        Blend = blend;
    }

    public Material(Shader shader)
        : this(shader?.Name ?? throw new ArgumentNullException(nameof(shader)), shader, new MaterialProperties())
    {
    }

    private Material(string name, Shader shader, MaterialProperties properties)
    {
        Name = name;
        _shader = shader;
        _properties = properties;
        Blend = shader.Blend;
    }

    /// <summary>The effect it draws with; setting one also takes that shader's blend.</summary>
    public Shader Shader
    {
        get => _shader;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _shader = value;
            Blend = value.Blend;
        }
    }

    public BlendMode Blend { get; set; }

    /// <summary>The tint ("_Color"); white unless set.</summary>
    public Color Color
    {
        get => _properties.TryGetColor(ColorProperty, out var c) ? c : Color.White;
        set => _properties.SetColor(ColorProperty, value);
    }

    /// <summary>The main texture ("_MainTex"), or null.</summary>
    public Texture? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    /// <summary>The main texture's offset in texture widths and heights.</summary>
    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(MainTextureProperty);
        set => SetTextureOffset(MainTextureProperty, value);
    }

    /// <summary>The main texture's repeat count (1, 1 unless set).</summary>
    public Vector2 MainTextureScale
    {
        get => GetTextureScale(MainTextureProperty);
        set => SetTextureScale(MainTextureProperty, value);
    }

    /// <summary>Counts changes of the values.</summary>
    internal int Version => _properties.Version;

    internal MaterialProperties Properties => _properties;

    /// <summary>Whether the property was set or the shader reads it.</summary>
    public bool HasProperty(string name) => _properties.Contains(name) || name is ColorProperty or MainTextureProperty;

    public void SetFloat(string name, float value) => _properties.SetFloat(name, value);

    /// <summary>The float, or 0 when none is set.</summary>
    public float GetFloat(string name) => _properties.TryGetFloat(name, out var v) ? v : 0f;

    public void SetColor(string name, Color value) => _properties.SetColor(name, value);

    /// <summary>The colour; white for "_Color" and clear for others when none is set.</summary>
    public Color GetColor(string name) =>
        _properties.TryGetColor(name, out var c) ? c : name == ColorProperty ? Color.White : Color.Clear;

    public void SetVector(string name, Vector4 value) => _properties.SetVector(name, value);

    public Vector4 GetVector(string name) => _properties.TryGetVector(name, out var v) ? v : Vector4.Zero;

    public void SetTexture(string name, Texture? value) => _properties.SetTexture(name, value);

    public Texture? GetTexture(string name) => _properties.TryGetTexture(name, out var t) ? t : null;

    public void SetTextureOffset(string name, Vector2 offset)
    {
        var st = ScaleAndOffset(name);
        _properties.SetVector(name + "_ST", new Vector4(st.X, st.Y, offset.X, offset.Y));
    }

    public Vector2 GetTextureOffset(string name)
    {
        var st = ScaleAndOffset(name);
        return new Vector2(st.Z, st.W);
    }

    public void SetTextureScale(string name, Vector2 scale)
    {
        var st = ScaleAndOffset(name);
        _properties.SetVector(name + "_ST", new Vector4(scale.X, scale.Y, st.Z, st.W));
    }

    public Vector2 GetTextureScale(string name)
    {
        var st = ScaleAndOffset(name);
        return new Vector2(st.X, st.Y);
    }

    /// <summary>Takes every value of another material (its shader and blend stay).</summary>
    public void CopyPropertiesFromMaterial(Material other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _properties.CopyFrom(other._properties);
    }

    /// <summary>A copy that can be changed without touching this one.</summary>
    public Material Copy()
    {
        var copy = new Material(Name, _shader, new MaterialProperties()) { Blend = Blend };
        copy._properties.CopyFrom(_properties);
        return copy;
    }

    private Vector4 ScaleAndOffset(string name) =>
        _properties.TryGetVector(name + "_ST", out var st) ? st : new Vector4(1, 1, 0, 0);
}
