using Vexo.Content.Audio;
using Vexo.Core.Resources;
using Vexo.Engine.Audio;

namespace Vexo.Tests.Board.Kit;

/// <summary>An asset link that has the sound settings of every name asked for, each with a clip of that name, so that
/// a recording audio backend hears which sounds the game plays.</summary>
internal sealed class SoundBook : IResourcesSource, IAssetLinker
{
    public const string LinkName = "Tests/Sounds";

    private readonly IResourcesSource _next;
    private readonly Dictionary<string, SoundSettings> _sounds = new();

    /// <summary>The names of the sounds read so far, played or not.</summary>
    public IReadOnlyCollection<string> Read => _sounds.Keys;

    public SoundBook(IResourcesSource next)
    {
        _next = next;
    }

    public IAssetLinker? Load(string path) => path == LinkName ? this : _next.Load(path);

    public IResourceLoad LoadAsync(string path) => _next.LoadAsync(path);

    public void Unload(IAssetLinker linker)
    {
        if (!ReferenceEquals(linker, this))
        {
            _next.Unload(linker);
        }
    }

    public void UnloadUnusedAssets() => _next.UnloadUnusedAssets();

    public T? GetObject<T>(string section, string name) where T : class
    {
        if (section != AudioManager.DefaultSection || typeof(T) != typeof(SoundSettings))
        {
            return null;
        }

        if (!_sounds.TryGetValue(name, out var sound))
        {
            // Never refused nor taken over: every request plays on a channel of its own, so each is heard.
            sound = new SoundSettings { Name = name, AudioClip = AudioClip.Create(name, 1, 1000, new short[10]), Interrupted = false, MinSecondsDiff = -1f };
            _sounds.Add(name, sound);
        }

        return sound as T;
    }

    public T[]? GetAllObject<T>(string section) where T : class => null;
}
