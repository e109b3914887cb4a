// Placeholders for payload types whose owning subsystems are not built yet; the owners replace them.
namespace Vexo.Signals.Map
{
    /// <summary>A character shown on the map.</summary>
    public class MapCharacter : Vexo.Engine.Scene.Component
    {
    }

    /// <summary>The state of a map character's speech bubble.</summary>
    public enum CharacterBubbleState
    {
        None = 0,
    }
}
