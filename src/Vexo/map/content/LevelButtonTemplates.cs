/*
 * Builds the level button, the separate effect shown with it, and the config of meshes and sounds
 * the button's view reads. Both trees have a "Content" child with the same offset and rotation, so
 * an effect whose root stands where a button's root stands lines up with its face. Their
 * controllers come from MapClips.Triggered and use the LevelButtonView constants as trigger and
 * state names, so one name can drive both objects. The clips find children by path, which ties
 * them to the object names used here. A config has to be made first and passed to Button.
 */
using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Drawing;
using Vexo.Engine.Physics;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Names = Vexo.Content.Art.ArtNames.Map;

namespace Vexo.Map.Content;

/// <summary>
/// The level button and its effect. The button's face leans back like the map camera (45°, 180°, 0°), so that it
/// faces the player; its plate is a quad of the atlas whose mesh shows the state, with the number, three medal dots
/// and the puzzle icon in front of it.
/// </summary>
internal sealed class LevelButtonTemplates(MapKit kit, MapSounds sounds)
{
    /// <summary>How the map's faces are turned toward the map camera.</summary>
    public static readonly Vector3 FacingCamera = new(45f, 180f, 0f);

    /// <summary>Where a button's face stands above its placeholder.</summary>
    public static readonly Vector3 FaceOffset = new(0f, 0.42f, 0f);

    /// <summary>The medal dots on the face, in face units (the versions plate's sockets).</summary>
    public static readonly Vector3[] DotPlaces = [new(-0.22f, -0.28f, -0.01f), new(0f, -0.35f, -0.01f), new(0.22f, -0.28f, -0.01f)];

    /// <summary>
    /// Base of the whole stack: glow 9, plate 10, dots 11, label shadow 12, label 13, puzzle 14,
    /// burst 15. Moving one layer means checking its neighbours.
    /// </summary>
    public const int PlateOrder = 10;

    private static readonly Color s_labelColor = Color.FromBytes(255, 255, 255);
    private static readonly Color s_shadowColor = Color.FromBytes(20, 30, 70, 200);
    private static readonly Color s_glowColor = Color.FromBytes(255, 214, 110);

    /// <summary>
    /// One controller per template instance, assigned to each tree built from it, so a change to
    /// its states reaches all of them.
    /// </summary>
    private readonly AnimatorController _buttonController = ButtonController();
    private readonly AnimatorController _effectController = EffectController();

    /// <summary>
    /// Each call makes a new object. MapContent keeps the first one and passes it to the button of
    /// every map, so they share one config.
    /// </summary>
    public LevelButtonAssetConfig Config() => new()
    {
        Name = "LevelButtonAssetConfig",
        NoDotsMesh = kit.Quad(Names.LevelOpen),
        NormalMesh = kit.Quad(Names.LevelVersions),
        LockedMesh = kit.Quad(Names.LevelLocked),
        CompletedMesh = kit.Quad(Names.LevelGold),
        ClickSound = sounds.Click,
        DisabledClickSound = sounds.DisabledClick,
        LevelShowSound = sounds.LevelShow,
        LevelUnlockSound = sounds.LevelUnlock,
        AddMedalSound = sounds.AddMedal,
        BecomeGoldSound = sounds.BecomeGold,
    };

    /// <summary>
    /// Returns a root without a parent. The root carries the view and the animator, while the
    /// offset, rotation and animated scale belong to "Content", which leaves the root's own
    /// transform free for whoever places the button.
    /// </summary>
    public SceneObject Button(LevelButtonAssetConfig config)
    {
        var root = new SceneObject(MapViewFactory.LevelButtonView);
        var view = root.AddComponent<LevelButtonView>();
        root.AddComponent<Button>();
        root.AddComponent<Animator>().Controller = _buttonController;
        view.AssetConfig = config;

        var face = new SceneObject("Content", root.Transform);
        face.Transform.LocalPosition = FaceOffset;
        face.Transform.LocalEulerAngles = FacingCamera;

        var plate = new SceneObject("Plate", face.Transform);
        var filter = plate.AddComponent<MeshFilter>();
        // The plate starts with the mesh without dots. The view receives the filter, not the mesh,
        // so the plate's look can change by swapping the mesh on it.
        filter.SharedMesh = config.NoDotsMesh;
        var renderer = plate.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = kit.Material;
        renderer.SortingOrder = PlateOrder;
        // The face is turned 180° about y, so the quad is drawn whichever side its winding
        // presents. Its triangles lie in one plane and need no sorting among themselves.
        renderer.CullBackFaces = false;
        renderer.SortFaces = false;
        plate.AddComponent<BoxCollider>().Size = new Vector3(0.86f, 0.86f, 0.1f);
        view.ButtonMesh = filter;

        // The shadow sits 0.02 across and 0.025 down from the label, 0.005 further back and one
        // order lower, so the label covers all but its edge.
        view.LevelLabelShadow = Label(face, "LabelShadow", new Vector3(0.02f, -0.075f, -0.015f), s_shadowColor, PlateOrder + 2);
        view.LevelLabel = Label(face, "Label", new Vector3(0f, -0.05f, -0.02f), s_labelColor, PlateOrder + 3);

        // The order of DotPlaces is the order of the view's list, by rising x: -0.22, 0, 0.22.
        for (var i = 0; i < DotPlaces.Length; i++)
        {
            var dot = Sprite(face, "Dot" + i, Names.LevelDot, DotPlaces[i], PlateOrder + 1);
            view.DifficultySticks.Add(dot.SceneObject);
        }

        var puzzle = Sprite(face, "Puzzle", Names.Puzzle, new Vector3(0.34f, 0.3f, -0.03f), PlateOrder + 4);
        // Starts inactive. The PuzzleAppear clip only scales this object and does not activate it,
        // so it has to be activated for the pop to be seen.
        puzzle.SceneObject.SetActive(false);
        view.PuzzleIcon = puzzle;
        return root;
    }

    public SceneObject Effect()
    {
        var root = new SceneObject(MapViewFactory.LevelButtonEffect);
        root.AddComponent<Animator>().Controller = _effectController;
        root.AddComponent<LevelButtonViewEffect>();
        var face = new SceneObject("Content", root.Transform);
        face.Transform.LocalPosition = FaceOffset;
        face.Transform.LocalEulerAngles = FacingCamera;

        // The glow lies behind the plate, by order and by z, and the burst in front of the whole
        // face. Both start at alpha 0, so nothing shows before a clip raises it.
        var glow = Sprite(face, "Glow", Names.Glow, new Vector3(0f, -0.04f, 0.03f), PlateOrder - 1);
        glow.SharedMaterial = kit.Additive;
        glow.Color = s_glowColor.WithAlpha(0f);
        // The same 1.5 that the clips use when they give no glow scale, so the size does not jump
        // when the animator takes over.
        glow.Transform.LocalScale = new Vector3(1.5f);

        var burst = Sprite(face, "Burst", Names.Burst, new Vector3(0f, -0.04f, -0.05f), PlateOrder + 5);
        burst.SharedMaterial = kit.Additive;
        burst.Color = Color.FromBytes(255, 244, 200, 0);
        return root;
    }

    /// <summary>
    /// The label and its shadow share this font size, which keeps their digits the same shape. The
    /// text itself is not set here.
    /// </summary>
    private static TextRenderer Label(SceneObject face, string name, Vector3 position, Color color, int order)
    {
        var label = new SceneObject(name, face.Transform);
        label.Transform.LocalPosition = position;
        var text = label.AddComponent<TextRenderer>();
        text.FontSize = 0.4f;
        text.Color = color;
        text.SortingOrder = order;
        return text;
    }

    /// <summary>
    /// The name is what the clips' paths refer to ("Content/Glow", "Content/Puzzle"), while the
    /// sprite argument picks the picture from the kit.
    /// </summary>
    private SpriteRenderer Sprite(SceneObject parent, string name, string sprite, Vector3 position, int order)
    {
        var child = new SceneObject(name, parent.Transform);
        child.Transform.LocalPosition = position;
        var renderer = child.AddComponent<SpriteRenderer>();
        renderer.Sprite = kit.Sprite(sprite);
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// The clips on "Content" end at scale 1, the value Rest holds, so falling back to it does not
    /// jump. Idle loops and therefore stays until another trigger fires. PuzzleAppear scales only
    /// the icon and leaves the face alone.
    /// </summary>
    private static AnimatorController ButtonController() => MapClips.Triggered("LevelButton",
        MapClips.Scale("Rest", "Content", false, (0f, 1f), (0.1f, 1f)),
        (LevelButtonView.IdleState, MapClips.Scale("Idle", "Content", true, (0f, 1f), (0.6f, 1.08f), (1.2f, 1f))),
        (LevelButtonView.UnlockState, MapClips.Scale("Unlock", "Content", false, (0f, 1f), (0.15f, 0.75f), (0.32f, 1.2f), (0.5f, 1f))),
        (LevelButtonView.GoldState, MapClips.Scale("Gold", "Content", false, (0f, 1f), (0.12f, 0.85f), (0.3f, 1.25f), (0.6f, 1f))),
        (LevelButtonView.MedalState, MapClips.Scale("Medal", "Content", false, (0f, 1f), (0.1f, 0.9f), (0.25f, 1.15f), (0.45f, 1f))),
        (LevelButtonView.ShowState, MapClips.Scale("Show", "Content", false, (0f, 0f), (0.14f, 1.15f), (0.2f, 1f))),
        (LevelButtonView.PuzzleAppearState, MapClips.Scale("PuzzleAppear", "Content/Puzzle", false, (0f, 0.2f), (0.14f, 1.3f), (0.2f, 1f))));

    /// <summary>
    /// There is no state for Show or PuzzleAppear, so those have no glow or burst. In Unlock, for
    /// example, both fade from 1 to 0 over 0.8 while the burst grows from 0.6 to 2.2.
    /// </summary>
    private static AnimatorController EffectController() => MapClips.Triggered("LevelButtonEffect",
        Effect("Rest", 0.1f, false, glow: [(0f, 0f)], burst: [(0f, 0f)]),
        (LevelButtonView.IdleState, Effect("Idle", 1.2f, true, glow: [(0f, 0.55f), (0.6f, 1f), (1.2f, 0.55f)], burst: [(0f, 0f)], glowScale: [(0f, 1.4f), (0.6f, 1.6f), (1.2f, 1.4f)])),
        (LevelButtonView.UnlockState, Effect("Unlock", 0.8f, false, glow: [(0f, 1f), (0.8f, 0f)], burst: [(0f, 1f), (0.8f, 0f)], burstScale: [(0f, 0.6f), (0.8f, 2.2f)])),
        (LevelButtonView.GoldState, Effect("Gold", 0.9f, false, glow: [(0f, 1f), (0.9f, 0f)], burst: [(0f, 1f), (0.9f, 0f)], burstScale: [(0f, 0.8f), (0.9f, 2.6f)], turn: 60f)),
        (LevelButtonView.MedalState, Effect("Medal", 0.6f, false, glow: [(0f, 0.8f), (0.6f, 0f)], burst: [(0f, 0.8f), (0.6f, 0f)], burstScale: [(0f, 0.5f), (0.6f, 1.6f)])));

    /// <summary>
    /// A scale left out becomes a single key, 1.5 for the glow and 1 for the burst, so a size
    /// reached in an earlier clip is not carried over.
    /// </summary>
    private static AnimationClip Effect(string name, float length, bool loop, (float, float)[] glow, (float, float)[] burst,
        (float, float)[]? glowScale = null, (float, float)[]? burstScale = null, float turn = 0f)
    {
        var clip = new AnimationClip(name) { Length = length, IsLooping = loop };
        MapClips.AddAlpha(clip, "Content/Glow", glow);
        MapClips.AddAlpha(clip, "Content/Burst", burst);
        MapClips.AddScale(clip, "Content/Glow", glowScale ?? [(0f, 1.5f)]);
        MapClips.AddScale(clip, "Content/Burst", burstScale ?? [(0f, 1f)]);
        if (turn != 0f)
        {
            // AddTurn ends its line at the clip's length, so Length must be set before this call.
            // Gold turns the burst by 60° over 0.9.
            MapClips.AddTurn(clip, "Content/Burst", turn);
        }

        return clip;
    }
}
