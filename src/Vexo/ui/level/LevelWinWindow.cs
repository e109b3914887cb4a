using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

/// <summary>The end of a won level: the score counting up, the level's leaderboard (adults) and Continue.</summary>
public sealed class LevelWinWindow : WindowBase
{
    public Button? ContinueButton { get; set; }

    public LocaleLabel? Title { get; set; }

    public CountingLabel? Score { get; set; }

    public RectTransform? Window { get; set; }

    public RectTransform? LeaderboardHolder { get; set; }

    public Leaderboard? Leaderboard { get; private set; }

    public void ShowLeaderboard(bool show, int levelId, Transform? parent = null) =>
        Leaderboard = LevelStartWindow.PlaceLeaderboard(show, levelId, parent ?? LeaderboardHolder, Window);
}
