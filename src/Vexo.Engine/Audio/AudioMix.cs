namespace Vexo.Engine.Audio;

/// <summary>The master settings the sources of one world read: volume and pause. Sources notice a change through
/// <see cref="Version"/>.</summary>
internal sealed class AudioMix
{
    private float _volume = 1f;
    private bool _isPaused;

    public IAudioBackend Backend { get; }

    public AudioMix(IAudioBackend backend)
    {
        Backend = backend;
    }

    public int Version { get; private set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = value;
            Version++;
        }
    }

    public bool IsPaused
    {
        get => _isPaused;
        set
        {
            _isPaused = value;
            Version++;
        }
    }
}
