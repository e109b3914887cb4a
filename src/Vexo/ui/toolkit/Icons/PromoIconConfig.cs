using Vexo.Core;
using Vexo.Engine.Scene;
using Vexo.Net.Messages;

namespace Vexo.Ui.Toolkit;

/// <summary>The map icon a promotion registered for its kind once its resources were ready.</summary>
public class PromoIconConfig : ConfigBase
{
    public PromotionType Type;

    /// <summary>The icon component on the promotion's icon template.</summary>
    public Component? Icon;
}
