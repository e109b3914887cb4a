using Vexo.Engine.Scene;
using Vexo.Map.Waypoints;
using Vexo.Signals.Map;

namespace Vexo.Map.Camera;

/// <summary>The map's walking characters. Until they are built this view holds none: it keeps the graph and the rig it
/// is given and answers every query with no character.</summary>
public sealed class CharactersView : Component
{
    [field: NotCloned]
    public DraggableCameraController? CameraController { get; private set; }

    [field: NotCloned]
    public WaypointGraph? Graph { get; private set; }

    [field: NotCloned]
    public bool IsTutorialMode { get; private set; }

    public void Init(DraggableCameraController cameraController, WaypointGraph? graph) => (CameraController, Graph) = (cameraController, graph);

    public void ApplyData()
    {
    }

    public MapCharacter? GetCharacterById(int characterId) => null;

    /// <summary>Stops (true) or releases (false) every character's state machine.</summary>
    public void SetTutorialMode(bool isOn) => IsTutorialMode = isOn;
}
