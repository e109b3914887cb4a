/*
 * Builds the object trees behind the lives, gold and gems bars and fills in the references that
 * their runtime components work with. ResourcesBar makes the root and calls LifeBar once and
 * BalanceBar twice; both of these start with Pill for the rectangle and its clickable background,
 * then add icon, labels and Plus. LifeBar can also be built without a parent, as a template of its
 * own. Object names matter here, because the animation clips find their targets by path.
 */
using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;
using UiNames = Vexo.Content.Art.ArtNames.Ui;

namespace Vexo.Ui.Meta.Components.Templates;

/// <summary>The resource bar: lives, gold and gems side by side, each a dark pill with its icon on the left and a plus on
/// the right, and the reward animations of the three.</summary>
internal static class BarTemplates
{
    public const string FullKey = "lives_full";

    /// <summary>
    /// Holds three bars whose centres are 178 apart: 178 + 160 + 178 = 516 units from the first
    /// bar's left edge to the last one's right edge.
    /// </summary>
    public static readonly Vector2 Size = new(520, 64);
    public static readonly Vector2 BarSize = new(160, 48);

    private static readonly Vector2 PillPosition = new(8, 0);
    private static readonly Vector2 PillSize = new(146, 40);
    private static readonly Vector2 IconPosition = new(-62, 0);
    private static readonly Vector2 IconSize = new(56, 56);
    private static readonly Vector2 TextPosition = new(4, 0);
    private static readonly Vector2 TextSize = new(100, 36);
    /// <summary>
    /// The plus spans 52 to 88, past the bar's own edge at 80. The next bar's icon begins at 178 -
    /// 62 - 28 = 88, so a larger plus or a tighter spacing makes them overlap.
    /// </summary>
    private static readonly Vector2 PlusPosition = new(70, 0);
    private static readonly Vector2 PlusSize = new(36, 36);

    public static SceneObject ResourcesBar(UiKit kit)
    {
        var root = UiKit.Rect(GuiComponentsTemplates.ResourcesBar, null, Vector2.Zero, Size);
        var view = root.SceneObject.AddComponent<ResourcesBar>();
        view.LifeBar = LifeBar(kit, root, new Vector2(-178, 0));
        view.GoldBar = BalanceBar(kit, root, "GoldBar", UiNames.Gold, new Vector2(0, 0));
        view.DiamondsBar = BalanceBar(kit, root, "DiamondsBar", UiNames.Gems, new Vector2(178, 0));
        // States are named after the enum members because SetTrigger fires trigger.ToString().
        // Clip names come from Names, where FindClip looks them up to time the callback, and the
        // paths must match the child names given above.
        view.Animator = UiKit.Animator(root.SceneObject, GuiComponentsTemplates.ResourcesBar,
            (nameof(ResourceBarTriggers.AddDiamonds), UiKit.Pulse(Components.ResourcesBar.Names[ResourceBarTriggers.AddDiamonds], "DiamondsBar/Icon", 0.6f, 1.35f)),
            (nameof(ResourceBarTriggers.AddGold), UiKit.Pulse(Components.ResourcesBar.Names[ResourceBarTriggers.AddGold], "GoldBar/Icon", 0.6f, 1.35f)),
            (nameof(ResourceBarTriggers.AddHeart), UiKit.Pulse(Components.ResourcesBar.Names[ResourceBarTriggers.AddHeart], "LifeBar/Icon", 0.6f, 1.35f)));
        return root.SceneObject;
    }

    /// <summary>A life bar on its own, as the screens that own bars place one.</summary>
    public static LifeBar LifeBar(UiKit kit, Transform? parent, Vector2 position)
    {
        var (bar, pill) = Pill(kit, parent, "LifeBar", position);
        var lifeBar = bar.SceneObject.AddComponent<LifeBar>();
        lifeBar.BuyButton = pill.SceneObject.AddComponent<Button>();
        lifeBar.Icon = kit.Image("Icon", bar, UiNames.Lives, IconPosition, IconSize);
        lifeBar.LivesCountLabel = UiKit.Text<Label>("Count", lifeBar.Icon.Transform, new Vector2(0, 2), IconSize, 26, Color.White);
        // Both icons cover the normal icon's rectangle and start hidden for the default look;
        // LifeBar.SetStateUnlimited later shows one and hides the other.
        lifeBar.Unlimited = kit.Image("Unlimited", bar, UiNames.UnlimitedLives, IconPosition, IconSize).SceneObject;
        lifeBar.VipIcon = kit.Image("VipIcon", bar, UiNames.SubscriptionLives, IconPosition, IconSize).SceneObject;
        lifeBar.Unlimited.SetActive(false);
        lifeBar.VipIcon.SetActive(false);
        // The timer and the full label share one rectangle, so the template starts with the timer
        // hidden and LifeBar swaps them at run time.
        lifeBar.TimerLabel = UiKit.Text<Label>("Timer", bar, TextPosition, TextSize, 24, Color.White);
        lifeBar.TimerLabel.SceneObject.SetActive(false);
        lifeBar.FullLabel = UiKit.Text<LocaleLabel>("Full", bar, TextPosition, TextSize, 24, Color.White);
        lifeBar.FullLabel.Key = FullKey;
        // This plus is kept, unlike a balance bar's, because LifeBar hides it when lives are full
        // or unlimited.
        lifeBar.PlusIcon = Plus(kit, bar).SceneObject;
        return lifeBar;
    }

    /// <summary>One currency's bar, with its "Achieve" swell of the amount.</summary>
    public static BalanceBar BalanceBar(UiKit kit, Transform parent, string name, string icon, Vector2 position)
    {
        var (bar, pill) = Pill(kit, parent, name, position);
        var balanceBar = bar.SceneObject.AddComponent<BalanceBar>();
        balanceBar.BuyButton = pill.SceneObject.AddComponent<Button>();
        balanceBar.Icon = kit.Image("Icon", bar, icon, IconPosition, IconSize);
        balanceBar.Label = UiKit.Text<Label>("Label", bar, TextPosition, TextSize, 24, Color.White);
        Plus(kit, bar);
        // The path "Label" is relative to the bar itself, since this animator sits on the bar and
        // not on the shared root.
        balanceBar.Animator = UiKit.Animator(bar.SceneObject, name, (Components.BalanceBar.AchieveTrigger, UiKit.Pulse("Achieve", "Label", 0.3f, 1.15f)));
        return balanceBar;
    }

    // The pill takes the bar's clicks; the icon and the plus lie over it and let them through.
    private static (RectTransform Bar, Image Pill) Pill(UiKit kit, Transform? parent, string name, Vector2 position)
    {
        var bar = UiKit.Rect(name, parent, position, BarSize);
        var pill = kit.Image("Pill", bar, UiNames.ProgressBack, PillPosition, PillSize, ImageType.Sliced);
        return (bar, pill);
    }

    private static Image Plus(UiKit kit, Transform bar)
    {
        var plus = kit.Image("Plus", bar, UiNames.Plus, PlusPosition, PlusSize);
        // The button sits on the pill, a sibling of the plus, so a plus that took raycasts would
        // keep clicks from reaching it.
        plus.RaycastTarget = false;
        return plus;
    }
}
