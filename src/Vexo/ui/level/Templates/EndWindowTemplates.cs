/*
 * Builds the windows that end a level, plus the goal line used in the lose window, as scene trees
 * made in code. WindowKit supplies the framed body, the window component and the title; each
 * method then adds its content and stores in the component the parts that have to be filled, shown
 * or clicked later. Values such as score, coins and goal counts are left for those components to
 * set. QuestItem is built apart from LevelLose, whose QuestsPanel is an empty row laid out to hold
 * such lines.
 */
using System.Numerics;
using Vexo.App.Names;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Meta.Components.Templates;
using Vexo.Ui.Toolkit;
using UiNames = Vexo.Content.Art.ArtNames.Ui;

namespace Vexo.Ui.Level.Templates;

/// <summary>The win, win reward and lose windows, and the lose window's goal line.</summary>
internal static class EndWindowTemplates
{
    public static readonly Color ScoreColor = Color.FromBytes(255, 214, 90);
    public static readonly Vector2 QuestItemSize = new(100, 120);

    public static SceneObject LevelWin(UiKit kit)
    {
        // Built without a close button, which leaves Continue as the button this method gives the
        // player.
        var (body, window, title) = WindowKit.Window<LevelWinWindow>(kit, ViewNames.LevelWinWindow, new Vector2(480, 420), closeButton: false);
        body.AnchoredPosition = StartWindowTemplates.BodyPosition;
        window.Window = body;
        title.Key = "level_win_title";
        window.Title = title;
        kit.Image("Star", body.Transform, UiNames.StarOn, new Vector2(0, 70), new Vector2(110, 110)).RaycastTarget = false;
        UiKit.Text<LocaleLabel>("ScoreCaption", body.Transform, new Vector2(0, -10), new Vector2(300, 34), 24, WindowKit.Title).Key = "level_score";
        // The counting component sits on a plain holder and writes through the child label, so
        // both are needed for a score to appear.
        var score = UiKit.Rect("Score", body.Transform, new Vector2(0, -55), new Vector2(300, 60)).SceneObject.AddComponent<CountingLabel>();
        score.Label = UiKit.Text<Label>("Value", score.Transform, Vector2.Zero, new Vector2(300, 60), 52, ScoreColor);
        window.Score = score;
        window.ContinueButton = WindowKit.Button(kit, body.Transform, "ContinueButton", "continue", new Vector2(0, -150)).Button;
        // Parented to the window's root, not to the body, so its position is measured from the
        // root and moving the body does not shift it.
        window.LeaderboardHolder = UiKit.Rect("LeaderboardHolder", window.SceneObject.GetComponent<RectTransform>()!.Transform, new Vector2(0, -250), new Vector2(480, 260));
        return window.SceneObject;
    }

    public static SceneObject LevelWinReward(UiKit kit)
    {
        var (body, window, title) = WindowKit.Window<LevelWinRewardWindow>(kit, ViewNames.LevelWinRewardWindow, new Vector2(440, 380));
        title.Key = "level_win_reward_title";
        var panel = UiKit.Rect("WinScoresPanel", body.Transform, new Vector2(0, 20), new Vector2(380, 140)).SceneObject.AddComponent<WinScoresPanel>();
        var ticket = kit.Image("Ticket", panel.Transform, UiNames.Ticket, new Vector2(-120, 0), PanelTemplates.TicketSize);
        panel.Ticket = ticket.SceneObject;
        var coins = kit.Image("Coins", panel.Transform, UiNames.Gold, new Vector2(20, 0), new Vector2(64, 64));
        panel.Coins = coins.SceneObject;
        // A child of the coin picture, so hiding Coins hides the number with it.
        panel.CoinsCount = UiKit.Text<Label>("Count", coins.Transform, new Vector2(0, -44), new Vector2(100, 30), 24, Color.White);
        panel.PuzzleIcon = kit.Image("Puzzle", panel.Transform, UiNames.Badge, new Vector2(130, 0), new Vector2(64, 64));
        // Puzzle and PuzzleIcon are the same scene object: one reference switches it on and off,
        // the other gives access to its picture.
        panel.Puzzle = panel.PuzzleIcon.SceneObject;
        window.WinScoresPanel = panel;
        window.ClaimButton = WindowKit.Button(kit, body.Transform, "ClaimButton", "claim", new Vector2(0, -120)).Button;
        return window.SceneObject;
    }

    public static SceneObject LevelLose(UiKit kit)
    {
        var (body, window, title) = WindowKit.Window<LevelLoseWindow>(kit, ViewNames.LevelLoseWindow, new Vector2(480, 480));
        // The title gets no key here, unlike in the win windows; the window receives the label
        // instead, and the fixed lose text goes into the subtitle.
        window.TitleLabel = title;
        UiKit.Text<LocaleLabel>("Subtitle", body.Transform, new Vector2(0, 130), new Vector2(400, 40), 28, Color.White).Key = "level_lose_title";
        var well = WindowKit.Well(kit, body.Transform, "QuestsWell", new Vector2(0, 20), new Vector2(420, 150));
        var quests = UiKit.Rect("QuestsPanel", well.Transform, Vector2.Zero, new Vector2(400, 130));
        var row = quests.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 12;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        // Without forced expansion the lines keep their preferred width and stay grouped in the
        // middle. Three lines of 100 with two gaps of 12 take 324 of the panel's 400; four would
        // need 436.
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        window.QuestsPanel = quests;
        window.ReplayButton = WindowKit.Button(kit, body.Transform, "ReplayButton", "replay", new Vector2(0, -110)).Button;
        var free = WindowKit.Button(kit, body.Transform, "FreeLifeButton", "free_life", new Vector2(0, -190), primary: false);
        window.FreeLifeButton = free.Button;
        // Hidden from the start, so the button appears only if something activates it through
        // window.FreeLifeButton.
        free.SceneObject.SetActive(false);
        window.Animator = WindowKit.HeartAddAnimator(body);
        return window.SceneObject;
    }

    /// <summary>One goal line: the goal's icon with the collected count, or a check mark once it is done.</summary>
    public static SceneObject QuestItem(UiKit kit)
    {
        var root = UiKit.Rect(LevelWindowLinks.QuestItem, null, Vector2.Zero, QuestItemSize);
        // The lose window's row reads this width when it places the line; the rectangle's own size
        // is not a layout preference.
        root.SceneObject.AddComponent<LayoutElement>().PreferredWidth = QuestItemSize.X;
        var item = root.SceneObject.AddComponent<QuestItemRenderer>();
        // The star is the icon until QuestItemRenderer.SetData replaces it, and it stays if the
        // goal's configuration has no image.
        item.Icon = kit.Image("Icon", root, UiNames.StarOff, new Vector2(0, 16), new Vector2(72, 72));
        item.ValueLabel = UiKit.Text<Label>("Value", root, new Vector2(0, -42), new Vector2(100, 32), 26, UiKit.Ink);
        // Shares its centre with the value label, which works because SetData hides both and then
        // shows at most one.
        item.CheckedImage = kit.Image("Checked", root, UiNames.StarOn, new Vector2(0, -42), new Vector2(36, 36));
        item.CheckedImage.SceneObject.SetActive(false);
        return root.SceneObject;
    }
}
