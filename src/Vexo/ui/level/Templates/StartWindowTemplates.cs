/*
 * Builds the level start window: goals, a row of medals and a play button in the body, with an
 * empty leaderboard holder below. LevelStart calls Medals, which makes every medal through Medal,
 * and that makes three alternative looks through Look. The looks start switched off, so a medal
 * shows nothing until one of them is switched on.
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

/// <summary>The level start window with its medals.</summary>
internal static class StartWindowTemplates
{
    /// <summary>
    /// Sets the number of medals, the width of their row and the number of coin pictures per coin,
    /// so these change together.
    /// </summary>
    public const int MedalCount = 5;
    public static readonly Vector2 MedalSize = new(80, 80);
    public static readonly Color Locked = Color.FromBytes(150, 150, 160);
    public static readonly Color Unlocked = Color.FromBytes(120, 220, 255);
    public static readonly Color Coin = Color.FromBytes(255, 214, 90);

    /// <summary>The body sits above the middle to leave the leaderboard room below it.</summary>
    public static readonly Vector2 BodyPosition = new(0, 150);

    public static SceneObject LevelStart(UiKit kit)
    {
        var (body, window, title) = WindowKit.Window<LevelStartWindow>(kit, ViewNames.LevelStartWindow, new Vector2(480, 520));
        // Moves everything in the body up with it. The leaderboard holder hangs on the root and
        // stays put: the body's lower edge is at 150 - 260 = -110 and the holder's top at -170.
        body.AnchoredPosition = BodyPosition;
        window.Window = body;
        window.TitleLabel = title;
        var goals = PanelTemplates.GoalsPanel(kit);
        // Must come before the position is set, so that (0, 100) counts from the body's centre.
        goals.Transform.SetParent(body.Transform, worldPositionStays: false);
        goals.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, 100);
        window.GoalsPanel = goals.GetComponent<Meta.Components.GoalsPanel>();
        window.LevelMedals = Medals(kit, body.Transform, new Vector2(0, -40));
        window.PlayButton = WindowKit.Button(kit, body.Transform, "PlayButton", "play", new Vector2(0, -180)).Button;
        var holder = UiKit.Rect("LeaderboardHolder", window.SceneObject.GetComponent<RectTransform>()!.Transform, new Vector2(0, -300), new Vector2(480, 260));
        window.LeaderboardHolder = holder;
        return window.SceneObject;
    }

    public static LevelMedalsPanel Medals(UiKit kit, Transform parent, Vector2 position)
    {
        var row = UiKit.Rect("LevelMedals", parent, position, new Vector2(MedalCount * 88, 120));
        var panel = row.SceneObject.AddComponent<LevelMedalsPanel>();
        for (var i = 0; i < MedalCount; i++)
        {
            // Centres the row on zero with a step of 88, the medal's 80 plus a gap of 8: i = 0
            // gives -176, i = 2 gives 0 and i = 4 gives 176. Dividing by 2f keeps an even count
            // centred too; 4 medals would start at -132.
            var x = (i - ((MedalCount - 1) / 2f)) * 88;
            panel.ActiveItems.Add(Medal(kit, row, new Vector2(x, 14)));
        }

        return panel;
    }

    /// <summary>
    /// The three looks lie on top of one another at the same size, so only one should be on at a
    /// time.
    /// </summary>
    private static LevelMedal Medal(UiKit kit, Transform parent, Vector2 position)
    {
        var root = UiKit.Rect("Medal", parent, position, MedalSize);
        var medal = root.SceneObject.AddComponent<LevelMedal>();
        medal.CompleteState = Look(kit, root, "Complete", UiNames.StarOn, Color.White, withRewards: false);
        medal.UnlockedState = Look(kit, root, "Unlocked", UiNames.StarOn, Unlocked, withRewards: true);
        medal.LockedState = Look(kit, root, "Locked", UiNames.StarOff, Locked, withRewards: true);
        return medal;
    }

    /// <summary>
    /// Without rewards, CoinReward and PuzzleIcon are not assigned, as in the complete look; code
    /// that reads them must allow for that.
    /// </summary>
    private static LevelMedalsState Look(UiKit kit, Transform parent, string name, string sprite, Color tint, bool withRewards)
    {
        var content = kit.Image(name, parent, sprite, Vector2.Zero, MedalSize);
        content.Color = tint;
        content.RaycastTarget = false;
        var state = new LevelMedalsState
        {
            Content = content.SceneObject,
            CountText = UiKit.Text<Label>("Count", content.Transform, new Vector2(0, -4), new Vector2(40, 36), 26, UiKit.Ink),
        };
        if (withRewards)
        {
            // Hangs over the medal's lower edge, reaching 65 below its centre. With medals raised
            // by 14 that is -51 in the row, inside its lower edge at -60.
            var coinIcon = kit.Image("Coin", content.Transform, UiNames.Gold, new Vector2(-12, -52), new Vector2(26, 26));
            var coin = coinIcon.SceneObject.AddComponent<LevelMedalsCoin>();
            coin.Icon = coinIcon;
            coin.Label = UiKit.Text<Label>("Bonus", coinIcon.Transform, new Vector2(30, 0), new Vector2(44, 26), 18, Coin, TextAnchor.MiddleLeft);
            // Adds the same gold sprite for every slot, so indexes 0 to 4 are filled.
            for (var i = 0; i < MedalCount; i++)
            {
                coin.CoinTextures.Add(kit.Sprite(UiNames.Gold));
            }

            state.CoinReward = coin;
            state.PuzzleIcon = kit.Image("Puzzle", content.Transform, UiNames.Badge, new Vector2(28, 28), new Vector2(30, 30));
        }

        content.SceneObject.SetActive(false);
        return state;
    }
}
