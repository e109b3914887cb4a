using System.Numerics;
using Vexo.Content.Art;
using Vexo.Engine;
using Vexo.Engine.Drawing;

namespace Vexo.Map.Content;

/// <summary>
/// The map atlas at the map's scale: sprites of a hundred pixels a world unit (a level button is about one unit
/// wide), quads cut from the atlas for mesh renderers, and the shared materials. Made once per content.
/// </summary>
public sealed class MapKit
{
    /// <summary>Atlas pixels per world unit of the map's own sprites.</summary>
    public const float PixelsPerUnit = 100f;

    private readonly Dictionary<(string Name, float Ppu), Sprite> _sprites = new();
    private readonly Dictionary<string, Mesh> _quads = new();

    public MapKit(ArtAtlas atlas)
    {
        Atlas = atlas ?? throw new ArgumentNullException(nameof(atlas));
        var texture = atlas.Texture ?? Texture.Create(1, 1, Color.White, "missing map atlas");
        Material = new Material(Shader.Default) { MainTexture = texture };
        Additive = new Material(Shader.Find("Sprites/Additive")!);
    }

    public ArtAtlas Atlas { get; }

    /// <summary>The material of the mesh renderers cut from the atlas.</summary>
    public Material Material { get; }

    /// <summary>The material of glows and bursts.</summary>
    public Material Additive { get; }

    /// <summary>The atlas sprite at <paramref name="pixelsPerUnit"/>; 1 keeps the atlas's own pixel units.</summary>
    public Sprite Sprite(string name, float pixelsPerUnit = PixelsPerUnit)
    {
        if (_sprites.TryGetValue((name, pixelsPerUnit), out var sprite))
        {
            return sprite;
        }

        var source = Atlas.GetSprite(name);
        sprite = source.PixelsPerUnit == pixelsPerUnit
            ? source
            : Engine.Drawing.Sprite.Create(source.Texture, source.Rect, source.Pivot, pixelsPerUnit, name: name);
        _sprites.Add((name, pixelsPerUnit), sprite);
        return sprite;
    }

    /// <summary>A tiling sprite's pixels as a texture of its own that repeats, for ground meshes.</summary>
    public Texture TileTexture(string name) => Atlas.RepeatingTexture(name);

    /// <summary>A quad of the sprite's size and pivot in the xy plane, textured with the sprite's part of the atlas.</summary>
    public Mesh Quad(string name)
    {
        if (_quads.TryGetValue(name, out var mesh))
        {
            return mesh;
        }

        var sprite = Atlas.GetSprite(name);
        var size = sprite.Rect.Size / PixelsPerUnit;
        var min = -sprite.Pivot * size;
        var max = min + size;
        var uv = sprite.OuterUv;
        mesh = new Mesh(name)
        {
            Vertices = [new Vector3(min.X, min.Y, 0f), new Vector3(min.X, max.Y, 0f), new Vector3(max.X, max.Y, 0f), new Vector3(max.X, min.Y, 0f)],
            Uv = [new Vector2(uv.X, uv.Y), new Vector2(uv.X, uv.W), new Vector2(uv.Z, uv.W), new Vector2(uv.Z, uv.Y)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        _quads.Add(name, mesh);
        return mesh;
    }
}
