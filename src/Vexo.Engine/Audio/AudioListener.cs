namespace Vexo.Engine.Audio;

/// <summary>The ear of the scene: a master volume and a pause switch over every audio source of the running world.</summary>
public static class AudioListener
{
    /// <summary>The master volume, 0 to 1.</summary>
    public static float Volume
    {
        get => World.Require().AudioMix.Volume;
        set => World.Require().AudioMix.Volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Pauses every source while set.</summary>
    public static bool Pause
    {
        get => World.Require().AudioMix.IsPaused;
        set => World.Require().AudioMix.IsPaused = value;
    }
}
