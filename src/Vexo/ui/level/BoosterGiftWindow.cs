using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

/// <summary>Announces the free boosters a level has unlocked.</summary>
public sealed class BoosterGiftWindow : WindowBase
{
    public LocaleLabel? Title { get; set; }

    public LocaleLabel? Description { get; set; }

    public Label? AmountLabel { get; set; }

    public RectTransform? IconHolder { get; set; }
}
