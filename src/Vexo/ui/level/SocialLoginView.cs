using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

/// <summary>The choice, at the end of start-up, between playing at once and connecting to the social network for a
/// bonus.</summary>
public sealed class SocialLoginView : ViewBase
{
    public Button? PlayButton { get; set; }

    public Button? ConnectButton { get; set; }

    public Label? BonusCount { get; set; }
}
