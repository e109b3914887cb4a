/*
 * Offers a level to play and hands the chosen level and version to StartLevelSignal. Start works
 * both out once from the window's option and the player's progress, and OnPlayClick sends them
 * only after the window has finished closing.
 */
using System.Globalization;
using System.Numerics;
using Vexo.App.Names;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Player.Models;
using Vexo.Signals.Level;
using Vexo.Ui.Toolkit;

namespace Vexo.App.StandIns;

/// <summary>
/// Stands in for the level start window (its option is the level id): Play closes it and, once it has closed,
/// starts the next version the player has not completed; Close closes it. Its owner replaces it.
/// </summary>
public sealed class LevelStartWindow : WindowBase
{
    private int _levelId;
    private int _levelVersion = 1;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public LevelsModel LevelsModel { get; set; } = null!;

    [Inject]
    public StartLevelSignal StartLevelSignal { get; set; } = null!;

    public Button? PlayButton { get; set; }

    public LocaleLabel? Title { get; set; }

    protected override void Start()
    {
        base.Start();
        // An option that is missing or not an int gives level 0.
        _levelId = Options is int level ? level : 0;
        // One past the player's version, capped at the number the level has: with 3 versions, a
        // player at 1 gets 2, and a player at 3 gets min(4, 3) = 3, the last one again.
        _levelVersion = Math.Min(PlayerModel.GetLevelVersionId(_levelId) + 1, LevelsModel.GetCountVersionsOnLevel(_levelId));
        if (Title is not null)
        {
            Title.Text = string.Format(CultureInfo.InvariantCulture, "Level {0}", _levelId);
        }

        PlayButton?.OnClick.AddListener(OnPlayClick);
    }

    private void OnPlayClick()
    {
        if (!IsEnabled || IsRemoving)
        {
            return;
        }

        // Subscribed before CloseView, so the signal is caught even if closing completes within
        // that call. The Close button adds no such listener and therefore starts nothing.
        TransitionOutCompleteSignal.AddOnce(() => StartLevelSignal.Dispatch(new SelectedLevelData(_levelId, _levelVersion)));
        CloseView();
    }

    internal static SceneObject Build()
    {
        var panel = StandInViews.WindowPanel<LevelStartWindow>(ViewNames.LevelStartWindow, LevelStandInViews.StartColor, string.Empty, string.Empty, out var window);
        // The title is built with an empty key; Start writes the level number into it.
        window.Title = panel.Transform.Find("Title")!.SceneObject.GetComponent<LocaleLabel>();
        window.PlayButton = StandInLayout.Button(panel, "Play", "play", new Vector2(-115, -130), StandInLayout.ButtonColor);
        window.CloseButton = StandInLayout.Button(panel, "Close", "close", new Vector2(115, -130), StandInLayout.ButtonColor);
        return window.SceneObject;
    }
}
