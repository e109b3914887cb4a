using Vexo.Core;
using Vexo.Engine.Drawing;

namespace Vexo.Ui.Toolkit;

/// <summary>The banner of a map.</summary>
public class MapIconConfig : ConfigBase
{
    public int MapId;
    public Sprite? Banner;
}
