using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;
using System.Text;
using Vexo.Core;
using Vexo.Engine.Audio;
using Vexo.Engine.Drawing;
using Vexo.Engine.Resources;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Bundles;

public sealed partial class AssetBundle
{
    private static readonly string[] s_imageExtensions = [".png", ".jpg", ".jpeg"];
    private static readonly string[] s_soundExtensions = [".wav", ".ogg"];

    /// <summary>Assets made from this bundle, by entry and type; a sprite shares the texture of its entry.</summary>
    private readonly Dictionary<(string Entry, Type Type), object> _loaded = new();

    /// <summary>Assets asked for by <see cref="Prefetch{T}"/> and not made yet; guarded by the lock of
    /// <see cref="_loaded"/>. Whoever asks first makes one (a worker, or a load that overtakes the worker), the other waits.</summary>
    private readonly Dictionary<(string Entry, Type Type), Lazy<bool>> _decoding = new();

    /// <summary>
    /// The asset of that name as a T, made once and then given again: <see cref="Texture"/>, <see cref="Sprite"/>,
    /// <see cref="AudioClip"/>, <see cref="TextAsset"/>, <see cref="AssetBundleManifest"/>, or a <see cref="Template"/>
    /// registered under the name the entry holds (object: by the entry's extension). Null when the bundle has no such
    /// asset; a damaged asset is logged as an error and gives null too.
    /// </summary>
    public T? LoadAsset<T>(string name) where T : class
    {
        ThrowIfUnloaded();
        if (!TryFindEntry(name, out var entry))
        {
            return null;
        }

        if (TryLoad(entry, typeof(T), out var asset, out var error))
        {
            return asset as T;
        }

        Log.Error($"[Bundles] {error}");
        return null;
    }

    /// <summary>Starts loading an asset in the background; the request is done in a later frame with the asset, or
    /// with no asset and an error text.</summary>
    public AssetBundleRequest LoadAssetAsync<T>(string name) where T : class
    {
        ThrowIfUnloaded();
        var request = new AssetBundleRequest(this, name ?? string.Empty, typeof(T));
        request.Start(World.Require());
        return request;
    }

    /// <summary>
    /// Starts decoding assets of the bundle (sounds, textures, texts) on a worker thread when the world loads in the
    /// background, so that the frame which first asks for one takes it made; a load of one still being decoded waits
    /// for it, and a load of one not begun yet makes it itself. Names the bundle lacks and assets that do not decode
    /// are skipped here (their load reports them). The task ends when all have ended; a done task when nothing was
    /// started.
    /// </summary>
    public Task Prefetch<T>(IEnumerable<string> names) where T : class
    {
        ArgumentNullException.ThrowIfNull(names);
        ThrowIfUnloaded();
        if (World.Current is not { Resources.DecodesInBackground: true })
        {
            return Task.CompletedTask;
        }

        var queued = new List<(Lazy<bool> Work, (string, Type) Key)>();
        foreach (var name in names)
        {
            if (!TryFindEntry(name, out var entry))
            {
                continue;
            }

            var entryKey = entry.FullName.ToLowerInvariant();
            var type = typeof(T) == typeof(object) || typeof(T) == typeof(EngineObject) ? TypeByExtension(entryKey) : typeof(T);
            if (type == typeof(Template))
            {
                continue;
            }

            var key = (entryKey, type);
            lock (_loaded)
            {
                if (_loaded.ContainsKey(key) || _decoding.ContainsKey(key))
                {
                    continue;
                }

                var work = new Lazy<bool>(() => TryMake(entry, entryKey, type, out _, out _), LazyThreadSafetyMode.ExecutionAndPublication);
                _decoding[key] = work;
                queued.Add((work, key));
            }
        }

        // One worker takes them in turn: the start asks for ~75 sounds at once, and a worker for each took every
        // core from the main thread and the drawing driver for a dozen frames; in turn they take ~0.2 s.
        return queued.Count == 0 ? Task.CompletedTask : Task.Run(() =>
        {
            foreach (var (work, key) in queued)
            {
                try
                {
                    _ = work.Value;
                }
                finally
                {
                    Forget(key);
                }
            }
        });
    }

    private void Forget((string Entry, Type Type) key)
    {
        lock (_loaded)
        {
            _decoding.Remove(key);
        }
    }

    /// <summary>Decodes one asset (any thread; templates only on the main thread).</summary>
    internal bool TryLoadByName(string name, Type type, out object? asset, [NotNullWhen(false)] out string? error)
    {
        asset = null;
        if (!TryFindEntry(name, out var entry))
        {
            error = $"Asset '{name}' is not in the bundle '{Name}'.";
            return false;
        }

        return TryLoad(entry, type, out asset, out error);
    }

    private bool TryLoad(ZipArchiveEntry entry, Type type, [NotNullWhen(true)] out object? asset, [NotNullWhen(false)] out string? error)
    {
        var key = entry.FullName.ToLowerInvariant();
        type = type == typeof(object) || type == typeof(EngineObject) ? TypeByExtension(key) : type;
        Lazy<bool>? decoding;
        lock (_loaded)
        {
            if (_loaded.TryGetValue((key, type), out asset) && asset is not EngineObject { IsDestroyed: true })
            {
                error = null;
                return true;
            }

            decoding = _decoding.GetValueOrDefault((key, type));
        }

        // Made here when no worker has begun it, else waited for rather than made twice.
        if (decoding is not null)
        {
            _ = decoding.Value;
            lock (_loaded)
            {
                if (_loaded.TryGetValue((key, type), out asset) && asset is not EngineObject { IsDestroyed: true })
                {
                    error = null;
                    return true;
                }
            }
        }

        return TryMake(entry, key, type, out asset, out error);
    }

    /// <summary>Reads and decodes an asset and keeps it.</summary>
    private bool TryMake(ZipArchiveEntry entry, string key, Type type, [NotNullWhen(true)] out object? asset, [NotNullWhen(false)] out string? error)
    {
        if (!TryRead(entry, out var bytes, out error) || !TryDecode(key, type, bytes, out asset, out error))
        {
            asset = null;
            return false;
        }

        lock (_loaded)
        {
            _loaded[(key, type)] = asset;
        }

        return true;
    }

    private bool TryRead(ZipArchiveEntry entry, [NotNullWhen(true)] out byte[]? bytes, [NotNullWhen(false)] out string? error)
    {
        bytes = null;
        lock (_archive)
        {
            if (IsUnloaded)
            {
                error = $"The bundle '{Name}' was unloaded.";
                return false;
            }

            try
            {
                using var stream = entry.Open();
                using var buffer = new MemoryStream((int)Math.Min(entry.Length, MaxAssetBytes));
                var chunk = new byte[81920];
                int n;
                while ((n = stream.Read(chunk)) > 0)
                {
                    // The declared size is outside input too: never inflate past it.
                    if (buffer.Length + n > entry.Length)
                    {
                        error = $"The entry '{entry.FullName}' of the bundle '{Name}' is larger than it says.";
                        return false;
                    }

                    buffer.Write(chunk, 0, n);
                }

                bytes = buffer.ToArray();
                error = null;
                return true;
            }
            catch (InvalidDataException ex)
            {
                error = $"The entry '{entry.FullName}' of the bundle '{Name}' is damaged: {ex.Message}";
                return false;
            }
        }
    }

    private bool TryDecode(string key, Type type, byte[] bytes, [NotNullWhen(true)] out object? asset, [NotNullWhen(false)] out string? error)
    {
        var name = Path.GetFileNameWithoutExtension(key);
        asset = null;
        error = null;
        string? reason = null;
        if (type == typeof(TextAsset))
        {
            asset = new TextAsset(name, bytes);
        }
        else if (type == typeof(Texture) || type == typeof(Sprite))
        {
            Texture? texture;
            lock (_loaded)
            {
                texture = _loaded.TryGetValue((key, typeof(Texture)), out var t) && t is Texture { IsDestroyed: false } shared ? shared : null;
            }

            if (texture is null && Texture.TryDecode(bytes, name, out texture, out reason))
            {
                lock (_loaded)
                {
                    _loaded[(key, typeof(Texture))] = texture;
                }
            }

            asset = texture is null ? null : type == typeof(Texture) ? texture : Sprite.FromTexture(texture);
        }
        else if (type == typeof(AudioClip))
        {
            asset = AudioClip.TryDecode(bytes, name, out var clip, out reason) ? clip : null;
        }
        else if (type == typeof(AssetBundleManifest))
        {
            asset = AssetBundleManifest.TryParse(bytes, out var manifest, out reason) ? manifest : null;
        }
        else if (type == typeof(Template))
        {
            var templateName = Encoding.UTF8.GetString(bytes).Trim();
            if (World.Require().Templates.TryGet(templateName, out var template))
            {
                asset = template;
            }
            else
            {
                reason = $"no template is registered as '{templateName}'";
            }
        }
        else
        {
            error = $"Assets of type {type.Name} cannot be loaded from bundles ('{key}' in '{Name}').";
            return false;
        }

        if (asset is null)
        {
            error = $"The asset '{key}' of the bundle '{Name}' is not a readable {type.Name}: {reason}";
            return false;
        }

        return true;
    }

    private static Type TypeByExtension(string key)
    {
        var extension = Path.GetExtension(key);
        return s_imageExtensions.Contains(extension) ? typeof(Texture)
            : s_soundExtensions.Contains(extension) ? typeof(AudioClip)
            : extension == ".template" ? typeof(Template)
            : key == AssetBundleManifest.AssetName ? typeof(AssetBundleManifest)
            : typeof(TextAsset);
    }

    private EngineObject[] TakeLoaded()
    {
        lock (_loaded)
        {
            var assets = _loaded.Values.OfType<EngineObject>().Distinct().ToArray();
            _loaded.Clear();
            return assets;
        }
    }

    private void ThrowIfUnloaded()
    {
        if (IsUnloaded)
        {
            throw new InvalidOperationException($"The bundle '{Name}' was unloaded; load it again to take assets from it.");
        }
    }
}
