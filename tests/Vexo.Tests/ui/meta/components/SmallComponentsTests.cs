/*
 * Drives small meta UI components on a test stage and boils down what each ends up showing to one
 * string, which the theory rows compare with the expected text. Scenario hands its name to Run,
 * whose switch picks a helper that places the component from its template or builds it by hand,
 * acts on it and reads its state back. Two further theories call FortuneWheelHelper directly and
 * place nothing. The constructor registers the goal and booster configurations before a helper
 * places a component, and xUnit makes a new instance for each row, so rows do not share a stage or
 * a log.
 */
using System.Globalization;
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.App.Names;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Map;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Ui.Meta.Components;
using Vexo.Ui.Meta.Components.Templates;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Meta.Components;

/// <summary>The hand, the ticket, the goals panel, the booster overlay, the count icon and the reward texts, each
/// scenario on the application's scene with test goal and booster configurations.</summary>
public sealed class SmallComponentsTests : IDisposable
{
    private readonly MetaStage _stage = new();
    private readonly LogCapture _log = new();
    /// <summary>
    /// Held in a field because Goals compares the panel's icon with this sprite to tell whether the
    /// acorn is showing.
    /// </summary>
    private readonly Sprite _acornSprite = Sprite.FromTexture(Texture.Create(4, 4, Color.White, "acorn"));

    public SmallComponentsTests()
    {
        // The factory yields a bare object with a RectTransform, enough for the overlay to create
        // an icon whose parent and lifetime can be checked.
        var icon = _stage.Host.World.Templates.Register("StarFireworkIcon", () => new SceneObject("StarFireworkIcon").AddComponent<RectTransform>().SceneObject);
        _stage.Gui
            .Add("Goals", "acorn", new GoalIconConfig { Name = "acorn", ObjectType = ObjectType.Ingredient, IconImage = _acornSprite })
            .Add("Goals", "red", new GoalIconConfig { Name = "red", ObjectType = ObjectType.None, ObjectColor = ObjectColor.Red })
            .Add("Boosters", "fireworks", new BoosterIconConfig { Type = BoosterType.StarFirework, IconBlueprint = icon });
        // Runs after the entries above are added, so that they are there when the configuration is
        // initialised.
        GuiConfigFactory.Init();
    }

    /// <summary>
    /// Releases in the reverse order of creation: the log capture goes first, then the stage it was
    /// opened after.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        _stage.Dispose();
    }

    private Transform Screen => _stage.Layer(ViewLayers.ScreenLayer).Transform;

    [Theory]
    [InlineData("hand: another owner's hide", "shown by 1 at 100,200, called 1")]
    [InlineData("hand: a second show", "shown by 1 at 100,200, called 1")]
    [InlineData("hand: its owner's hide", "hidden")]
    [InlineData("hand: following a world object", "at the object's screen point, z 5")]
    [InlineData("ticket: map 1", "216,255,105")]
    [InlineData("ticket: map 3", "184,255,98")]
    [InlineData("ticket: map 2", "128,128,128")]
    [InlineData("ticket: the current map at registration", "184,255,98")]
    [InlineData("ticket: a sprite without an image", "sprite 216,255,105")]
    [InlineData("ticket: an image and a sprite", "image 216,255,105, sprite 255,255,255")]
    [InlineData("goals: none", "acorn: Acorns")]
    [InlineData("goals: no configuration", "acorn: Acorns")]
    [InlineData("goals: a colour goal", "none: Any colour")]
    [InlineData("goals: an object goal", "acorn: Acorns")]
    [InlineData("overlay: a booster", "Fireworks, icon, BoosterActivate, blackout raised 1")]
    [InlineData("overlay: free mode", "Fireworks, icon, BoosterActivate, blackout raised 0")]
    [InlineData("overlay: hidden", "icon kept 0.15 s, gone 0.25 s, BoosterDeactivate, blackout raised 0")]
    [InlineData("count icon", "x3")]
    [InlineData("unlimited lives icon: one hour", "60 min")]
    [InlineData("unlimited lives icon: unknown kind", "0 min")]
    public void Scenario(string scenario, string expected) => Assert.Equal(expected, Run(scenario));

    /// <summary>
    /// The element selects the kind of endless life: OneHour gives "60 min", while the undefined 99
    /// gives "0 min" although the amount is 1. For a booster the element 2 leaves no trace in "x3".
    /// The cast 9 stands for a type the helper has no text for, which must give an empty string and
    /// not throw.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Diamonds, 5, 0, "5")]
    [InlineData(RewardType.Gold, 1250, 0, "1250")]
    [InlineData(RewardType.Booster, 3, 2, "x3")]
    [InlineData(RewardType.EndlessLifeTime, 1, (int)EndlessLifeType.OneHour, "60 min")]
    [InlineData(RewardType.EndlessLifeTime, 1, 99, "0 min")]
    [InlineData((RewardType)9, 5, 0, "")]
    public void AmountString_OfEachReward(RewardType type, int amount, int element, string expected) =>
        Assert.Equal(expected, FortuneWheelHelper.GetAmountString(type, amount, element));

    [Theory]
    [InlineData(RewardType.Diamonds, "<sprite name=Gem>")]
    [InlineData(RewardType.Gold, "<sprite name=Coin>")]
    [InlineData(RewardType.Booster, "")]
    public void CurrencyImage_OfGemsAndGoldOnly(RewardType type, string expected)
    {
        Assert.Equal(expected, FortuneWheelHelper.GetCurrencyImage(type));
        // An empty expected text doubles as the sign that an error is due: the booster row needs
        // the message in the log, and the gem and gold rows need it absent.
        Assert.Equal(expected.Length == 0, _log.Contains(LogLevel.Error, "Unsupported currency: Booster"));
    }

    /// <summary>
    /// The names must equal the InlineData texts to the letter; a name without an arm throws, so a
    /// mistyped row fails instead of passing unnoticed.
    /// </summary>
    private string Run(string scenario) => scenario switch
    {
        "hand: another owner's hide" => Hand(h => h.Hide(2)),
        "hand: a second show" => Hand(h => h.Show(2, nameof(Direction.Up), null)),
        "hand: its owner's hide" => Hand(h => h.Hide(1)),
        "hand: following a world object" => FollowingHand(),
        "ticket: map 1" => Ticket(t => t.ChangeColor(1)),
        "ticket: map 3" => Ticket(t => t.ChangeColor(3)),
        "ticket: map 2" => Ticket(t => t.ChangeColor(2)),
        "ticket: the current map at registration" => Ticket(_ => { }, currentMap: 3),
        "ticket: a sprite without an image" => WorldTicket(withImage: false),
        "ticket: an image and a sprite" => WorldTicket(withImage: true),
        "goals: none" => Goals([]),
        "goals: no configuration" => Goals([Goal(ObjectType.IceCell)]),
        "goals: a colour goal" => Goals([Goal(ObjectType.None, ObjectColor.Red)]),
        "goals: an object goal" => Goals([Goal(ObjectType.Ingredient)]),
        "overlay: a booster" => Overlay(isFree: false),
        "overlay: free mode" => Overlay(isFree: true),
        "overlay: hidden" => HiddenOverlay(),
        "count icon" => CountIcon(),
        "unlimited lives icon: one hour" => UnlimitedLivesIcon((int)EndlessLifeType.OneHour),
        "unlimited lives icon: unknown kind" => UnlimitedLivesIcon(99),
        _ => throw new ArgumentException("no scenario " + scenario),
    };

    /// <summary>
    /// Owner 1 shows the hand at 100,200 before the act, so the act is judged by what it changes. A
    /// hide or a show by owner 2 must leave handler, position and the single callback run as they
    /// were, while a hide by owner 1 takes the hand away. No frame is stepped, so the callback has
    /// to have run by the time the text is built.
    /// </summary>
    private string Hand(Action<TutorialHand> act)
    {
        var hand = _stage.Place<TutorialHand>(GuiComponentsTemplates.TutorialCursor, Screen);
        var calls = 0;
        hand.Show(1, TutorialHand.LevelButtonTrigger, new Vector3(100, 200, 0), () => calls++);
        act(hand);
        // Either sign is enough to count as hidden: the component's own flag, or the hand object
        // being inactive.
        if (!hand.IsShown || !hand.HandAnimator!.SceneObject.ActiveSelf)
        {
            return "hidden";
        }

        var at = hand.HandAnimator.Transform.Position;
        return FormattableString.Invariant($"shown by {hand.CurrentHandler} at {at.X},{at.Y}, called {calls}");
    }

    private string FollowingHand()
    {
        var hand = _stage.Place<TutorialHand>(GuiComponentsTemplates.TutorialCursor, Screen);
        var target = new SceneObject("Level button").Transform;
        target.Position = new Vector3(1.2f, -0.8f, 0f);
        var camera = Camera.Main!;
        hand.FollowByObject(target, camera);
        // Moving the target after the follow began separates tracking from a single placement: the
        // hand matches only if the step brings it to the new point.
        target.Position = new Vector3(-0.5f, 1.5f, 0f);
        _stage.Host.Step();

        var screen = camera.WorldToScreenPoint(target.Position);
        var placed = hand.Transform.Position;
        // X and Y come out of a projection and get a tolerance of 0.01, while the local depth is
        // compared exactly with FollowDepth. A mismatch returns the actual numbers, so that the
        // failed assertion shows them.
        return MathF.Abs(placed.X - screen.X) < 0.01f && MathF.Abs(placed.Y - screen.Y) < 0.01f && hand.Transform.LocalPosition.Z == TutorialHand.FollowDepth
            ? "at the object's screen point, z 5"
            : $"at {placed} for {screen}, local z {hand.Transform.LocalPosition.Z}";
    }

    private string Ticket(Action<TicketImage> act, int currentMap = 1)
    {
        // Set before the ticket is placed, because the registration scenario passes an empty act
        // and expects map 3's colour from placing alone.
        _stage.Context.InjectionBinder.GetInstance<MapModel>().CurrentMapId = currentMap;
        var ticket = _stage.Place<TicketImage>(GuiComponentsTemplates.TicketImage, Screen);
        act(ticket);
        return Bytes(ticket.Image!.Color);
    }

    private string WorldTicket(bool withImage)
    {
        var owner = new SceneObject("World ticket", Screen);
        var renderer = owner.AddComponent<SpriteRenderer>();
        var image = withImage ? new SceneObject("Picture", owner.Transform).AddComponent<Image>() : null;
        // The owner is inactive while the component is added and its two references are filled in,
        // so both are in place when it is activated below. The expected colour then lands on the
        // image if there is one, leaving the sprite at 255,255,255, and on the sprite otherwise.
        owner.SetActive(false);
        var ticket = owner.AddComponent<TicketImage>();
        (ticket.Sprite, ticket.Image) = (renderer, image);
        owner.SetActive(true);
        var sprite = "sprite " + Bytes(renderer.Color);
        return image is null ? sprite : $"image {Bytes(image.Color)}, {sprite}";
    }

    private string Goals(LevelQuestData[] goals)
    {
        var panel = _stage.Place<GoalsPanel>(GuiComponentsTemplates.GoalsPanel, Screen);
        // The acorn goal goes in first to give the second call something to keep or replace. An
        // empty list and the unconfigured IceCell must leave "acorn: Acorns" standing, whereas the
        // red goal, whose configuration has no image, must turn it into "none: Any colour".
        panel.SetQuests([Goal(ObjectType.Ingredient)]);
        panel.SetQuests(goals);
        return (panel.GoalIcon!.OverrideSprite == _acornSprite ? "acorn" : "none") + ": " + panel.DescriptionGoals!.Text;
    }

    /// <summary>
    /// The count is returned as a function because clicks come after this method has returned; a
    /// plain int would be stuck at its value from before them.
    /// </summary>
    private (BoosterActivatePanel Panel, Func<int> Raised) ShownOverlay(bool isFree)
    {
        var panel = _stage.Place<BoosterActivatePanel>(GuiComponentsTemplates.BoosterActivatePanel, Screen);
        var raised = 0;
        panel.OnBlackoutClick += () => raised++;
        panel.Show(BoosterType.StarFirework, isCharacter: false, isFree);
        _stage.Host.Step(20);
        return (panel, () => raised);
    }

    private string Overlay(bool isFree)
    {
        var (panel, raised) = ShownOverlay(isFree);
        // Clicked before the state is read, so the result also shows that the panel is still in
        // BoosterActivate after the click. The click is reported when the booster is paid for and
        // swallowed in free mode.
        _stage.Click(panel.Blackout!.Transform);
        var icon = panel.Icon is { } made && made.Transform.Parent == panel.IconHolder ? "icon" : "no icon";
        return $"{panel.DescriptionLabel!.Text}, {icon}, {State(panel)}, blackout raised {raised()}";
    }

    private string HiddenOverlay()
    {
        var (panel, raised) = ShownOverlay(isFree: false);
        // Taken before Hide so that the same object can still be asked whether it was destroyed.
        var icon = panel.Icon!;
        panel.Hide();
        // Nine frames make 0.15 s and six more make 0.25 s, at 60 frames a second; the icon has to
        // outlive the first mark and be gone by the second.
        _stage.Host.Step(9);
        var kept = icon.IsDestroyed ? "gone" : "kept";
        _stage.Host.Step(6);
        var after = icon.IsDestroyed ? "gone" : "kept";
        _stage.Click(panel.Blackout!.Transform);
        return $"icon {kept} 0.15 s, {after} 0.25 s, {State(panel)}, blackout raised {raised()}";
    }

    private string CountIcon()
    {
        var icon = _stage.Place<BoosterCountIcon>(GuiComponentsTemplates.BoosterCountIcon, Screen);
        icon.SetCount(3);
        return icon.Count!.Text;
    }

    private string UnlimitedLivesIcon(int subType)
    {
        var icon = new SceneObject("UnlimitedLives", Screen).AddComponent<Vexo.Ui.Level.UnlimitedLifesCountIcon>();
        // The component is built without a template here, so its label has to be supplied before
        // SetLifes writes to it.
        icon.Lifes = new SceneObject("Lifes", icon.Transform).AddComponent<Label>();
        icon.SetLifes(subType);
        return icon.Lifes.Text;
    }

    private static string State(BoosterActivatePanel panel)
    {
        var animator = panel.Animator!;
        var layer = animator.Controller!.Layers[0];
        var info = animator.GetCurrentAnimatorStateInfo(0);
        // Looks the name up among the layer's states, because the state info can confirm a name
        // but is not asked for one here. First throws if the current state is not in the layer.
        return layer.States.First(s => info.IsName(s.Name)).Name;
    }

    private static LevelQuestData Goal(ObjectType type, ObjectColor color = ObjectColor.Uncertain) => new() { Type = type, Color = color };

    /// <summary>
    /// Scales the channels from 0..1 to 0..255 and leaves alpha out. Rounding absorbs float error:
    /// 0.5 becomes 127.5 and then 128.
    /// </summary>
    private static string Bytes(Color color) => string.Join(",", new[] { color.R, color.G, color.B }.Select(c => ((int)MathF.Round(c * 255f)).ToString(CultureInfo.InvariantCulture)));
}
