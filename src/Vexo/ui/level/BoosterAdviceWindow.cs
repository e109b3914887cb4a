using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

/// <summary>Recommends one booster when a level opens; its option is the booster kind.</summary>
public sealed class BoosterAdviceWindow : WindowBase
{
    public LocaleLabel? Title { get; set; }

    public LocaleLabel? Description { get; set; }

    public RectTransform? IconHolder { get; set; }
}
