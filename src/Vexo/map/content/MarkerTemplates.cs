/*
 * Builds the object trees of the map's avatar markers, with sprites at one pixel per unit so that
 * positions and sizes inside them are atlas pixels. Photo is the shared piece: Player nests an
 * untappable one under its scaled content, while Friends stores the loader it is given as a
 * blueprint and adds no photo itself. Draw orders are offsets from MarkerOrder that keep the pin
 * or arrow beneath the photo and the name on top.
 */
using System.Numerics;
using TarviskCore.Gui.Components.UserAvatar;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Physics;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Map.Camera;
using Names = Vexo.Content.Art.ArtNames.Map;

namespace Vexo.Map.Content;

/// <summary>
/// The friends marker, its photo and the player's marker. They are laid out in atlas pixels; the friends marker is
/// scaled to the world by its container, the player's marker by itself.
/// </summary>
internal sealed class MarkerTemplates(MapKit kit)
{
    /// <summary>
    /// Arrow and pin draw at 20, the player's photo at 21, other photos at 30 and friends' names at
    /// 40.
    /// </summary>
    public const int MarkerOrder = 20;

    /// <summary>The photo size, in atlas pixels.</summary>
    public const float PhotoSize = 100f;

    private static readonly Color s_nameColor = Color.FromBytes(255, 255, 255);

    /// <summary>A photo: the avatar loader and the sprite that shows its picture; a tappable one has a button and a
    /// box collider.</summary>
    public SceneObject Photo(Transform? parent = null, bool tappable = true)
    {
        var photo = new SceneObject("Avatar", parent);
        var rect = photo.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(PhotoSize);
        var loader = photo.AddComponent<UserAvatarLoader>();
        loader.DefaultImage = kit.Sprite(Names.AvatarDefault, 1f);
        var picture = photo.AddComponent<SpriteRenderer>();
        picture.SortingOrder = MarkerOrder + 10;
        photo.AddComponent<WorldAvatar>();
        if (tappable)
        {
            photo.AddComponent<Button>();
            // The box matches the photo's square in the same pixel units, so it shrinks with
            // whatever scale the parent applies.
            photo.AddComponent<BoxCollider>().Size = new Vector3(PhotoSize, PhotoSize, 20f);
        }

        return photo;
    }

    public SceneObject Friends(UserAvatarLoader blueprint)
    {
        var root = new SceneObject(nameof(FriendOnMapView));
        var view = root.AddComponent<FriendOnMapView>();
        view.AvatarBlueprint = blueprint;

        var arrow = new SceneObject("Arrow", root.Transform);
        arrow.Transform.LocalPosition = new Vector3(-64f, -6f, 1f);
        var pointer = arrow.AddComponent<SpriteRenderer>();
        pointer.Sprite = kit.Sprite(Names.FriendArrow, 1f);
        pointer.SortingOrder = MarkerOrder;
        view.ArrowTransform = arrow.Transform;

        var name = new SceneObject("Name", root.Transform);
        // A photo centred on the marker ends at x = 50, so this left-anchored text starts 12
        // pixels past its edge and grows to the right.
        name.Transform.LocalPosition = new Vector3(62f, 0f, -2f);
        var text = name.AddComponent<TextRenderer>();
        text.FontSize = 34f;
        text.Color = s_nameColor;
        text.Anchor = TextAnchor.MiddleLeft;
        text.SortingOrder = MarkerOrder + 20;
        view.NameText = text;
        return root;
    }

    public SceneObject Player()
    {
        var root = new SceneObject(nameof(PlayerOnMapView));
        var view = root.AddComponent<PlayerOnMapView>();
        var face = new SceneObject("Content", root.Transform);
        face.Transform.LocalPosition = new Vector3(0f, 0.78f, 0f);
        face.Transform.LocalEulerAngles = LevelButtonTemplates.FacingCamera;
        // Turns atlas pixels into world units: the 100-pixel photo, scaled by 0.86 below, comes
        // out about 0.58 units wide.
        face.Transform.LocalScale = new Vector3(0.0068f);

        var pin = new SceneObject("Pin", face.Transform);
        var pinRenderer = pin.AddComponent<SpriteRenderer>();
        pinRenderer.Sprite = kit.Sprite(Names.PlayerPin, 1f);
        pinRenderer.SortingOrder = MarkerOrder;

        var photo = Photo(face.Transform, tappable: false);
        photo.Transform.LocalPosition = new Vector3(0f, 91f, -1f);
        photo.Transform.LocalScale = new Vector3(0.86f);
        // Photo sets MarkerOrder + 10; this lowers it to just above the pin. The lookup relies on
        // Photo adding a SpriteRenderer.
        photo.GetComponent<SpriteRenderer>()!.SortingOrder = MarkerOrder + 1;
        view.Avatar = photo.GetComponent<UserAvatarLoader>();
        return root;
    }
}
