using System.Collections.Concurrent;
using Vexo.Core;
using Vexo.Engine.Audio;
using Vexo.Engine.Drawing;

namespace Vexo.Engine.Resources;

/// <summary>Resources decoded ahead on worker threads, so that the frame which loads them does not decode them.</summary>
public sealed partial class ResourceStore
{
    private readonly ConcurrentDictionary<(string Path, Type Type), Lazy<Prefetched>> _prefetches = new();

    /// <summary>Whether <see cref="Prefetch{T}"/> decodes on worker threads; without it, it does nothing and every
    /// resource is decoded by the load that asks for it.</summary>
    public bool DecodesInBackground { get; init; }

    /// <summary>
    /// Starts reading and decoding a texture, sound or text on a worker thread, so that the load that follows takes
    /// the result instead of decoding in its frame (a sprite's path decodes its texture). The task ends when the work
    /// has ended, well or not: a file that does not decode is decoded again by its load, which reports it as without
    /// a prefetch. A done task comes back when nothing is started (already loaded, not found, no background decoding).
    /// </summary>
    public Task Prefetch<T>(string path) where T : EngineObject
    {
        var type = typeof(T) == typeof(Sprite) ? typeof(Texture) : typeof(T);
        if (!DecodesInBackground || (type != typeof(Texture) && type != typeof(AudioClip) && type != typeof(TextAsset))
            || !TryResolve(path ?? string.Empty, type, out var fullPath, out _)
            || (_cache.TryGetValue((fullPath, type), out var cached) && !cached.IsDestroyed))
        {
            return Task.CompletedTask;
        }

        // A load that comes before a worker has begun does the work itself, and waits for one that has begun.
        var work = _prefetches.GetOrAdd((fullPath, type),
            key => new Lazy<Prefetched>(() => DecodeAhead(path!, key.Path, key.Type), LazyThreadSafetyMode.ExecutionAndPublication));
        return Task.Run(() => work.Value);
    }

    /// <summary>Whether the resource of that path is loaded, or its prefetch has ended, so that its load decodes
    /// nothing in its frame; false when no prefetch began (its load would decode it).</summary>
    public bool IsDecodedAhead<T>(string path) where T : EngineObject
    {
        var type = typeof(T) == typeof(Sprite) ? typeof(Texture) : typeof(T);
        if (!TryResolve(path ?? string.Empty, type, out var fullPath, out _))
        {
            return false;
        }

        return (_cache.TryGetValue((fullPath, type), out var cached) && !cached.IsDestroyed)
            || (_prefetches.TryGetValue((fullPath, type), out var work) && work.IsValueCreated);
    }

    /// <summary>A new decoding of the image at that path, past the cache and any prefetch (a released texture's
    /// colours); any thread may call it. Null, with the reason logged, when it cannot be read.</summary>
    public Texture? DecodeAgain(string path)
    {
        if (!TryResolve(path ?? string.Empty, typeof(Texture), out var fullPath, out var error))
        {
            Log.Error($"[Resources] {error}");
            return null;
        }

        try
        {
            if (TryDecodeNew(path!, fullPath, typeof(Texture), File.ReadAllBytes(fullPath), out var asset, out error))
            {
                return (Texture)asset;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = $"Cannot read resource '{path}': {ex.Message}";
        }

        Log.Error($"[Resources] {error}");
        return null;
    }

    private static Prefetched DecodeAhead(string path, string fullPath, Type type)
    {
        try
        {
            return TryDecodeNew(path, fullPath, type, File.ReadAllBytes(fullPath), out var asset, out _) ? new Prefetched(asset) : new Prefetched(null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new Prefetched(null);
        }
    }

    /// <summary>Moves what a prefetch of that file made into the cache: decoded here when no worker has begun it yet,
    /// waited for when one is at work.</summary>
    private void TakePrefetched(string fullPath, Type type)
    {
        type = type == typeof(Sprite) ? typeof(Texture) : type;
        if (_prefetches.IsEmpty || !_prefetches.TryRemove((fullPath, type), out var running))
        {
            return;
        }

        if (running.Value.Asset is { } asset && (!_cache.TryGetValue((fullPath, type), out var cached) || cached.IsDestroyed))
        {
            _cache[(fullPath, type)] = asset;
        }
    }

    private readonly record struct Prefetched(EngineObject? Asset);
}
