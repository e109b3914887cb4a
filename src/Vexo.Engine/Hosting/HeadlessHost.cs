namespace Vexo.Engine.Hosting;

/// <summary>
/// Runs a world without a window: frames are stepped by hand with a fake clock, so anything built on the engine can
/// be tested frame by frame. Dispose of it to end the world (quit calls, destruction of the scene).
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The frame time a step uses unless told otherwise (60 frames a second).</summary>
    public const float DefaultFrameTime = 1f / 60f;

    public HeadlessHost()
    {
        Clock = new ManualClock();
        World = new World(new WorldServices(Clock));
        World.MakeCurrent();
    }

    public World World { get; }

    /// <summary>The fake real-time clock; <see cref="Step"/> advances it.</summary>
    public ManualClock Clock { get; }

    /// <summary>Runs frames, each after advancing the clock by <paramref name="frameTime"/> seconds.</summary>
    public void Step(int frames = 1, float frameTime = DefaultFrameTime)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        ArgumentOutOfRangeException.ThrowIfNegative(frameTime);
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(frameTime);
            World.RunFrame();
        }
    }

    /// <summary>Steps frames until the condition holds, checking before each frame; throws with the label when it
    /// does not hold within <paramref name="maxFrames"/> frames. Returns the number of frames stepped.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames, string label, float frameTime = DefaultFrameTime)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var frames = 0; frames <= maxFrames; frames++)
        {
            if (condition())
            {
                return frames;
            }

            if (frames < maxFrames)
            {
                Step(1, frameTime);
            }
        }

        throw new TimeoutException($"{label}: not reached within {maxFrames} frames");
    }

    public void Dispose() => World.Dispose();
}
