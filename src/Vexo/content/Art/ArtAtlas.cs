using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Resources;

namespace Vexo.Content.Art;

/// <summary>
/// One of the game's art atlases ("art/board", "art/ui", "art/map"): a packed PNG and, beside it, its sprite table
/// (the same name with ".atlas.json"), cut into sprites by name. The table lists, per sprite, its name, its rect
/// (x and y of the top-left corner in the image, y counting down from the image's top, then width and height), its
/// pivot (fractions from the lower-left corner), its nine-slice border (left, bottom, right, top) and its pixels per
/// unit. A missing or unreadable file, a broken entry or an unknown name is logged once as an error naming it, and
/// the magenta placeholder stands in, so the game goes on and the gap shows.
/// </summary>
public sealed class ArtAtlas
{
    public const string BoardPath = "art/board";
    public const string UiPath = "art/ui";
    public const string MapPath = "art/map";

    private static readonly ConditionalWeakTable<ResourceStore, Dictionary<string, ArtAtlas>> Loaded = new();

    private readonly Dictionary<string, Sprite> _sprites;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture> _repeating = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _lone = new(StringComparer.Ordinal);
    private ResourceStore? _store;

    private ArtAtlas(string path, Texture? texture, Dictionary<string, Sprite> sprites, float pixelsPerUnit)
    {
        Path = path;
        Texture = texture;
        _sprites = sprites;
        Placeholder = MakePlaceholder(pixelsPerUnit);
    }

    /// <summary>The resource path the atlas was loaded from.</summary>
    public string Path { get; }

    /// <summary>The atlas's texture, or null when it could not be loaded.</summary>
    public Texture? Texture { get; }

    /// <summary>The atlas's image and the repeating textures cut from it so far.</summary>
    public IEnumerable<Texture> Textures => Texture is null ? _repeating.Values : _repeating.Values.Prepend(Texture);

    /// <summary>The sprites the atlas holds.</summary>
    public IReadOnlyCollection<Sprite> Sprites => _sprites.Values;

    /// <summary>The names of the sprites the atlas holds.</summary>
    public IReadOnlyCollection<string> Names => _sprites.Keys;

    /// <summary>The magenta square shown for a sprite that is missing; about as large as the atlas's usual sprite.</summary>
    public Sprite Placeholder { get; }

    /// <summary>Loads an atlas from the running world's packed resources.</summary>
    public static ArtAtlas Load(string path) => Load(World.Require().Resources, path);

    /// <summary>Loads an atlas from a resource store; what cannot be read is logged and left out. The atlases are
    /// used all along, so each is read once per store: clearing the store's cache between levels must not decode
    /// and upload the same picture again while the first copy is still held.</summary>
    public static ArtAtlas Load(ResourceStore store, string path)
    {
        ArgumentNullException.ThrowIfNull(store);
        var loaded = Loaded.GetOrCreateValue(store);
        lock (loaded)
        {
            if (loaded.TryGetValue(path, out var atlas) && atlas.Texture is { IsDestroyed: false })
            {
                return atlas;
            }

            atlas = Read(store, path);
            if (atlas.Texture is { } texture)
            {
                // Cut before the first draw drops the colours: past that the atlases are only drawn.
                foreach (var name in ArtNames.RepeatingSprites.Where(atlas._sprites.ContainsKey))
                {
                    atlas.RepeatingTexture(name).IsReadable = false;
                }

                foreach (var name in ArtNames.LoneSprites.Where(atlas._sprites.ContainsKey))
                {
                    atlas.CutLone(name);
                }

                texture.IsReadable = false;
                atlas._store = store;
                loaded[path] = atlas;
            }

            return atlas;
        }
    }

    /// <summary>The atlas of that path if it is loaded with its image; nothing is read.</summary>
    public static bool TryGetLoaded(ResourceStore store, string path, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out ArtAtlas? atlas)
    {
        ArgumentNullException.ThrowIfNull(store);
        var loaded = Loaded.GetOrCreateValue(store);
        lock (loaded)
        {
            return loaded.TryGetValue(path, out atlas) && atlas.Texture is { IsDestroyed: false };
        }
    }

    /// <summary>Starts decoding an atlas's image and table on worker threads (when the store decodes in the
    /// background), so that the <see cref="Load(ResourceStore, string)"/> that follows does not decode in its frame.
    /// Nothing is started for an atlas already loaded; the task ends when the work has ended, well or not.</summary>
    public static Task Prefetch(ResourceStore store, string path)
    {
        ArgumentNullException.ThrowIfNull(store);
        return TryGetLoaded(store, path, out _) ? Task.CompletedTask : Task.WhenAll(store.Prefetch<Texture>(path), store.Prefetch<TextAsset>(path + ".atlas"));
    }

    /// <summary>Whether <see cref="Load(ResourceStore, string)"/> would decode nothing: the atlas is loaded, or its
    /// image and table have been decoded ahead.</summary>
    public static bool IsDecodedAhead(ResourceStore store, string path)
    {
        ArgumentNullException.ThrowIfNull(store);
        return TryGetLoaded(store, path, out _)
            || (store.IsDecodedAhead<Texture>(path) && store.IsDecodedAhead<TextAsset>(path + ".atlas"));
    }

    private static ArtAtlas Read(ResourceStore store, string path)
    {
        if (!store.TryLoad<Texture>(path, out var texture, out var textureError))
        {
            Log.Error($"[Art] The atlas image of '{path}' cannot be loaded: {textureError}");
            return new ArtAtlas(path, null, new Dictionary<string, Sprite>(), 1f);
        }

        if (!store.TryLoad<TextAsset>(path + ".atlas", out var table, out var tableError))
        {
            Log.Error($"[Art] The sprite table of '{path}' cannot be loaded: {tableError}");
            return new ArtAtlas(path, texture, new Dictionary<string, Sprite>(), 1f);
        }

        return FromTable(path, texture, table.Text);
    }

    /// <summary>Cuts a decoded atlas texture by its sprite table text.</summary>
    public static ArtAtlas FromTable(string path, Texture texture, string tableJson)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        var ppus = new List<float>();
        try
        {
            using var document = JsonDocument.Parse(tableJson);
            foreach (var entry in document.RootElement.GetProperty("sprites").EnumerateArray())
            {
                if (TryReadSprite(path, texture, entry, out var sprite))
                {
                    sprites[sprite.Name] = sprite;
                    ppus.Add(sprite.PixelsPerUnit);
                }
            }
        }
        catch (Exception ex) when (ex is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Error($"[Art] The sprite table of '{path}' is not readable: {ex.Message}");
        }

        // The placeholder takes the most common scale, so that it is drawn at about a sprite's size.
        var ppu = ppus.Count == 0 ? 1f : ppus.GroupBy(p => p).OrderByDescending(g => g.Count()).ThenBy(g => g.Key).First().Key;
        return new ArtAtlas(path, texture, sprites, ppu);
    }

    /// <summary>The sprite of that name, or the placeholder (the first time a name is missing, it is logged).</summary>
    public Sprite GetSprite(string name)
    {
        if (TryGetSprite(name, out var sprite))
        {
            return sprite;
        }

        if (_reported.Add(name))
        {
            Log.Error($"[Art] The atlas '{Path}' has no sprite '{name}'.");
        }

        return Placeholder;
    }

    /// <summary>A sprite's pixels as a texture of its own that repeats (an atlas cannot repeat one of its parts): for
    /// ground meshes and scrolling strips. Cut once per name (the sprites of <see cref="ArtNames.RepeatingSprites"/>
    /// as the atlas is loaded); a missing sprite gives the placeholder's.</summary>
    public Texture RepeatingTexture(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (_repeating.TryGetValue(name, out var cut) && !cut.IsDestroyed)
        {
            return cut;
        }

        var sprite = GetSprite(name);
        var (x0, y0) = ((int)sprite.Rect.X, (int)sprite.Rect.Y);
        var (width, height) = ((int)sprite.Rect.Width, (int)sprite.Rect.Height);
        var texture = sprite.Texture.Cut(x0, y0, width, height, name);
        texture.WrapMode = TextureWrapMode.Repeat;
        _repeating[name] = texture;
        return texture;
    }

    /// <summary>A sprite of <see cref="ArtNames.LoneSprites"/> on a texture of its own, cut as the atlas loaded: drawn
    /// while the atlas's image is released (see <see cref="ReleaseImage"/>). Any other name gives the atlas's sprite.</summary>
    public Sprite LoneSprite(string name) => _lone.TryGetValue(name ?? string.Empty, out var sprite) ? sprite : GetSprite(name!);

    /// <summary>Lets go of the atlas's image, colours and device copy, and of those of its repeating textures and its
    /// lone sprites but the <paramref name="kept"/> ones, while no view draws them (the map's while a level plays); the
    /// sprites stay. <see cref="TakeImageBack"/> and <see cref="DecodeSpriteAgain"/> give the images back before they
    /// are drawn again; a draw that comes first decodes in its frame.
    /// Nothing happens to an atlas without an image or not loaded from a store.</summary>
    public void ReleaseImage(params string[] kept)
    {
        if (_store is not { } store || Texture is not { IsDestroyed: false } texture)
        {
            return;
        }

        if (!texture.IsReleased)
        {
            texture.ReleaseImage(() => store.DecodeAgain(Path));
        }

        foreach (var (name, cut) in Releasable(kept))
        {
            cut.ReleaseImage(() => DecodeSpriteAgain(name));
        }
    }

    /// <summary>Starts finding, on workers, the alpha levels that <see cref="ReleaseImage"/> with the same
    /// <paramref name="kept"/> names keeps of the atlas's image and of each cut it lets go of, so that the release
    /// only takes them: a cut never drawn still holds its colours, which the release would read whole in its frame.</summary>
    public void FindAlphaAhead(params string[] kept)
    {
        if (_store is null || Texture is not { IsDestroyed: false } texture)
        {
            return;
        }

        texture.FindAlphaAhead();
        foreach (var (_, cut) in Releasable(kept))
        {
            cut.FindAlphaAhead();
        }
    }

    // The lone sprites but the kept ones, and the repeating textures, that still hold an image to let go of.
    private IEnumerable<(string Name, Texture Cut)> Releasable(string[] kept)
    {
        foreach (var (name, sprite) in _lone)
        {
            if (Array.IndexOf(kept, name) < 0 && IsReleasable(sprite.Texture))
            {
                yield return (name, sprite.Texture);
            }
        }

        foreach (var (name, texture) in _repeating)
        {
            if (IsReleasable(texture))
            {
                yield return (name, texture);
            }
        }
    }

    private static bool IsReleasable(Texture cut) => cut is { IsDestroyed: false, IsReleased: false, IsReadable: false };

    /// <summary>Gives a released atlas its image back from a new decoding (<see cref="DecodeImageAgain"/>), and its
    /// repeating textures theirs, cut from it; false when the image does not fit.</summary>
    public bool TakeImageBack(Texture decoded)
    {
        if (Texture is not { } texture || !texture.TakeColours(decoded))
        {
            return false;
        }

        foreach (var (name, cut) in _repeating)
        {
            if (cut.IsReleased && _sprites.TryGetValue(name, out var sprite))
            {
                cut.TakeColours(CutOut(texture, sprite));
            }
        }

        return true;
    }

    /// <summary>A new decoding of the atlas's image from its store; any thread may call it. Null (logged) when it
    /// cannot be decoded or the atlas was not loaded from a store.</summary>
    public Texture? DecodeImageAgain() => _store?.DecodeAgain(Path);

    /// <summary>Runs a new decoding (<see cref="DecodeImageAgain"/>, <see cref="DecodeSpriteAgain"/>) on a worker
    /// where the store decodes in the background; otherwise at once, as the store's own loads do.</summary>
    public Task<Texture?> DecodeAhead(Func<ArtAtlas, Texture?> decode)
    {
        ArgumentNullException.ThrowIfNull(decode);
        return _store is { DecodesInBackground: true } ? Task.Run(() => decode(this)) : Task.FromResult(decode(this));
    }

    /// <summary>A sprite's pixels cut from a new decoding of the atlas's image (a lone sprite's, a repeating
    /// texture's); any thread may call it. Null when the image cannot be decoded or the name is no sprite of the atlas.</summary>
    public Texture? DecodeSpriteAgain(string name) =>
        _sprites.TryGetValue(name ?? string.Empty, out var sprite) && DecodeImageAgain() is { } image ? CutOut(image, sprite) : null;

    public bool TryGetSprite(string name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Sprite? sprite) =>
        _sprites.TryGetValue(name ?? string.Empty, out sprite);

    private void CutLone(string name)
    {
        var sprite = _sprites[name];
        var texture = CutOut(sprite.Texture, sprite);
        texture.Filter = sprite.Texture.Filter;
        texture.IsReadable = false;
        _lone[name] = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), sprite.Pivot, sprite.PixelsPerUnit, sprite.Border, name);
    }

    private static Texture CutOut(Texture image, Sprite sprite) =>
        image.Cut((int)sprite.Rect.X, (int)sprite.Rect.Y, (int)sprite.Rect.Width, (int)sprite.Rect.Height, sprite.Name);

    private static bool TryReadSprite(string path, Texture texture, JsonElement entry, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Sprite? sprite)
    {
        sprite = null;
        var name = entry.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString() : null;
        try
        {
            if (string.IsNullOrEmpty(name))
            {
                throw new InvalidDataException("an entry has no name");
            }

            var rect = Numbers(entry, "rect", 4);
            var pivot = Numbers(entry, "pivot", 2);
            var border = Numbers(entry, "border", 4);
            var ppu = (float)entry.GetProperty("pixelsPerUnit").GetDouble();

            // The table counts y down from the image's top; sprites count up from its bottom.
            var bottom = texture.Height - rect[1] - rect[3];
            sprite = Sprite.Create(texture, new Rect(rect[0], bottom, rect[2], rect[3]), new Vector2(pivot[0], pivot[1]), ppu,
                new Vector4(border[0], border[1], border[2], border[3]), name);
            return true;
        }
        catch (Exception ex) when (ex is InvalidDataException or ArgumentException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            Log.Error($"[Art] The sprite '{name ?? "?"}' of '{path}' is broken: {ex.Message}");
            return false;
        }
    }

    private static float[] Numbers(JsonElement entry, string property, int count)
    {
        var values = entry.GetProperty(property).EnumerateArray().Select(v => (float)v.GetDouble()).ToArray();
        return values.Length == count && values.All(float.IsFinite)
            ? values
            : throw new InvalidDataException($"'{property}' needs {count} numbers");
    }

    private static Sprite MakePlaceholder(float pixelsPerUnit)
    {
        const int Pixels = 16;

        // 128 atlas pixels' worth of world size, drawn from a 16-pixel magenta square.
        var texture = Texture.Create(Pixels, Pixels, new Color(1f, 0f, 1f), "art-placeholder");
        texture.Filter = FilterMode.Point;
        return Sprite.Create(texture, new Rect(0, 0, Pixels, Pixels), new Vector2(0.5f, 0.5f), Pixels * pixelsPerUnit / 128f, default, "placeholder");
    }
}
