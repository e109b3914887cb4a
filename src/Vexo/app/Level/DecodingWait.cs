using Vexo.Engine;

namespace Vexo.App.Level;

/// <summary>
/// Runs a step once a decoding on worker threads has ended, checking once a frame, so that the step takes what the
/// workers made instead of decoding it again on the main thread. Where nothing decodes in the background the decoding
/// has ended already and the step runs at once; a decoding that outlasts the patience is not waited for.
/// </summary>
public static class DecodingWait
{
    /// <summary>How long a step waits at most; what is still decoding then is decoded by the step itself.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    public static void Then(Task decoding, Action then)
    {
        ArgumentNullException.ThrowIfNull(decoding);
        ArgumentNullException.ThrowIfNull(then);
        if (decoding.IsCompleted || World.Current is not { } world)
        {
            then();
            return;
        }

        var began = world.Time.RealtimeSinceStartupAsDouble;
        void Poll()
        {
            if (!decoding.IsCompleted && world.Time.RealtimeSinceStartupAsDouble - began < Patience.TotalSeconds)
            {
                return;
            }

            world.RemoveFrameCallback(FrameStage.BeforeUpdate, Poll);
            then();
        }

        world.AddFrameCallback(FrameStage.BeforeUpdate, Poll);
    }
}
