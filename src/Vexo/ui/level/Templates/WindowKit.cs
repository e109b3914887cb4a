using System.Numerics;
using Vexo.Content.Art;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Meta.Components.Templates;
using Vexo.Ui.Toolkit;
using Vexo.Ui.Toolkit.Animations;
using UiNames = Vexo.Content.Art.ArtNames.Ui;

namespace Vexo.Ui.Level.Templates;

/// <summary>The pieces every level window is made of: a framed body in the middle of its layer, a title, a close
/// button in the body's corner and captioned buttons.</summary>
internal static class WindowKit
{
    public static readonly Color Title = Color.FromBytes(255, 236, 190);
    public static readonly Color Frame = Color.FromBytes(70, 96, 168);
    public static readonly Color WellColor = Color.FromBytes(238, 232, 214);
    public static readonly Vector2 ButtonSize = new(200, 70);

    private static readonly ConditionalWeakTableCache Kits = new();

    /// <summary>The interface kit of the running world, read once per world.</summary>
    public static UiKit Kit() => Kits.Get(World.Require());

    /// <summary>A window of type T covering its layer, with its framed body of that size, its title label and its
    /// close button.</summary>
    public static (RectTransform Body, T Window, LocaleLabel Title) Window<T>(UiKit kit, string id, Vector2 size, bool closeButton = true)
        where T : WindowBase, new()
    {
        var root = UiKit.Stretched(id, null);
        var window = root.SceneObject.AddComponent<T>();
        var frame = kit.Image("Window", root, UiNames.WindowFrame, Vector2.Zero, size, ImageType.Sliced);
        frame.Color = Frame;
        var title = UiKit.Text<LocaleLabel>("Title", frame.Transform, new Vector2(0, (size.Y / 2) - 50), new Vector2(size.X - 110, 70), 40, Title);
        if (closeButton)
        {
            var close = kit.Image("CloseButton", frame.Transform, UiNames.ButtonClose, new Vector2((size.X / 2) - 38, (size.Y / 2) - 38), new Vector2(56, 56));
            window.CloseButton = close.SceneObject.AddComponent<Button>();
        }

        return (frame.GetComponent<RectTransform>()!, window, title);
    }

    /// <summary>A captioned button drawn with the primary (or secondary) button picture.</summary>
    public static LabelButton Button(UiKit kit, Transform parent, string name, string key, Vector2 position, bool primary = true, Vector2? size = null)
    {
        var extent = size ?? ButtonSize;
        var image = kit.Image(name, parent, primary ? UiNames.ButtonPrimary : UiNames.ButtonSecondary, position, extent, ImageType.Sliced);
        var labelButton = image.SceneObject.AddComponent<LabelButton>();
        labelButton.Button = image.SceneObject.AddComponent<Button>();
        labelButton.Background = image;
        labelButton.TextLabel = UiKit.Text<LocaleLabel>("Label", image.Transform, Vector2.Zero, extent - new Vector2(16, 8), 28, Color.White);
        labelButton.TextLabel.SpriteSet = Currencies(kit);
        if (key.Length > 0)
        {
            labelButton.TextLabel.Key = key;
        }

        return labelButton;
    }

    /// <summary>The currency pictures prices name in their texts: "Gem" and "Coin".</summary>
    public static SpriteSet Currencies(UiKit kit)
    {
        var set = new SpriteSet("currencies");
        set.Add(kit.Sprite(UiNames.Gems), "Gem");
        set.Add(kit.Sprite(UiNames.Gold), "Coin");
        return set;
    }

    /// <summary>The body's "HeartAdd" animation of a granted free life; leaving it is reported, so that the life
    /// is given once it has played.</summary>
    public static Animator HeartAddAnimator(RectTransform body)
    {
        var animator = UiKit.Animator(body.SceneObject, FreeLifeVideo.HeartAddTrigger,
            (FreeLifeVideo.HeartAddTrigger, UiKit.Pulse(FreeLifeVideo.HeartAddTrigger, string.Empty, 0.6f, 1.08f)));
        animator.Controller!.Layers[0].States.First(s => s.Name == FreeLifeVideo.HeartAddTrigger).AddBehaviour<AnimatorStageEventHandler>();
        return animator;
    }

    /// <summary>A light inset panel inside a window body.</summary>
    public static Image Well(UiKit kit, Transform parent, string name, Vector2 position, Vector2 size)
    {
        var well = kit.Image(name, parent, UiNames.Panel, position, size, ImageType.Sliced);
        well.Color = WellColor;
        return well;
    }

    private sealed class ConditionalWeakTableCache
    {
        private readonly System.Runtime.CompilerServices.ConditionalWeakTable<World, UiKit> _kits = new();

        public UiKit Get(World world) => _kits.GetValue(world, w => new UiKit(ArtAtlas.Load(w.Resources, ArtAtlas.UiPath)));
    }
}
