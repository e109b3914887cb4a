using Rader3Iduriviru.GameEnum;

namespace Vexo.Map;

/// <summary>The options of the map's HUD after a level: how it ended and whether the player gave up.</summary>
public sealed class MapHudArgs
{
    public FieldStepResult Result { get; init; }

    public bool IsQuit { get; init; }
}
