using Vexo.Engine.Scene;

namespace Vexo.Desktop.Samples;

/// <summary>Receives the flash event of a cell's state machine (a clip event sent by name).</summary>
internal sealed class MotionCell : Component
{
    public MotionTally? Tally { get; set; }

    public void OnFlashed()
    {
        if (Tally is not null)
        {
            Tally.Flashes++;
        }
    }
}
