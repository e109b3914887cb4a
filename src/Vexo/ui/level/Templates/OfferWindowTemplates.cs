/*
 * Builds the out-of-moves window and three booster windows. Every window starts from
 * WindowKit.Window, gets its controls under the framed body and is returned as the window's scene
 * object. The booster windows share Booster for the description and icon holder, then add what
 * sets them apart, such as an amount or a buy button. The out-of-moves window also carries a
 * switched-off banner from Banner beside an empty holder of the same size.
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

/// <summary>The out-of-moves window with its gem banner, and the three booster windows.</summary>
internal static class OfferWindowTemplates
{
    public static readonly Color BannerColor = Color.FromBytes(120, 60, 160);
    /// <summary>
    /// Used for both the banner and its holder, so a copy fills the holder exactly; change the size
    /// here and both follow.
    /// </summary>
    public static readonly Vector2 BannerSize = new(420, 110);

    public static SceneObject OutOfMoves(UiKit kit)
    {
        var (body, window, title) = WindowKit.Window<OutOfMovesWindow>(kit, ViewNames.OutOfMovesWindow, new Vector2(480, 600));
        window.Title = title;
        title.Key = "out_of_moves_title";
        window.Description = UiKit.Text<LocaleLabel>("Description", body.Transform, new Vector2(0, 170), new Vector2(420, 60), 26, Color.White);
        window.Description.EnableWordWrapping = true;
        window.Character = kit.Image("Character", body.Transform, UiNames.StarOn, new Vector2(-150, 70), new Vector2(90, 90)).SceneObject;
        // Starts hidden, so the code that drives the window has to switch the character on.
        window.Character.SetActive(false);
        // Centred at 40 rather than 0 because the character stands to the left; the holder is
        // built empty and its layout group lines up what is put in it later.
        var gifts = UiKit.Rect("GiftsHolder", body.Transform, new Vector2(40, 70), new Vector2(300, 100));
        var row = gifts.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        window.GiftsHolder = gifts;
        window.BuyButton = WindowKit.Button(kit, body.Transform, "BuyButton", string.Empty, new Vector2(0, -40), size: new Vector2(300, 76));
        window.BannerHolder = UiKit.Rect("BannerHolder", body.Transform, new Vector2(0, -190), BannerSize);
        // The template hangs on the window's root, not in BannerHolder, so the holder contains
        // nothing but what is added to it later.
        window.Banner = Banner(kit, window.SceneObject.Transform);
        return window.SceneObject;
    }

    /// <summary>The gem offer: its amount, its caption and its price on a button; kept switched off in the window
    /// as the template its copies are made from.</summary>
    private static OutOfMovesBanner Banner(UiKit kit, Transform parent)
    {
        var back = kit.Image("Banner", parent, UiNames.Panel, Vector2.Zero, BannerSize, ImageType.Sliced);
        back.Color = BannerColor;
        // The parts sit side by side within the half width of 210: gems from -192 to -128, the
        // amount from -125 to -15 and the button from 25 to 195. A wider part has to take its room
        // from a neighbour.
        var banner = back.SceneObject.AddComponent<OutOfMovesBanner>();
        kit.Image("Gems", back.Transform, UiNames.Gems, new Vector2(-160, 0), new Vector2(64, 64)).RaycastTarget = false;
        banner.AmountLabel = UiKit.Text<Label>("Amount", back.Transform, new Vector2(-70, 0), new Vector2(110, 50), 34, Color.White);
        var buy = WindowKit.Button(kit, back.Transform, "Button", string.Empty, new Vector2(110, 0), size: new Vector2(170, 70));
        // The banner keeps the click target and the caption separately, the caption serving as the
        // price label.
        banner.Button = buy.Button;
        banner.Price = buy.TextLabel;
        back.SceneObject.SetActive(false);
        return banner;
    }

    public static SceneObject BoosterAdvice(UiKit kit)
    {
        var (body, window, title) = WindowKit.Window<BoosterAdviceWindow>(kit, ViewNames.BoosterAdviceWindow, new Vector2(460, 440));
        window.Title = title;
        (window.Description, window.IconHolder) = Booster(kit, body);
        return window.SceneObject;
    }

    /// <summary>
    /// The amount goes below the shared description, which ends at -100: at -150 with a height of
    /// 40 it spans -130 to -170, above the body's lower edge at -220.
    /// </summary>
    public static SceneObject BoosterGift(UiKit kit)
    {
        var (body, window, title) = WindowKit.Window<BoosterGiftWindow>(kit, ViewNames.BoosterGiftWindow, new Vector2(460, 440));
        window.Title = title;
        (window.Description, window.IconHolder) = Booster(kit, body);
        window.AmountLabel = UiKit.Text<Label>("Amount", body.Transform, new Vector2(0, -150), new Vector2(200, 40), 28, Color.White);
        return window.SceneObject;
    }

    /// <summary>
    /// The body is 40 taller than in the other booster windows to fit the button, which spans -135
    /// to -205 above a lower edge at -240.
    /// </summary>
    public static SceneObject BuyBooster(UiKit kit)
    {
        var (body, window, title) = WindowKit.Window<BuyBoosterWindow>(kit, ViewNames.BuyBoosterWindow, new Vector2(460, 480));
        window.Title = title;
        (window.Description, window.IconHolder) = Booster(kit, body);
        window.BuyButton = WindowKit.Button(kit, body.Transform, "BuyButton", string.Empty, new Vector2(0, -170));
        return window.SceneObject;
    }

    /// <summary>
    /// Adds the parts common to the booster windows and returns them instead of assigning them,
    /// since the window types differ. The holder is left empty and the description without a key,
    /// so both must be filled in later. A change of position here moves them in all three windows.
    /// </summary>
    private static (LocaleLabel Description, RectTransform IconHolder) Booster(UiKit kit, RectTransform body)
    {
        var holder = UiKit.Rect("IconHolder", body.Transform, new Vector2(0, 60), PanelTemplates.CountIconSize * 1.4f);
        var description = UiKit.Text<LocaleLabel>("Description", body.Transform, new Vector2(0, -60), new Vector2(400, 80), 26, Color.White);
        description.EnableWordWrapping = true;
        return (description, holder);
    }
}
