/*
 * Builds the pieces of the level HUD: the goals bar, the goal and boss cards, the booster and
 * ability cells, and the row that holds such cells. GameViewTemplate places the bar and rows and
 * gives the cells to its lists as blueprints, while LevelScreenAssets registers the two cards as
 * templates and reads the goal and booster tables to make icon configurations. Both cells start
 * from the shared Cell method and get their appear animation from CellAnimator. Clips address
 * children by name, so an object called "Icon" must keep that name. The parts for special modes,
 * such as the boss bar and the free mark, are built inactive.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Content.Art;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Net.Messages;
using Vexo.Ui.Meta.Components.Templates;
using Vexo.Ui.Toolkit;
using UiNames = Vexo.Content.Art.ArtNames.Ui;

namespace Vexo.Ui.Level.Templates;

/// <summary>The level HUD's pieces from the interface atlas: the goals bar with its layouts and cards, the boss's
/// health bar, and the cells of the boosters and abilities bars.</summary>
internal static class HudTemplates
{
    public static readonly Vector2 CardSize = new(52, 72);
    /// <summary>
    /// Distance between card centres: with cards 52 wide it leaves a gap of 4.
    /// </summary>
    public const float CardStep = 56f;
    public static readonly Vector2 BossCardSize = new(34, 34);
    /// <summary>
    /// Size of booster and ability cells alike; its height is also the height of a Row.
    /// </summary>
    public static readonly Vector2 CellSize = new(84, 84);
    public static readonly Color Cream = Color.FromBytes(255, 246, 224);
    /// <summary>
    /// White at 8 percent opacity, so a marker shows only as a faint place for a card.
    /// </summary>
    public static readonly Color Marker = new(1f, 1f, 1f, 0.08f);

    /// <summary>The most goals, and the most boss colours, a level may have: a layout is prepared for each number.</summary>
    public const int MaxGoals = 5;
    /// <summary>
    /// Equal to the number of entries in GoalColors; keep the two in step when a colour is added.
    /// </summary>
    public const int MaxBossColors = 7;

    /// <summary>
    /// LevelScreenAssets makes one icon for each of these colours, and one more for each pair of a
    /// goal type and a colour.
    /// </summary>
    public static IReadOnlyList<ObjectColor> GoalColors { get; } =
        [ObjectColor.Red, ObjectColor.Orange, ObjectColor.Yellow, ObjectColor.Blue, ObjectColor.Purple, ObjectColor.Pink, ObjectColor.Brown];

    /// <summary>
    /// With 8 types and 7 colours the icon list holds 72 entries: 1 for many colours, 7 for plain
    /// colours, and 8 for each type (one without colour and seven with). Each type listed here
    /// needs a goal sprite in the interface atlas.
    /// </summary>
    public static IReadOnlyList<ObjectType> GoalTypes { get; } =
        [ObjectType.BaseRegular, ObjectType.TierRegular, ObjectType.Ingredient, ObjectType.IceCell, ObjectType.ColoredBlocker,
         ObjectType.HiddenObject, ObjectType.Frog, ObjectType.CustomPathObjectCatcher];

    /// <summary>Each booster with the board booster it stands for.</summary>
    public static IReadOnlyList<(BoosterType Type, LogicBoosterType Logic)> Boosters { get; } =
    [
        (BoosterType.SlingShot, LogicBoosterType.SingleRemove),
        (BoosterType.StarFirework, LogicBoosterType.PlusRemove),
        (BoosterType.Harlo, LogicBoosterType.Swap),
        (BoosterType.Saffa, LogicBoosterType.ChangeColor),
        (BoosterType.OlvanTormiQuenna, LogicBoosterType.CreateLineAreaTargetBomb),
        (BoosterType.Megabomb, LogicBoosterType.CreateMegaBomb),
    ];

    /// <summary>
    /// Builds the plain layout and the boss layout in the same place and leaves the boss one
    /// switched off, so a new bar is ready for ordinary goals. The bar is 280 wide: five cards take
    /// 4 * 56 + 52 = 276, and seven boss colours take 6 * 38 + 34 = 262.
    /// </summary>
    public static LevelTargetsBar TargetsBar(UiKit kit, Transform parent, Vector2 position)
    {
        var root = UiKit.Rect("TargetsBar", parent, position, new Vector2(MaxGoals * CardStep, 96));
        var bar = root.SceneObject.AddComponent<LevelTargetsBar>();
        bar.SimpleTargetsHolder = Layouts(root, "Goals", MaxGoals, CardStep, CardSize, Vector2.Zero);
        var boss = UiKit.Rect("BossBar", root, new Vector2(0, 18), new Vector2(220, 28));
        kit.Image("Back", boss, UiNames.ProgressBack, Vector2.Zero, new Vector2(220, 28), ImageType.Sliced);
        // The fill is 8 smaller than its back in both directions, which leaves a rim of 4 all
        // round.
        var fill = kit.Image("Fill", boss, UiNames.ProgressFill, Vector2.Zero, new Vector2(212, 20), ImageType.Sliced);
        fill.Color = Color.FromBytes(235, 70, 80);
        var progress = boss.SceneObject.AddComponent<BossProgressBar>();
        progress.FillTransform = fill.RectTransform;
        progress.ValueLabel = UiKit.Text<Label>("Health", boss, Vector2.Zero, new Vector2(200, 26), 18, Color.White);
        bar.BossProgressBar = progress;
        // The colours sit below the health bar: they cover y from -39 to -5, and the bar covers 4
        // to 32.
        bar.BossTargetsHolder = Layouts(root, "BossColors", MaxBossColors, 38f, BossCardSize, new Vector2(0, -22));
        boss.SceneObject.SetActive(false);
        bar.BossTargetsHolder.SceneObject.SetActive(false);
        return bar;
    }

    /// <summary>
    /// The root is named after the template it is registered under. The icon starts as the red goal
    /// and the value without text; whoever uses a copy has to set both.
    /// </summary>
    public static SceneObject TargetCard(UiKit kit)
    {
        var root = UiKit.Rect(LevelTargetsBar.TargetTemplate, null, Vector2.Zero, CardSize);
        var card = root.SceneObject.AddComponent<LevelTargetItem>();
        kit.Image("Back", root, UiNames.Badge, new Vector2(0, 10), new Vector2(50, 50)).Color = new Color(1f, 1f, 1f, 0.35f);
        card.IconImage = kit.Image("Icon", root, ArtNames.Ui.Goal(ObjectType.None, ObjectColor.Red), new Vector2(0, 10), new Vector2(44, 44));
        // Fits the goal picture into the 44 by 44 box without stretching it.
        card.IconImage.PreserveAspect = true;
        card.ValueLabel = UiKit.Text<Label>("Value", root, new Vector2(0, -26), new Vector2(56, 24), 20, Cream);
        // The turn acts on the whole card, while the hit and achieve pulses act on the child named
        // "Icon".
        card.Animator = UiKit.Animator(root.SceneObject, LevelTargetsBar.TargetTemplate,
            (LevelTargetItem.TurnTrigger, Turn(LevelTargetItem.TurnTrigger)),
            (LevelTargetItem.HitTrigger, UiKit.Pulse(LevelTargetItem.HitTrigger, "Icon", 0.25f, 1.2f)),
            (LevelTargetItem.AchieveTrigger, UiKit.Pulse(LevelTargetItem.AchieveTrigger, "Icon", 0.5f, 1.4f)));
        return root.SceneObject;
    }

    /// <summary>
    /// Smaller than a goal card and without a number: the icon fills the whole card. It shares the
    /// turn trigger with LevelTargetItem but has a goal trigger of its own.
    /// </summary>
    public static SceneObject BossCard(UiKit kit)
    {
        var root = UiKit.Rect(LevelTargetsBar.BossTargetTemplate, null, Vector2.Zero, BossCardSize);
        var card = root.SceneObject.AddComponent<BossTargetItem>();
        card.Icon = kit.Image("Icon", root, ArtNames.Ui.Goal(ObjectType.None, ObjectColor.Red), Vector2.Zero, BossCardSize);
        card.Animator = UiKit.Animator(root.SceneObject, LevelTargetsBar.BossTargetTemplate,
            (LevelTargetItem.TurnTrigger, Turn(LevelTargetItem.TurnTrigger)),
            (BossTargetItem.GoalTrigger, UiKit.Pulse(BossTargetItem.GoalTrigger, "Icon", 0.2f, 1.3f)));
        return root.SceneObject;
    }

    /// <summary>
    /// The count and the plus lie on the same spot of the badge and are both created active, so the
    /// item has to hide one of them. The badge is the parent of both, so hiding AmountIndicator
    /// hides either.
    /// </summary>
    public static LevelBoosterItem BoosterCell(UiKit kit)
    {
        var (root, icon, badge, free) = Cell(kit, "BoosterCell");
        var cell = root.SceneObject.AddComponent<LevelBoosterItem>();
        cell.Button = root.SceneObject.AddComponent<Button>();
        cell.BoosterIcon = icon;
        cell.AmountIndicator = badge.SceneObject;
        cell.ValueLabel = UiKit.Text<Label>("Count", badge, Vector2.Zero, new Vector2(34, 28), 20, Color.White);
        var plus = kit.Image("Plus", badge, UiNames.Plus, Vector2.Zero, new Vector2(24, 24));
        plus.RaycastTarget = false;
        cell.PlusIcon = plus.SceneObject;
        cell.FreeModeDecoration = free;
        cell.Animator = CellAnimator(root.SceneObject, "BoosterCell",
            (LevelBoosterItem.ActivateTrigger, UiKit.Pulse(LevelBoosterItem.ActivateTrigger, "Icon", 0.3f, 1.2f)),
            (LevelBoosterItem.DeactivateTrigger, UiKit.Pulse(LevelBoosterItem.DeactivateTrigger, "Icon", 0.3f, 0.9f)));
        return cell;
    }

    public static LevelCharacterItem AbilityCell(UiKit kit)
    {
        var (root, icon, badge, free) = Cell(kit, "AbilityCell");
        var cell = root.SceneObject.AddComponent<LevelCharacterItem>();
        cell.Button = root.SceneObject.AddComponent<Button>();
        cell.BoosterIcon = icon;
        // The corner badge is widened and moved to the bottom centre to hold a coin and a price.
        // That is also where the free mark lies, which was created after the badge and so covers
        // it when shown.
        badge.SizeDelta = new Vector2(64, 28);
        badge.AnchoredPosition = new Vector2(0, -34);
        kit.Image("Gold", badge, UiNames.Gold, new Vector2(-20, 0), new Vector2(22, 22)).RaycastTarget = false;
        cell.PriceLabel = UiKit.Text<Label>("Price", badge, new Vector2(10, 0), new Vector2(40, 26), 18, Color.White);
        cell.AmountIndicator = badge.SceneObject;
        cell.FreeModeDecoration = free;
        // No further triggers are passed, so this cell has only the appear animation.
        cell.Animator = CellAnimator(root.SceneObject, "AbilityCell");
        return cell;
    }

    /// <summary>A horizontal row for a bar's cells.</summary>
    public static RectTransform Row(string name, Transform parent, Vector2 position, float spacing)
    {
        var row = UiKit.Rect(name, parent, position, new Vector2(520, CellSize.Y));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // The group only positions the cells. With size control and expansion off, each keeps its
        // own size and the row stays packed around the centre.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        return row;
    }

    private static (RectTransform Root, Image Icon, RectTransform Badge, SceneObject Free) Cell(UiKit kit, string name)
    {
        var root = UiKit.Rect(name, null, Vector2.Zero, CellSize);
        root.SceneObject.AddComponent<Image>().Sprite = kit.Sprite(UiNames.ButtonRound);
        var icon = kit.Image("Icon", root, UiNames.ButtonRound, Vector2.Zero, new Vector2(62, 62));
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        var badge = kit.Image("Badge", root, UiNames.Badge, new Vector2(30, -30), new Vector2(34, 34)).RectTransform;
        badge.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        var free = kit.Image("Free", root, UiNames.Badge, new Vector2(0, -34), new Vector2(64, 26));
        free.Color = Color.FromBytes(90, 200, 110);
        free.RaycastTarget = false;
        UiKit.Text<Label>("Text", free.Transform, Vector2.Zero, new Vector2(64, 24), 16, Color.White).Text = "FREE";
        // Hidden at first; the callers pass it on as FreeModeDecoration.
        free.SceneObject.SetActive(false);
        return (root, icon, badge, free.SceneObject);
    }

    /// <summary>
    /// Puts the appear pulse before the caller's own clips. Its path is empty, so it scales the
    /// cell itself and not a child.
    /// </summary>
    private static Animator CellAnimator(SceneObject owner, string name, params (string Trigger, AnimationClip Clip)[] more) =>
        UiKit.Animator(owner, name, [(BoosterCellAppearance.AppearTrigger, UiKit.Pulse(BoosterCellAppearance.AppearTrigger, string.Empty, 0.35f, 1.15f)), .. more]);

    /// <summary>A switcher whose state n shows n marker images in a row.</summary>
    private static ObjectSwitcher Layouts(RectTransform parent, string name, int most, float step, Vector2 size, Vector2 position)
    {
        var holder = UiKit.Rect(name, parent, position, parent.SizeDelta);
        var switcher = holder.SceneObject.AddComponent<ObjectSwitcher>();
        // Counting from 1 in order puts the layout with n markers at index n - 1 of the switcher's
        // list.
        for (var n = 1; n <= most; n++)
        {
            var layout = UiKit.Rect(n + " cards", holder, Vector2.Zero, parent.SizeDelta);
            for (var i = 0; i < n; i++)
            {
                // Centres the markers around 0: with n = 4 and a step of 56 they stand at -84,
                // -28, 28 and 84, and a single one at 0. Dividing by 2f matters, as whole-number
                // division would push even counts off centre.
                var marker = UiKit.Rect("Marker " + i, layout, new Vector2((i - ((n - 1) / 2f)) * step, 0), size).SceneObject.AddComponent<Image>();
                marker.Color = Marker;
                marker.RaycastTarget = false;
            }

            // Every layout starts hidden, so nothing shows until the switcher picks one.
            layout.SceneObject.SetActive(false);
            switcher.SceneObjects.Add(layout.SceneObject);
        }

        return switcher;
    }

    /// <summary>The card turning face up: its width closes and opens again.</summary>
    private static AnimationClip Turn(string name)
    {
        // At 0.15 seconds the width is 0, the moment when a change of the card's face cannot be
        // seen. The empty path makes the clip act on the object that owns the animator.
        var clip = new AnimationClip(name) { Length = 0.3f };
        clip.SetCurve(string.Empty, AnimatedProperty.LocalScaleX, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.15f, 0f), new Keyframe(0.3f, 1f)));
        return clip;
    }
}
