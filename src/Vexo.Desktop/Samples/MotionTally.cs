/*
 * Gathers numbers from three sources for the title line: particle counts from the emitters passed
 * to Watch, flashes added by MotionCell, and the tween system's own running count.
 */
using Vexo.Engine.Drawing;
using Vexo.Engine.Particles;
using Vexo.Engine.Scene;
using Vexo.Engine.Tweening;

namespace Vexo.Desktop.Samples;

/// <summary>Counts the state machines' flash events and shows, twice a second, what is moving.</summary>
internal sealed class MotionTally : Component
{
    private readonly List<ParticleSystem> _emitters = new();
    private int _frames;

    public TextRenderer? Label { get; set; }

    public int Flashes { get; set; }

    public void Watch(ParticleSystem emitter) => _emitters.Add(emitter);

    protected override void Update()
    {
        // Frames count only while a label is set. The first such frame writes at once, then each
        // 30th, half a second at 60 frames per second.
        if (Label is null || _frames++ % 30 != 0)
        {
            return;
        }

        var particles = 0;
        foreach (var emitter in _emitters)
        {
            particles += emitter.ParticleCount;
        }

        Label.Text = $"motion · {Tweens.RunningCount} tweens · {particles} particles · {Flashes} flashes";
    }
}
