using Vexo.Core;
using Vexo.Engine.Scene;
using Vexo.Net.Messages;

namespace Vexo.Ui.Toolkit;

/// <summary>The object that previews a booster.</summary>
public class BoosterPreviewConfig : ConfigBase
{
    public BoosterType BoosterType;
    public Template? Blueprint;
}
