/*
 * Builds the level leaderboard: one panel with five stacked state objects, of which one is meant
 * to be shown at a time, and the rows for its list. Leaderboard creates each state through State,
 * which leaves it inactive, fills in its controls and stores it on the view; nothing here turns a
 * state on. The list in the connected state takes three row prototypes from the world's template
 * library, where CellTemplate registers each name once. Building therefore needs a current World,
 * from which the default avatar's atlas is loaded too.
 */
using System.Numerics;
using TarviskCore.Gui.Components.ScrollList.Core;
using TarviskCore.Gui.Components.UserAvatar;
using Vexo.Content.Art;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Meta.Components.Templates;
using Vexo.Ui.Toolkit;
using UiNames = Vexo.Content.Art.ArtNames.Ui;

namespace Vexo.Ui.Level.Templates;

/// <summary>The level leaderboard with its five states, and its three row looks (registered as templates of
/// their own, so that every leaderboard shares their pools).</summary>
internal static class LeaderboardTemplates
{
    public static readonly Vector2 Size = new(480, 260);
    /// <summary>
    /// Leaves a margin of 20 on each side of the panel when centred in it.
    /// </summary>
    public static readonly Vector2 ListSize = new(440, 220);
    /// <summary>
    /// The full height of a row in the list; the visible panel inside it is 6 less.
    /// </summary>
    public const float RowHeight = 72;
    public const float NameFontSize = 24;

    /// <summary>
    /// The tints tell the three row looks apart; otherwise the rows are built alike.
    /// </summary>
    public static readonly Color FirstTint = Color.FromBytes(255, 226, 140);
    public static readonly Color MeTint = Color.FromBytes(170, 220, 255);
    public static readonly Color AverageTint = WindowKit.WellColor;
    public static readonly Color ScoreColor = Color.FromBytes(196, 110, 24);

    public static SceneObject Leaderboard(UiKit kit)
    {
        // The default avatar comes from the map atlas and not from the interface atlas the kit
        // draws from. It is loaded once here and passed down to every avatar and row.
        var avatar = ArtAtlas.Load(World.Require().Resources, ArtAtlas.MapPath).LoneSprite(Vexo.Content.Art.ArtNames.Map.AvatarDefault);
        var root = UiKit.Rect(LevelWindowLinks.Leaderboard, null, Vector2.Zero, Size);
        var view = root.SceneObject.AddComponent<Leaderboard>();
        view.NameFieldFontSize = NameFontSize;
        // Made before the states so that it lies behind them, and kept from catching the pointer.
        WindowKit.Well(kit, root, "Background", Vector2.Zero, Size).RaycastTarget = false;

        view.LoadingState = State<LoadingState>(root, "LoadingState");
        Caption(view.LoadingState, "leaderboard_loading", new Vector2(0, 30));
        kit.Image("Spinner", view.LoadingState.Transform, UiNames.Spinner, new Vector2(0, -40), new Vector2(56, 56)).RaycastTarget = false;

        var login = State<LoginState>(root, "NotConnectedToSocialState");
        Caption(login, "social_bonus", new Vector2(0, 80));
        kit.Image("Gold", login.Transform, UiNames.Gold, new Vector2(-40, 25), new Vector2(48, 48)).RaycastTarget = false;
        // The label lies inside the login state, but the reference belongs to the Leaderboard
        // view.
        view.BonusCount = UiKit.Text<Label>("BonusCount", login.Transform, new Vector2(30, 25), new Vector2(110, 48), 34, UiKit.Ink, TextAnchor.MiddleLeft);
        login.LoginButton = WindowKit.Button(kit, login.Transform, "LoginButton", "leaderboard_login", new Vector2(0, -60)).Button;
        view.NotConnectedToSocialState = login;

        var noInternet = State<NoInternetState>(root, "NoInternetState");
        noInternet.AvatarUserAvatarLoader = Avatar(avatar, noInternet.Transform, new Vector2(-140, 0), 110);
        noInternet.NameLabel = UiKit.Text<Label>("Name", noInternet.Transform, new Vector2(70, 30), new Vector2(260, 44), NameFontSize + 6, UiKit.Ink, TextAnchor.MiddleLeft);
        noInternet.Scores = UiKit.Text<Label>("Scores", noInternet.Transform, new Vector2(70, -25), new Vector2(260, 50), 36, ScoreColor, TextAnchor.MiddleLeft);
        view.NoInternetState = noInternet;

        var onlyMe = State<OnlyMeState>(root, "OnlyMeState");
        onlyMe.AvatarUserAvatarLoader = Avatar(avatar, onlyMe.Transform, new Vector2(-140, 20), 110);
        onlyMe.Scores = UiKit.Text<Label>("Scores", onlyMe.Transform, new Vector2(70, 20), new Vector2(260, 50), 36, ScoreColor, TextAnchor.MiddleLeft);
        Caption(onlyMe, "leaderboard_only_me", new Vector2(0, -90));
        view.OnlyMeState = onlyMe;

        var connected = State<ConnectedToSocialState>(root, "ConnectedToSocialState");
        // The state is already inactive at this point, so the list is built under a hidden parent.
        connected.LeaderboardList = List(kit, avatar, connected.Transform);
        view.ConnectedToSocialState = connected;
        return root.SceneObject;
    }

    /// <summary>One row look: place, photo, name and score on a tinted panel, and the heart with its send spinner.</summary>
    public static SceneObject Cell(UiKit kit, Sprite avatar, string name, Color tint)
    {
        var root = new SceneObject(name).AddComponent<RectTransform>();
        // Anchors and pivot are all at the top left, so a row's position is measured from the
        // list's top left corner, with lower rows at negative y.
        root.AnchorMin = root.AnchorMax = root.Pivot = new Vector2(0, 1);
        root.SizeDelta = new Vector2(ListSize.X, RowHeight);
        var body = kit.Image("Panel", root, UiNames.Panel, Vector2.Zero, new Vector2(ListSize.X - 8, RowHeight - 6), ImageType.Sliced);
        body.Color = tint;
        body.RaycastTarget = false;
        var cell = root.SceneObject.AddComponent<LeaderboardCell>();
        // Columns are placed from the panel's centre, and the panel is 432 wide, so x runs from
        // -216 to 216. The place number starts at -210 and the heart ends at 214, which leaves
        // little room to widen either.
        cell.PlaceNumber = UiKit.Text<Label>("PlaceNumber", body.Transform, new Vector2(-190, 0), new Vector2(40, 50), 28, UiKit.Ink);
        cell.UserAvatarLoader = Avatar(avatar, body.Transform, new Vector2(-135, 0), 56);
        cell.NameLabel = UiKit.Text<Label>("Name", body.Transform, new Vector2(-20, 0), new Vector2(160, 50), NameFontSize, UiKit.Ink, TextAnchor.MiddleLeft);
        cell.Scores = UiKit.Text<Label>("Scores", body.Transform, new Vector2(92, 0), new Vector2(120, 50), 24, UiKit.Ink, TextAnchor.MiddleRight);
        var heart = kit.Image("HeartButton", body.Transform, UiNames.Lives, new Vector2(190, 0), new Vector2(48, 48));
        cell.HeartButton = heart.SceneObject.AddComponent<Button>();
        // Has the same place and size as the heart button, so a spinner shown in it appears where
        // the heart is.
        cell.SendSpinnerHolder = UiKit.Rect("SendSpinnerHolder", body.Transform, new Vector2(190, 0), new Vector2(48, 48));
        var spinner = kit.Image("SendSpinner", cell.SendSpinnerHolder, UiNames.Spinner, Vector2.Zero, new Vector2(40, 40));
        spinner.RaycastTarget = false;
        spinner.SceneObject.SetActive(false);
        // The spinner stays inactive as a blueprint; a copy made from it has to be switched on.
        cell.SpinnerBlueprint = spinner.SceneObject;
        return root.SceneObject;
    }

    private static LeaderboardList List(UiKit kit, Sprite avatar, Transform parent)
    {
        // The position is meant for a top left pivot, which is set on the next line. Placed at
        // (-220, 110) with a size of 440 by 220, the list then covers the parent's centre evenly.
        var rect = UiKit.Rect("LeaderboardList", parent, new Vector2(-ListSize.X / 2, ListSize.Y / 2), ListSize);
        rect.Pivot = new Vector2(0, 1);
        // The object is off while its components are added and the templates and gap are set, so
        // LeaderboardList cannot wake half configured, whatever parent it is given. It goes back
        // on at the end.
        rect.SceneObject.SetActive(false);
        rect.SceneObject.AddComponent<RectMask>();
        // An invisible image over the whole list gives the pointer something to hit in the gaps
        // between rows as well.
        rect.SceneObject.AddComponent<Image>().Color = Color.Clear;
        var list = rect.SceneObject.AddComponent<LeaderboardList>();
        var world = World.Require();
        list.Templates =
        [
            CellTemplate(kit, avatar, world, LeaderboardList.FirstCell, FirstTint),
            CellTemplate(kit, avatar, world, LeaderboardList.MeCell, MeTint),
            CellTemplate(kit, avatar, world, LeaderboardList.AverageCell, AverageTint),
        ];
        list.Gap = 4;
        rect.SceneObject.AddComponent<ListInput>();
        rect.SceneObject.SetActive(true);
        return list;
    }

    /// <summary>
    /// The first call for a name registers the row and later calls get the same template back. For
    /// a known name the given avatar and tint are therefore ignored: a new look needs a new name.
    /// </summary>
    private static LeaderboardCell CellTemplate(UiKit kit, Sprite avatar, World world, string name, Color tint)
    {
        var template = world.Templates.TryGet(name, out var known) ? known : world.Templates.Register(name, () => Cell(kit, avatar, name, tint));
        // Cell adds a LeaderboardCell to each root it makes, which is what the null-forgiving
        // operator relies on.
        return template.Prototype.GetComponent<LeaderboardCell>()!;
    }

    /// <summary>
    /// The state fills the whole panel and is switched off at once, so callers add its children
    /// while it is hidden and several states can share the same area.
    /// </summary>
    private static T State<T>(RectTransform parent, string name) where T : BaseState, new()
    {
        var rect = UiKit.Stretched(name, parent);
        var state = rect.SceneObject.AddComponent<T>();
        rect.SceneObject.SetActive(false);
        return state;
    }

    /// <summary>
    /// Sets a locale key and not a text, so the wording comes from the localisation.
    /// </summary>
    private static void Caption(BaseState state, string key, Vector2 position) =>
        UiKit.Text<LocaleLabel>("Caption", state.Transform, position, new Vector2(Size.X - 40, 44), 26, UiKit.Ink).Key = key;

    private static UserAvatarLoader Avatar(Sprite picture, Transform parent, Vector2 position, float size)
    {
        var loader = UiKit.Rect("Avatar", parent, position, new Vector2(size)).SceneObject.AddComponent<UserAvatarLoader>();
        loader.DefaultImage = picture;
        // Shows the default picture from the start, before any photo has been loaded.
        loader.Sprite = loader.DefaultImage;
        loader.RaycastTarget = false;
        return loader;
    }
}
