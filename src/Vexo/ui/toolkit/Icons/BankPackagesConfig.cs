using Vexo.Core;
using Vexo.Engine.Drawing;

namespace Vexo.Ui.Toolkit;

/// <summary>The icon of a bank package.</summary>
public class BankPackagesConfig : ConfigBase
{
    public Sprite? IconSprite;
    public int PackId;
}
