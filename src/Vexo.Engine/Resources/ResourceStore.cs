using System.Diagnostics.CodeAnalysis;
using Vexo.Core;
using Vexo.Engine.Audio;
using Vexo.Engine.Drawing;
using Vexo.Engine.Routines;

namespace Vexo.Engine.Resources;

/// <summary>
/// The resources packed with the application (the folder "resources" next to the executable), loaded by a path
/// relative to that folder with "/" separators, with or without the file's extension. Text, bytes, textures,
/// sprites and sounds are supported; a loaded asset is cached until unloaded. Paths that leave the folder are refused.
/// </summary>
public sealed partial class ResourceStore
{
    private static readonly string[] s_textExtensions = [".txt", ".json", ".bytes", ".xml", ".csv", ".cer", ".pem"];
    private static readonly string[] s_imageExtensions = [".png", ".jpg", ".jpeg"];
    private static readonly string[] s_soundExtensions = [".wav", ".ogg"];

    private const int MaxLinkDepth = 32;

    private readonly Dictionary<(string Path, Type Type), EngineObject> _cache = new();
    private readonly List<ResourceRequest> _pending = new();

    /// <summary>Makes a store over a folder; null or a missing folder gives a store in which nothing is found.</summary>
    public ResourceStore(string? root)
    {
        Root = root is null ? null : Path.GetFullPath(root);
    }

    /// <summary>The resources folder, or null.</summary>
    public string? Root { get; }

    /// <summary>The number of asynchronous loads still running.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>Whether a resource of that type exists at the path.</summary>
    public bool Exists<T>(string path) where T : EngineObject => TryResolve(path, typeof(T), out _, out _);

    /// <summary>Loads a resource at once; a missing or broken one is logged as an error and gives null.</summary>
    public T? Load<T>(string path) where T : EngineObject
    {
        if (TryLoad<T>(path, out var asset, out var error))
        {
            return asset;
        }

        Log.Error($"[Resources] {error}");
        return null;
    }

    /// <summary>Loads a resource at once, or says why it could not.</summary>
    public bool TryLoad<T>(string path, [NotNullWhen(true)] out T? asset, [NotNullWhen(false)] out string? error) where T : EngineObject
    {
        asset = null;
        if (!TryResolve(path, typeof(T), out var fullPath, out error))
        {
            return false;
        }

        TakePrefetched(fullPath, typeof(T));
        if (_cache.TryGetValue((fullPath, typeof(T)), out var cached) && !cached.IsDestroyed)
        {
            asset = (T)cached;
            return true;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(fullPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = $"Cannot read resource '{path}': {ex.Message}";
            return false;
        }

        if (!TryDecode(path, fullPath, typeof(T), bytes, out var decoded, out error))
        {
            return false;
        }

        asset = (T)decoded;
        return true;
    }

    /// <summary>Every resource of type T directly in a folder, in name order; an empty array when there is none.</summary>
    public T[] LoadAll<T>(string folder) where T : EngineObject
    {
        if (!TryResolveFolder(folder, out var fullFolder))
        {
            return [];
        }

        var names = Directory.EnumerateFiles(fullFolder)
            .Where(f => ExtensionsFor(typeof(T)).Contains(Path.GetExtension(f).ToLowerInvariant()))
            .Select(f => Path.GetFileNameWithoutExtension(f))
            .Distinct(StringComparer.Ordinal)
            .Order(StringComparer.Ordinal);
        var list = new List<T>();
        foreach (var name in names)
        {
            var relative = folder.Length == 0 ? name : folder.TrimEnd('/') + "/" + name;
            if (TryLoad<T>(relative, out var asset, out var error))
            {
                list.Add(asset);
            }
            else
            {
                Log.Error($"[Resources] {error}");
            }
        }

        return list.ToArray();
    }

    /// <summary>Starts loading a resource in the background; the request is done in the next frame, with the asset
    /// or an error text.</summary>
    public ResourceRequest LoadAsync<T>(string path) where T : EngineObject
    {
        var request = new ResourceRequest(path ?? string.Empty, typeof(T));
        if (!TryResolve(path ?? string.Empty, typeof(T), out var fullPath, out var error))
        {
            request.FullPath = null;
            request.Reading = Task.FromException<byte[]>(new FileNotFoundException(error));
        }
        else
        {
            request.FullPath = fullPath;
            request.Reading = Task.Run(() => File.ReadAllBytesAsync(fullPath));
        }

        _pending.Add(request);
        return request;
    }

    /// <summary>Forgets a cached asset so the next load reads it again.</summary>
    public void Unload(EngineObject asset)
    {
        // A plain walk: the query's generic code over these keys was compiled at its first call (~3 ms, a level
        // start's frame), and the dictionary allows removals while it is walked.
        foreach (var pair in _cache)
        {
            if (ReferenceEquals(pair.Value, asset))
            {
                _cache.Remove(pair.Key);
            }
        }
    }

    /// <summary>Forgets every cached asset.</summary>
    public AsyncOperation UnloadUnusedAssets()
    {
        _cache.Clear();
        return AsyncOperation.Done();
    }

    /// <summary>Finishes the loads started before this frame (main thread, once a frame). The file is read in the
    /// background meanwhile; a read still running is waited for, so a load always ends in the next frame.</summary>
    internal void Poll()
    {
        if (_pending.Count == 0)
        {
            return;
        }

        var due = _pending.ToArray();
        _pending.Clear();
        foreach (var request in due)
        {
            // Set by LoadAsync for every request it queues.
            var reading = request.Reading!;
            try
            {
                reading.Wait();
            }
            catch (AggregateException)
            {
                // Reported from the task's own state below.
            }

            if (request.FullPath is null || reading.IsFaulted || reading.IsCanceled)
            {
                var reason = reading.Exception?.GetBaseException().Message ?? "the load was cancelled";
                request.Finish(null, request.FullPath is null ? reason : $"Cannot read resource '{request.Path}': {reason}");
                continue;
            }

            TakePrefetched(request.FullPath, request.AssetType);
            if (_cache.TryGetValue((request.FullPath, request.AssetType), out var cached) && !cached.IsDestroyed)
            {
                request.Finish(cached, null);
            }
            else if (TryDecode(request.Path, request.FullPath, request.AssetType, reading.Result, out var asset, out var error))
            {
                request.Finish(asset, null);
            }
            else
            {
                request.Finish(null, error);
            }
        }
    }

    private bool TryDecode(string path, string fullPath, Type type, byte[] bytes, [NotNullWhen(true)] out EngineObject? asset,
        [NotNullWhen(false)] out string? error)
    {
        error = null;
        if (type == typeof(Texture) || type == typeof(Sprite))
        {
            // A sprite of a path shares the texture loaded from that path, so the pixels are uploaded once.
            if (!_cache.TryGetValue((fullPath, typeof(Texture)), out var texture) || texture.IsDestroyed)
            {
                if (!TryDecodeNew(path, fullPath, typeof(Texture), bytes, out texture, out error))
                {
                    asset = null;
                    return false;
                }

                _cache[(fullPath, typeof(Texture))] = texture;
            }

            asset = type == typeof(Texture) ? texture : Sprite.FromTexture((Texture)texture);
        }
        else if (!TryDecodeNew(path, fullPath, type, bytes, out asset, out error))
        {
            return false;
        }

        _cache[(fullPath, type)] = asset;
        return true;
    }

    /// <summary>Makes a new text, texture or sound from a file's bytes; touches nothing shared, so any thread may call it.</summary>
    private static bool TryDecodeNew(string path, string fullPath, Type type, byte[] bytes, [NotNullWhen(true)] out EngineObject? asset,
        [NotNullWhen(false)] out string? error)
    {
        var name = Path.GetFileNameWithoutExtension(fullPath);
        asset = null;
        error = null;
        string? reason;
        if (type == typeof(TextAsset))
        {
            asset = new TextAsset(name, bytes);
        }
        else if (type == typeof(Texture))
        {
            if (Texture.TryDecode(bytes, name, out var texture, out reason))
            {
                asset = texture;
            }
            else
            {
                error = $"Resource '{path}' is not a readable image: {reason}";
            }
        }
        else if (type == typeof(AudioClip))
        {
            if (AudioClip.TryDecode(bytes, name, out var clip, out reason))
            {
                asset = clip;
            }
            else
            {
                error = $"Resource '{path}' is not a readable sound: {reason}";
            }
        }
        else
        {
            error = $"Resources of type {type.Name} cannot be loaded ('{path}').";
        }

        return asset is not null;
    }

    private static string[] ExtensionsFor(Type type) =>
        type == typeof(Texture) || type == typeof(Sprite) ? s_imageExtensions
        : type == typeof(AudioClip) ? s_soundExtensions
        : s_textExtensions;

    private bool TryResolve(string path, Type type, [NotNullWhen(true)] out string? fullPath, [NotNullWhen(false)] out string? error)
    {
        fullPath = null;
        if (!TryCombine(path, out var combined))
        {
            error = $"Resource path '{path}' is not a path inside the resources folder.";
            return false;
        }

        var candidates = ExtensionsFor(type).Contains(Path.GetExtension(combined).ToLowerInvariant())
            ? ExtensionsFor(type).Select(e => combined + e).Prepend(combined)
            : ExtensionsFor(type).Select(e => combined + e);
        foreach (var candidate in candidates)
        {
            if (!File.Exists(candidate))
            {
                continue;
            }

            if (!IsInsideRoot(candidate))
            {
                error = $"Resource path '{path}' leads outside the resources folder through a link.";
                return false;
            }

            fullPath = candidate;
            error = null;
            return true;
        }

        error = Root is null
            ? $"Resource not found: '{path}' (no resources folder)."
            : $"Resource not found: '{path}' ({type.Name}) under {Root}.";
        return false;
    }

    private bool TryResolveFolder(string folder, [NotNullWhen(true)] out string? fullFolder)
    {
        fullFolder = null;
        if (!TryCombine(folder, out var combined) || !Directory.Exists(combined) || !IsInsideRoot(combined))
        {
            return false;
        }

        fullFolder = combined;
        return true;
    }

    /// <summary>Joins a relative resource path to the root, refusing rooted paths and anything that climbs out.</summary>
    private bool TryCombine(string path, [NotNullWhen(true)] out string? combined)
    {
        combined = null;
        if (Root is null || path is null || Path.IsPathRooted(path) || path.Contains('\\') || path.Contains('\0'))
        {
            return false;
        }

        var segments = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (segments.Any(s => s is "." or ".."))
        {
            return false;
        }

        var full = Path.GetFullPath(Path.Combine([Root, .. segments]));
        if (full != Root && !full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            return false;
        }

        combined = full;
        return true;
    }

    // The check on the path's text cannot see links: a link inside the folder may point anywhere. Both sides are
    // compared with every link on them resolved.
    private bool IsInsideRoot(string full)
    {
        try
        {
            var root = RealPath(Root!);
            var real = RealPath(full);
            return real == root || real.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static string RealPath(string full, int depth = 0)
    {
        if (depth > MaxLinkDepth)
        {
            throw new IOException("Too many levels of links.");
        }

        var root = Path.GetPathRoot(full) ?? string.Empty;
        var current = root;
        foreach (var segment in full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            var next = Path.Combine(current, segment);
            if (new FileInfo(next).LinkTarget is { } target)
            {
                next = RealPath(Path.GetFullPath(target, current), depth + 1);
            }

            current = next;
        }

        return current;
    }
}
