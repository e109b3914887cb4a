using Vexo.Core;
using Vexo.Engine.Drawing;

namespace Vexo.Map.Views;

/// <summary>A map's banner for the location chooser.</summary>
public sealed class MapIconConfig : ConfigBase
{
    public int MapId { get; set; }

    public Sprite? Banner { get; set; }
}
