using System.Numerics;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Drawing;

/// <summary>
/// The base of components that draw in the world. Cameras draw the renderers of the layers they see, ordered by
/// sorting layer, then sorting order, then distance (farther first), then creation.
/// </summary>
public abstract class Renderer : Component
{
    private Material? _sharedMaterial;

    // A copy made by Material belongs to this renderer only; an instantiated copy of the object makes its own.
    [NotCloned]
    private bool _ownsMaterial;

    private MaterialProperties? _block;

    /// <summary>The sorting layer by name ("Default" unless set).</summary>
    public string SortingLayerName { get; set; } = SortingLayers.DefaultName;

    /// <summary>The order inside the sorting layer; higher draws later (on top).</summary>
    public int SortingOrder { get; set; }

    /// <summary>The material drawn with, shared with every renderer that has it; null for plain alpha blending.
    /// Changing it changes them all.</summary>
    public Material? SharedMaterial
    {
        get => _sharedMaterial;
        set
        {
            _sharedMaterial = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: the first read makes a copy of the shared material (or a new default
    /// one) and draws with it from then on; later reads give the same copy. Setting one makes it this renderer's own.</summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial || _sharedMaterial is null || _sharedMaterial.IsDestroyed)
            {
                var source = _sharedMaterial is { IsDestroyed: false } shared ? shared : null;
                _sharedMaterial = source?.Copy() ?? new Material("Default");
                _sharedMaterial.Name = (source?.Name ?? "Default") + " (Instance)";
                _ownsMaterial = true;
            }

            return _sharedMaterial;
        }
        set
        {
            _sharedMaterial = value;
            _ownsMaterial = value is not null;
        }
    }

    /// <summary>Whether values of a property block override the material for this renderer.</summary>
    public bool HasPropertyBlock => _block is { Count: > 0 };

    /// <summary>The box this renderer covers in world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Takes the block's values (a copy) to override the material's for this renderer only; null or an
    /// empty block removes the override.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        if (block is null || block.IsEmpty)
        {
            _block = null;
            return;
        }

        (_block ??= new MaterialProperties()).CopyFrom(block.Properties);
    }

    /// <summary>Fills the block with this renderer's override values (empty when there are none).</summary>
    public void GetPropertyBlock(MaterialPropertyBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        if (_block is null)
        {
            block.Clear();
        }
        else
        {
            block.Properties.CopyFrom(_block);
        }
    }

    /// <summary>Emits the renderer's draws for one camera.</summary>
    internal abstract void Draw(DrawContext context);

    /// <summary>The shader drawn with.</summary>
    internal Shader DrawShader => _sharedMaterial?.Shader ?? Shader.Default;

    /// <summary>A texture property: the block's, else the material's, else the fallback.</summary>
    internal Texture? TextureOf(string name, Texture? fallback = null)
    {
        if (_block is not null && _block.TryGetTexture(name, out var own))
        {
            return own;
        }

        return _sharedMaterial?.GetTexture(name) ?? fallback;
    }

    /// <summary>A float property: the block's, else the material's, else the fallback.</summary>
    internal float FloatOf(string name, float fallback = 0f)
    {
        if (_block is not null && _block.TryGetFloat(name, out var own))
        {
            return own;
        }

        return _sharedMaterial is { } m && m.Properties.TryGetFloat(name, out var v) ? v : fallback;
    }

    /// <summary>The main texture's scale and offset (block, then material), each offset component wrapped to its
    /// fraction (keeping its sign), so a texture scrolled for a long time stays exact.</summary>
    internal Vector4 MainTextureTransform()
    {
        var key = Material.MainTextureProperty + "_ST";
        var st = new Vector4(1, 1, 0, 0);
        if (_block is not null && _block.TryGetVector(key, out var own))
        {
            st = own;
        }
        else if (_sharedMaterial is { } m && m.Properties.TryGetVector(key, out var shared))
        {
            st = shared;
        }

        return new Vector4(st.X, st.Y, st.Z % 1f, st.W % 1f);
    }

    private protected Color Tinted(Color color)
    {
        if (_block is not null && _block.TryGetColor(Material.ColorProperty, out var own))
        {
            return color * own;
        }

        return _sharedMaterial is null ? color : color * _sharedMaterial.Color;
    }

    private protected BlendMode Blend => _sharedMaterial?.Blend ?? BlendMode.Alpha;
}
