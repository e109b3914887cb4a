using System.Numerics;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Meta.Components;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

/// <summary>The window between choosing a level on the map and playing it: the level's number, the first goal of
/// the version to play, its medals and, for adults, the level's leaderboard.</summary>
public sealed class LevelStartWindow : WindowBase
{
    public LocaleLabel? TitleLabel { get; set; }

    public GoalsPanel? GoalsPanel { get; set; }

    public LevelMedalsPanel? LevelMedals { get; set; }

    public Button? PlayButton { get; set; }

    /// <summary>The window body; centred when no leaderboard is shown.</summary>
    public RectTransform? Window { get; set; }

    public RectTransform? LeaderboardHolder { get; set; }

    /// <summary>The leaderboard placed in this window, if any.</summary>
    public Leaderboard? Leaderboard { get; private set; }

    /// <summary>The level id of the window's option.</summary>
    public int LevelId => Options is int level ? level : 0;

    public void ShowLeaderboard(bool show, Transform? parent = null) =>
        Leaderboard = PlaceLeaderboard(show, LevelId, parent ?? LeaderboardHolder, Window);

    public override void OnIsEnabledChanged()
    {
        base.OnIsEnabledChanged();
        if (PlayButton is not null)
        {
            PlayButton.Interactable = IsEnabled;
        }

        if (CloseButton is not null)
        {
            CloseButton.Interactable = IsEnabled;
        }
    }

    /// <summary>Places the leaderboard of the level under the parent, or, without one, centres the body vertically.</summary>
    internal static Leaderboard? PlaceLeaderboard(bool show, int levelId, Transform? parent, RectTransform? body)
    {
        if (!show)
        {
            if (body is not null)
            {
                body.LocalPosition = new Vector3(body.LocalPosition.X, 0, 0);
            }

            return null;
        }

        if (parent is null || LevelWindowLinks.Instantiate(LevelWindowLinks.Leaderboard, parent) is not { } copy)
        {
            return null;
        }

        var leaderboard = copy.GetComponent<Leaderboard>();
        if (leaderboard is not null)
        {
            leaderboard.LevelId = levelId;
        }

        return leaderboard;
    }
}
