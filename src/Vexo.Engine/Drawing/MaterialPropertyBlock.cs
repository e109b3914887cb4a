using System.Numerics;

namespace Vexo.Engine.Drawing;

/// <summary>Values that override a shared material's for one renderer (<see cref="Renderer.SetPropertyBlock"/>),
/// so that many renderers can share a material and still draw, say, their own texture.</summary>
public sealed class MaterialPropertyBlock
{
    internal MaterialProperties Properties { get; } = new();

    public bool IsEmpty => Properties.Count == 0;

    public void SetFloat(string name, float value) => Properties.SetFloat(name, value);

    public void SetColor(string name, Color value) => Properties.SetColor(name, value);

    public void SetVector(string name, Vector4 value) => Properties.SetVector(name, value);

    public void SetTexture(string name, Texture? value) => Properties.SetTexture(name, value);

    public float GetFloat(string name) => Properties.TryGetFloat(name, out var v) ? v : 0f;

    public Color GetColor(string name) => Properties.TryGetColor(name, out var c) ? c : Color.Clear;

    public Vector4 GetVector(string name) => Properties.TryGetVector(name, out var v) ? v : Vector4.Zero;

    public Texture? GetTexture(string name) => Properties.TryGetTexture(name, out var t) ? t : null;

    public bool HasProperty(string name) => Properties.Contains(name);

    public void Clear() => Properties.Clear();
}
