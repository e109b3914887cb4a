using Vexo.Engine.Scene;
using Vexo.Map.Camera;

namespace Vexo.Desktop.Samples.Map;

/// <summary>Fans the sample's friends stack out a few frames in, and names its second friend once it is open.</summary>
internal sealed class LevelButtonsSampleTaps : Component
{
    private int _frame;

    public FriendOnMapView? Marker { get; set; }

    protected override void Update()
    {
        _frame++;
        if (_frame == 5)
        {
            Marker?.OnButtonClick(0);
        }
        else if (_frame == 40)
        {
            Marker?.OnButtonClick(1);
        }
    }
}
