/*
 * Builds the level screen's object tree in code and returns its parentless root, which
 * LevelScreenAssets registers as the template for the GameView id. Build creates the root with its
 * GameView component, then hands each button, bar and holder to that component's fields as it is
 * made. The private helpers make one kind of control each, and Settings also writes the two sound
 * switches into the view. Order matters: the settings button must exist before Settings runs. The
 * clips made in ScreenAnimator find their targets by object path, so the names given in Build are
 * part of the contract.
 */
using System.Numerics;
using Vexo.App.Names;
using Vexo.Board.View.Cheers;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Meta.Components;
using Vexo.Ui.Meta.Components.Templates;
using Vexo.Ui.Toolkit;
using UiNames = Vexo.Content.Art.ArtNames.Ui;

namespace Vexo.Ui.Level.Templates;

/// <summary>
/// The level screen's template: the background behind everything, the board in the middle, the HUD's top panel
/// (quit, settings, gold; the character, moves, goals and score) and the two bars below the board, the booster
/// overlay on top. Reference surface 540 by 960, y up from the centre.
/// </summary>
internal static class GameViewTemplate
{
    /// <summary>
    /// With a side of 520 the board spans y from -246 to 274, which leaves 44 up to the top panel's
    /// lower edge at 318 and 42 down to the abilities row's upper edge at -288.
    /// </summary>
    public static readonly Vector2 BoardCentre = new(0, 14);
    /// <summary>
    /// Tints both the top panel and the boosters tray; the alpha of 0.72 lets the background show
    /// through.
    /// </summary>
    public static readonly Color Panel = new(0.12f, 0.1f, 0.22f, 0.72f);

    public static SceneObject Build(UiKit kit)
    {
        // The root has no parent, because the result is a template to be copied and not a screen
        // already in a scene.
        var root = UiKit.Stretched(ViewNames.GameView, null);
        var view = root.SceneObject.AddComponent<GameView>();
        // Content is the object the shake clips move. What should shake goes under it; what should
        // stay still goes directly under the root.
        var content = UiKit.Stretched("Content", root);
        // Created first under Content so that the board and the panels, added later, lie over it.
        view.BackgroundHolder = UiKit.Stretched("BackgroundHolder", content);
        view.GameField = UiKit.Rect("GameField", content, BoardCentre, new Vector2(LevelScreenAssets.BoardSide, LevelScreenAssets.BoardSide));
        view.CheerfulComponent = new SceneObject("Cheers", view.GameField.Transform).AddComponent<CheerfulComponentVexo>();

        // The character stands in the background's holder, left of the panel.
        var top = kit.Image("TopPanel", content, UiNames.Panel, new Vector2(58, 400), new Vector2(420, 164), ImageType.Sliced);
        top.Color = Panel;
        view.QuitButton = RoundButton(kit, content, "QuitButton", UiNames.ButtonClose, new Vector2(-240, 452));
        view.EditorButton = RoundButton(kit, content, "EditorButton", UiNames.ButtonRound, new Vector2(-240, 300));
        // The button is created in every build, so the view's field is filled either way, but it
        // is active only in a debug build.
        view.EditorButton.SceneObject.SetActive(Application.IsDebugBuild);
        view.BalanceBar = BarTemplates.BalanceBar(kit, top.Transform, "BalanceBar", UiNames.Gold, new Vector2(66, 52));
        view.SettingsButton = RoundButton(kit, top.Transform, "SettingsButton", UiNames.ButtonRound, new Vector2(182, 52));
        // Must follow the line that sets view.SettingsButton, since Settings puts its component on
        // that button.
        view.SettingsBar = Settings(kit, top.Transform, view);
        view.MovesBar = Counter(top.Transform, "MovesBar", "level_moves", new Vector2(-166, -22), 38);
        view.ScoresBar = Counter(top.Transform, "ScoresBar", "level_score", new Vector2(166, -22), 26);
        view.TargetsBar = HudTemplates.TargetsBar(kit, top.Transform, new Vector2(0, -22));

        // The tray is a separate image with the same centre as the boosters row. It is made before
        // the row so that the cells lie over it.
        var tray = kit.Image("BoostersTray", content, UiNames.Panel, new Vector2(0, -430), new Vector2(536, 100), ImageType.Sliced);
        tray.Color = Panel;
        var abilities = HudTemplates.Row("CharactersBar", content, new Vector2(0, -330), 14);
        view.CharactersBar = abilities.SceneObject.AddComponent<LevelCharactersList>();
        // The cell goes into the list as a blueprint and is not placed in the row here, so the row
        // starts with no cells of its own.
        view.CharactersBar.Blueprints.Add(HudTemplates.AbilityCell(kit));
        view.CharactersBar.StartDelay = 0.2f;
        view.CharactersBar.Delay = 0.1f;
        var boosters = HudTemplates.Row("BoostersBar", content, new Vector2(0, -430), 14);
        view.BoostersBar = boosters.SceneObject.AddComponent<LevelBoostersList>();
        view.BoostersBar.Blueprints.Add(HudTemplates.BoosterCell(kit));
        view.BoostersBar.StartDelay = 0.2f;
        view.BoostersBar.Delay = 0.1f;

        var panel = PanelTemplates.BoosterActivatePanel(kit);
        // The overlay hangs from the root, after Content. It therefore lies over the whole screen
        // and keeps still while a shake moves Content.
        panel.Transform.SetParent(root.Transform, false);
        view.BoosterActivatePanel = panel.GetComponent<BoosterActivatePanel>();
        // The animator sits on the root beside GameView, so its clip paths begin at "Content" and
        // its animation event can name a GameView method.
        view.Animator = ScreenAnimator(root.SceneObject);
        return root.SceneObject;
    }

    private static Button RoundButton(UiKit kit, Transform parent, string name, string sprite, Vector2 position)
    {
        var image = kit.Image(name, parent, sprite, position, new Vector2(46, 46));
        return image.SceneObject.AddComponent<Button>();
    }

    /// <summary>
    /// A caption over a number, in a rect 84 by 90. The caption covers y from 13 to 39 and the
    /// value from -36 to 12, so the two never meet. Only the value's font size differs between
    /// callers: 38 for moves, 26 for the score.
    /// </summary>
    private static CountingLabel Counter(Transform parent, string name, string captionKey, Vector2 position, float size)
    {
        var rect = UiKit.Rect(name, parent, position, new Vector2(84, 90));
        var caption = UiKit.Text<LocaleLabel>("Caption", rect, new Vector2(0, 26), new Vector2(84, 26), 18, HudTemplates.Cream);
        caption.Key = captionKey;
        var counter = rect.SceneObject.AddComponent<CountingLabel>();
        counter.Label = UiKit.Text<Label>("Value", rect, new Vector2(0, -12), new Vector2(84, 48), size, Color.White);
        counter.Duration = 0.4f;
        return counter;
    }

    /// <summary>
    /// Besides returning the bar, this fills view.SoundButton and view.MusicButton. It needs
    /// view.SettingsButton to be set already and fails on null otherwise.
    /// </summary>
    private static SettingsBar Settings(UiKit kit, Transform parent, GameView view)
    {
        var menu = kit.Image("SettingsBar", parent, UiNames.Panel, new Vector2(200, -60), new Vector2(120, 130), ImageType.Sliced);
        // On the button, which is always active, so that it hears its clicks while the menu is hidden.
        var bar = view.SettingsButton!.SceneObject.AddComponent<SettingsBar>();
        bar.Panel = menu.SceneObject;
        bar.Button = view.SettingsButton;
        view.SoundButton = Switch(kit, menu.Transform, "SoundButton", "settings_sound", new Vector2(0, 30));
        view.MusicButton = Switch(kit, menu.Transform, "MusicButton", "settings_music", new Vector2(0, -30));
        // The menu starts closed. Only the menu object is switched off, so the bar component on
        // the button stays active.
        menu.SceneObject.SetActive(false);
        return bar;
    }

    /// <summary>
    /// The toggle's "On" picture lies exactly over the "Back" picture, so showing or hiding it
    /// changes the look of the switch. In the 110 wide rect the label covers x from -54 to 6 and
    /// the picture from 6 to 54, so they touch without overlapping.
    /// </summary>
    private static Toggle Switch(UiKit kit, Transform parent, string name, string key, Vector2 position)
    {
        var rect = UiKit.Rect(name, parent, position, new Vector2(110, 50));
        var back = kit.Image("Back", rect, UiNames.ToggleOff, new Vector2(30, 0), new Vector2(48, 28));
        var check = kit.Image("On", back.Transform, UiNames.ToggleOn, Vector2.Zero, new Vector2(48, 28));
        var toggle = rect.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        toggle.Graphic = check;
        UiKit.Text<LocaleLabel>("Label", rect, new Vector2(-24, 0), new Vector2(60, 26), 16, Color.White).Key = key;
        return toggle;
    }

    /// <summary>The screen's shakes and the add-moves animation, whose event adds the moves.</summary>
    private static Animator ScreenAnimator(SceneObject owner)
    {
        // The path must match the names given in Build; if Content, TopPanel or MovesBar is
        // renamed, the pulse loses its target.
        var addMoves = UiKit.Pulse(nameof(GameViewAnimationType.AddMoves), "Content/TopPanel/MovesBar", 0.6f, 1.3f);
        // The event fires 0.3 seconds into the clip and finds its method by name; nameof keeps the
        // two in step when the method is renamed.
        addMoves.AddEvent(new AnimationEvent(0.3f, nameof(GameView.PlayAddMovesAnimation)));
        // The shakes differ only in amplitude, rising from 4 to 14, and each clip carries the same
        // name as its entry.
        var animator = UiKit.Animator(owner, ViewNames.GameView,
            (nameof(GameViewAnimationType.Shake), Shake(nameof(GameViewAnimationType.Shake), 4f)),
            (nameof(GameViewAnimationType.LineShake), Shake(nameof(GameViewAnimationType.LineShake), 6f)),
            (nameof(GameViewAnimationType.AreaShake), Shake(nameof(GameViewAnimationType.AreaShake), 9f)),
            (nameof(GameViewAnimationType.MegaShake), Shake(nameof(GameViewAnimationType.MegaShake), 14f)),
            (nameof(GameViewAnimationType.AddMoves), addMoves));
        animator.Controller!.AddParameter(GameView.NeedShakeFlag, AnimatorControllerParameterType.Bool);
        return animator;
    }

    /// <summary>
    /// A damped swing from side to side. For an amplitude of 14 the x position runs 0, 14, -14,
    /// 8.4, -8.4, 0 over 0.3 seconds. The keys are positions and not offsets, and the last one is
    /// 0, so Content ends at local x 0 after any shake.
    /// </summary>
    private static AnimationClip Shake(string name, float amplitude)
    {
        var clip = new AnimationClip(name) { Length = 0.3f };
        clip.SetCurve("Content", AnimatedProperty.LocalPositionX, new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(0.05f, amplitude), new Keyframe(0.1f, -amplitude), new Keyframe(0.15f, amplitude * 0.6f),
            new Keyframe(0.2f, -amplitude * 0.6f), new Keyframe(0.3f, 0f)));
        return clip;
    }
}
