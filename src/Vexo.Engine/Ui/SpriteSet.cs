using System.Diagnostics.CodeAnalysis;
using Vexo.Engine.Drawing;

namespace Vexo.Engine.Ui;

/// <summary>Named sprites that labels show inline with <c>&lt;sprite name=X&gt;</c>.</summary>
public sealed class SpriteSet
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public SpriteSet(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public int Count => _sprites.Count;

    /// <summary>Adds or replaces a sprite under a name (its own name by default).</summary>
    public void Add(Sprite sprite, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        _sprites[name ?? sprite.Name] = sprite;
    }

    public bool TryGet(string name, [NotNullWhen(true)] out Sprite? sprite) => _sprites.TryGetValue(name, out sprite);
}
