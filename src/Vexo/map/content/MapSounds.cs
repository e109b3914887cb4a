using Vexo.Content.Audio;
using Vexo.Engine.Audio;

namespace Vexo.Map.Content;

/// <summary>
/// The map's short sounds, made from notes: soft sine tones with a quick attack and a decaying tail, a little
/// sparkle of the octave above. Made once per content.
/// </summary>
internal sealed class MapSounds
{
    private const int Rate = 22050;

    public SoundSettings Click { get; } = Sound("map_level_click", (880f, 0f, 0.06f));

    public SoundSettings DisabledClick { get; } = Sound("map_level_locked", (196f, 0f, 0.12f), (185f, 0.06f, 0.12f));

    public SoundSettings LevelShow { get; } = Sound("map_level_show", (660f, 0f, 0.1f), (990f, 0.05f, 0.12f));

    public SoundSettings LevelUnlock { get; } = Sound("map_level_unlock", (523f, 0f, 0.18f), (659f, 0.08f, 0.18f), (784f, 0.16f, 0.3f));

    public SoundSettings AddMedal { get; } = Sound("map_add_medal", (1047f, 0f, 0.22f), (1319f, 0.06f, 0.25f));

    public SoundSettings BecomeGold { get; } = Sound("map_become_gold", (784f, 0f, 0.3f), (988f, 0.07f, 0.3f), (1175f, 0.14f, 0.35f), (1568f, 0.21f, 0.4f));

    /// <summary>A sound of notes (frequency, start and length in seconds), mixed.</summary>
    private static SoundSettings Sound(string name, params (float Frequency, float Start, float Length)[] notes)
    {
        var seconds = notes.Max(static n => n.Start + n.Length);
        var samples = new float[(int)(seconds * Rate) + 1];
        foreach (var (frequency, start, length) in notes)
        {
            var first = (int)(start * Rate);
            var count = (int)(length * Rate);
            for (var i = 0; i < count && first + i < samples.Length; i++)
            {
                var t = i / (float)Rate;
                var envelope = MathF.Min(1f, t / 0.005f) * MathF.Exp(-5f * t / length);
                var tone = MathF.Sin(MathF.Tau * frequency * t) + (0.25f * MathF.Sin(MathF.Tau * 2f * frequency * t));
                samples[first + i] += 0.3f * envelope * tone;
            }
        }

        var pcm = new short[samples.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }

        return new SoundSettings { Name = name, AudioClip = AudioClip.Create(name, 1, Rate, pcm) };
    }
}
