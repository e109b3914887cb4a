using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

/// <summary>The rewards of a newly earned medal, shown on the map after a win.</summary>
public sealed class LevelWinRewardWindow : WindowBase
{
    public WinScoresPanel? WinScoresPanel { get; set; }

    public Button? ClaimButton { get; set; }
}
