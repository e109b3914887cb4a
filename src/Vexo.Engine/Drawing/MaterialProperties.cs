/*
 * Backs both Material and MaterialPropertyBlock with one flat list, searched from the start by
 * exact, case-sensitive name. Every typed setter packs its value into a Vector4 or a texture
 * reference and goes through Set, which keeps one entry per name. The getters look the name up
 * again and unpack it, reporting through their result whether a usable entry was there.
 */
using System.Numerics;

namespace Vexo.Engine.Drawing;

/// <summary>Named float, colour, vector and texture values, kept in the order first set. A texture's scale and
/// offset live under its name plus "_ST" as (scale x, scale y, offset x, offset y). Copied with the object that
/// holds it when a template is instantiated.</summary>
[Serializable]
internal sealed class MaterialProperties
{
    private readonly List<Entry> _entries = new();

    public int Count => _entries.Count;

    /// <summary>Counts changes, so drawing can tell that something moved.</summary>
    public int Version { get; private set; }

    public bool Contains(string name) => IndexOf(name) >= 0;

    public void SetFloat(string name, float value) => Set(name, PropertyKind.Float, new Vector4(value, 0, 0, 0), null);

    public void SetColor(string name, Color value) => Set(name, PropertyKind.Color, new Vector4(value.R, value.G, value.B, value.A), null);

    public void SetVector(string name, Vector4 value) => Set(name, PropertyKind.Vector, value, null);

    public void SetTexture(string name, Texture? value) => Set(name, PropertyKind.Texture, default, value);

    public bool TryGetFloat(string name, out float value)
    {
        var found = TryGet(name, out var entry);
        value = entry.Value.X;
        return found;
    }

    /// <summary>
    /// Numeric kinds read as one another: a float set to 2 comes back here as the colour (2, 0, 0,
    /// 0) and counts as found.
    /// </summary>
    public bool TryGetColor(string name, out Color value)
    {
        var found = TryGet(name, out var entry);
        value = new Color(entry.Value.X, entry.Value.Y, entry.Value.Z, entry.Value.W);
        return found;
    }

    public bool TryGetVector(string name, out Vector4 value)
    {
        var found = TryGet(name, out var entry);
        value = entry.Value;
        return found;
    }

    /// <summary>
    /// A texture set to null still counts as found, with a null value; a number under the name does
    /// not.
    /// </summary>
    public bool TryGetTexture(string name, out Texture? value)
    {
        var i = IndexOf(name);
        value = i >= 0 ? _entries[i].Texture : null;
        return i >= 0 && _entries[i].Kind == PropertyKind.Texture;
    }

    public void Clear()
    {
        _entries.Clear();
        Version++;
    }

    /// <summary>
    /// Entries are value types, so later sets on either side leave the other alone, though both
    /// refer to the same textures. Version continues from its own count instead of taking the
    /// other's.
    /// </summary>
    public void CopyFrom(MaterialProperties other)
    {
        _entries.Clear();
        _entries.AddRange(other._entries);
        Version++;
    }

    /// <summary>
    /// A missing name gives a default entry, so callers unpack zeros without checking first.
    /// </summary>
    private bool TryGet(string name, out Entry entry)
    {
        var i = IndexOf(name);
        entry = i >= 0 ? _entries[i] : default;
        return i >= 0 && entry.Kind != PropertyKind.Texture;
    }

    private void Set(string name, PropertyKind kind, Vector4 value, Texture? texture)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var entry = new Entry(name, kind, value, texture);
        var i = IndexOf(name);
        // Replacing in place keeps the name's position, and the new kind displaces the old one.
        if (i >= 0)
        {
            _entries[i] = entry;
        }
        else
        {
            _entries.Add(entry);
        }

        Version++;
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            if (string.Equals(_entries[i].Name, name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    private enum PropertyKind
    {
        Float,
        Color,
        Vector,
        Texture,
    }

    private readonly record struct Entry(string Name, PropertyKind Kind, Vector4 Value, Texture? Texture);
}
