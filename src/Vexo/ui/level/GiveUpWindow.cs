using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

/// <summary>Asks whether to leave the level: giving up loses it, continuing returns to the board.</summary>
public sealed class GiveUpWindow : WindowBase
{
    public Button? GiveUpButton { get; set; }

    public Button? ContinueButton { get; set; }

    public LocaleLabel? DescriptionLabel { get; set; }
}
