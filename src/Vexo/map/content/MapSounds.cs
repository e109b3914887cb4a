/*
 * Synthesises the map's sound effects in memory as 16-bit samples and wraps each one in a
 * SoundSettings. Property initialisers do the work, so constructing an instance generates every
 * clip up front and later reads hand out the stored settings. Sound adds decaying tones into one
 * float buffer, while Noise smooths pseudo-random values; both clamp before converting to short.
 */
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

    /// <summary>
    /// The second note starts at 0.06 s while the first still sounds, so they overlap and the clip
    /// lasts 0.18 s.
    /// </summary>
    public SoundSettings DisabledClick { get; } = Sound("map_level_locked", (196f, 0f, 0.12f), (185f, 0.06f, 0.12f));

    public SoundSettings LevelShow { get; } = Sound("map_level_show", (660f, 0f, 0.1f), (990f, 0.05f, 0.12f));

    public SoundSettings LevelUnlock { get; } = Sound("map_level_unlock", (523f, 0f, 0.18f), (659f, 0.08f, 0.18f), (784f, 0.16f, 0.3f));

    public SoundSettings AddMedal { get; } = Sound("map_add_medal", (1047f, 0f, 0.22f), (1319f, 0.06f, 0.25f));

    public SoundSettings BecomeGold { get; } = Sound("map_become_gold", (784f, 0f, 0.3f), (988f, 0.07f, 0.3f), (1175f, 0.14f, 0.35f), (1568f, 0.21f, 0.4f));

    /// <summary>Leaves rustling: a soft burst of noise that fades.</summary>
    public SoundSettings Rustle { get; } = Noise("map_tree_rustle", 0.25f, 7u);

    /// <summary>The hum of the energy wave that opens a stage.</summary>
    public SoundSettings EnergyCircle { get; } = Sound("map_energy_circle", (220f, 0f, 1.2f), (330f, 0.2f, 1.2f), (440f, 0.4f, 1.4f));

    public SoundSettings GateOpening { get; } = Sound("map_gate_opening", (392f, 0f, 0.3f), (523f, 0.15f, 0.35f), (659f, 0.3f, 0.5f));

    public SoundSettings GateAppear { get; } = Sound("map_gate_appear", (587f, 0f, 0.2f), (880f, 0.08f, 0.25f));

    private static SoundSettings Noise(string name, float seconds, uint seed)
    {
        var pcm = new short[(int)(seconds * Rate)];
        var state = seed;
        var smooth = 0f;
        for (var i = 0; i < pcm.Length; i++)
        {
            // The generator relies on uint overflow wrapping; a given seed yields the same noise
            // each time.
            state = (state * 1664525u) + 1013904223u;
            // The top 24 bits, 0 to 16777215, divided by 8388608 and lowered by one give a value
            // from -1 to just under 1.
            var white = ((state >> 8) / 8388608f) - 1f;
            smooth += (white - smooth) * 0.25f;
            var t = i / (float)Rate;
            var envelope = MathF.Min(1f, t / 0.02f) * MathF.Exp(-6f * t / seconds);
            pcm[i] = (short)(Math.Clamp(0.35f * envelope * smooth, -1f, 1f) * short.MaxValue);
        }

        return new SoundSettings { Name = name, AudioClip = AudioClip.Create(name, 1, Rate, pcm) };
    }

    /// <summary>A sound of notes (frequency, start and length in seconds), mixed.</summary>
    private static SoundSettings Sound(string name, params (float Frequency, float Start, float Length)[] notes)
    {
        // The latest end among the notes sets the length, whatever their order; an empty list
        // makes Max throw.
        var seconds = notes.Max(static n => n.Start + n.Length);
        var samples = new float[(int)(seconds * Rate) + 1];
        foreach (var (frequency, start, length) in notes)
        {
            var first = (int)(start * Rate);
            var count = (int)(length * Rate);
            for (var i = 0; i < count && first + i < samples.Length; i++)
            {
                var t = i / (float)Rate;
                // Time counts from the note's own start, so each note rises over 5 ms, which
                // avoids a click, and decays to about 0.007 (e^-5) by its end.
                var envelope = MathF.Min(1f, t / 0.005f) * MathF.Exp(-5f * t / length);
                var tone = MathF.Sin(MathF.Tau * frequency * t) + (0.25f * MathF.Sin(MathF.Tau * 2f * frequency * t));
                // A single note stays within 0.3 * 1.25 = 0.375, but overlapping notes add up,
                // hence the clamp below.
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
