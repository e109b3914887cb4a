/*
 * Builds the scene tree of a stage's gate and the two animator controllers that drive it. Both
 * controllers are made with the template object, so the gates built by one instance share them.
 * The gate's controller sits on the root and reaches the arch and the counter by child paths such
 * as "Content/Arch", so the names given in Build and the paths in the clips have to change
 * together. The press controller sits on the arch itself and scales only that object, so a press
 * multiplies with the scale of "Content" instead of overwriting it.
 */
using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Drawing;
using Vexo.Engine.Physics;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Map.Views;
using Vexo.Ui.Toolkit;
using Vexo.Ui.Toolkit.Animations;
using Names = Vexo.Content.Art.ArtNames.Map;

namespace Vexo.Map.Content;

/// <summary>
/// A stage's gate: the arch (closed or open, swapped by its animator), the medal counter above it with its 3D number;
/// the arch is the tappable part, with a press animation of its own. The opening state reports its end to the animator-event linker.
/// </summary>
internal sealed class GateTemplate(MapKit kit, MapSounds sounds)
{
    /// <summary>
    /// The arch takes 5, the counter's plate 6 and its number 7, which keeps the whole gate under
    /// the level buttons, whose lowest order is the glow's 9.
    /// </summary>
    public const int GateOrder = 5;

    /// <summary>
    /// Made from the kit's sprites when the template is constructed, so the kit must already be
    /// able to give both arch sprites by then.
    /// </summary>
    private readonly AnimatorController _gate = GateController(kit);
    private readonly AnimatorController _press = PressController();

    /// <summary>
    /// The position is local to the parent. The result is the view on the root, already holding its
    /// sounds, number and counter transform.
    /// </summary>
    public GateButtonView Build(Transform parent, Vector3 position)
    {
        var root = new SceneObject("Gate", parent);
        root.Transform.LocalPosition = position;
        // The animator first: the gate shows its state on it as soon as it is enabled.
        root.AddComponent<Animator>().Controller = _gate;
        var gate = root.AddComponent<GateButtonView>();
        gate.GateOpeningSound = sounds.GateOpening;
        gate.GateAppearSound = sounds.GateAppear;

        var face = new SceneObject("Content", root.Transform);
        face.Transform.LocalEulerAngles = LevelButtonTemplates.FacingCamera;
        var arch = new SceneObject("Arch", face.Transform);
        var archRenderer = arch.AddComponent<SpriteRenderer>();
        archRenderer.Sprite = kit.Sprite(Names.GateClosed);
        archRenderer.SortingOrder = GateOrder;

        // The arch itself is the tappable part: its own animator squashes it when pressed.
        arch.AddComponent<Button>();
        var box = arch.AddComponent<BoxCollider>();
        // In the arch's own units the box covers x from -0.7 to 0.7 and y from 0.07 to 1.37, so
        // the arch's origin lies just below the tappable area.
        box.Center = new Vector3(0f, 0.72f, 0f);
        box.Size = new Vector3(1.4f, 1.3f, 0.2f);
        arch.AddComponent<Animator>().Controller = _press;
        arch.AddComponent<ClickableObject>();

        // The counter hangs from the root, not from "Content", so the arch's squash and pop do not
        // reach it and the clips can scale it separately.
        var counter = new SceneObject("MedalCounter", root.Transform);
        counter.Transform.LocalPosition = new Vector3(0f, 1.55f, 0f);
        var plate = new SceneObject("Plate", counter.Transform);
        var plateRenderer = plate.AddComponent<SpriteRenderer>();
        plateRenderer.Sprite = kit.Sprite(Names.MedalCounter);
        plateRenderer.SortingOrder = GateOrder + 1;
        var label = new SceneObject("Count", counter.Transform);
        label.Transform.LocalPosition = new Vector3(0.18f, 0f, -0.02f);
        var count = label.AddComponent<TextRenderer>();
        count.FontSize = 0.34f;
        count.Color = Color.White;
        count.SortingOrder = GateOrder + 2;
        gate.MedalCount = count;
        gate.MedalCounter = counter.Transform;
        return gate;
    }

    /// <summary>Closed and Opened (with the arch's sprite), the opening (reported when it ends), the appearance and the
    /// hiding of the medals, each reached from any state by its trigger.</summary>
    private static AnimatorController GateController(MapKit kit)
    {
        var closedSprite = kit.Sprite(Names.GateClosed);
        var openSprite = kit.Sprite(Names.GateOpen);
        var controller = new AnimatorController("Gate");
        foreach (var trigger in new[] { GateButtonView.OpenTrigger, GateButtonView.AppearTrigger, GateButtonView.HideMedalsTrigger })
        {
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        }

        var layer = controller.Layers[0];
        // Each clip of this controller keys the same three things, the arch's sprite and the
        // scales of "Content" and "MedalCounter", so no state inherits a look from the one before
        // it. A new clip should key all three as well.
        var closed = layer.AddState(GateButtonView.ClosedState, Pose("Closed", closedSprite, medals: 1f));
        var opened = layer.AddState(GateButtonView.OpenedState, Pose("Opened", openSprite, medals: 0f));
        layer.DefaultState = closed;

        var opening = new AnimationClip("Opening") { Length = 0.6f };
        // The sprite changes at 0.3, between the squash at 0.15 and the peak at 0.35, so the swap
        // is covered by the movement.
        opening.SetSpriteKeys("Content/Arch", new SpriteKey(0f, closedSprite), new SpriteKey(0.3f, openSprite));
        MapClips.AddScale(opening, "Content", (0f, 1f), (0.15f, 0.9f), (0.35f, 1.12f), (0.6f, 1f));
        MapClips.AddScale(opening, "MedalCounter", (0f, 0f));
        var openingState = layer.AddState("Opening", opening);
        openingState.AddBehaviour<AnimatorStageEventHandler>();
        // No trigger is needed to settle: the last keys (open sprite, scale 1, counter 0) equal
        // the Opened pose, so the change of state does not show.
        openingState.AddTransition(opened).AfterExitTime();
        layer.AddAnyStateTransition(openingState).When(GateButtonView.OpenTrigger);

        var appear = new AnimationClip("Appear") { Length = 0.4f };
        appear.SetSpriteKeys("Content/Arch", new SpriteKey(0f, closedSprite));
        MapClips.AddScale(appear, "Content", (0f, 0f), (0.28f, 1.15f), (0.4f, 1f));
        // The counter is held at 0 until 0.3, just after the arch peaks at 0.28, and then grows to
        // full size by 0.4.
        MapClips.AddScale(appear, "MedalCounter", (0f, 0f), (0.3f, 0f), (0.4f, 1f));
        var appearing = layer.AddState("Appear", appear);
        appearing.AddTransition(closed).AfterExitTime();
        layer.AddAnyStateTransition(appearing).When(GateButtonView.AppearTrigger);

        var hide = new AnimationClip("HideMedals") { Length = 0.3f };
        hide.SetSpriteKeys("Content/Arch", new SpriteKey(0f, closedSprite));
        MapClips.AddScale(hide, "Content", (0f, 1f));
        MapClips.AddScale(hide, "MedalCounter", (0f, 1f), (0.1f, 1.2f), (0.3f, 0f));
        var hiding = layer.AddState("HideMedals", hide);
        // This state has no transition out at its end. Falling back to Closed would bring the
        // counter back, as that pose scales it to 1.
        layer.AddAnyStateTransition(hiding).When(GateButtonView.HideMedalsTrigger);
        return controller;
    }

    /// <summary>
    /// A still pose: one key at time 0 for each property. The medals value is the counter's scale,
    /// 1 to show it and 0 to hide it.
    /// </summary>
    private static AnimationClip Pose(string name, Sprite arch, float medals)
    {
        var clip = new AnimationClip(name) { Length = 0.1f };
        clip.SetSpriteKeys("Content/Arch", new SpriteKey(0f, arch));
        MapClips.AddScale(clip, "Content", (0f, 1f));
        MapClips.AddScale(clip, "MedalCounter", (0f, medals));
        return clip;
    }

    /// <summary>The tappable part's press: a short squash, reported when it ends.</summary>
    internal static AnimatorController PressController()
    {
        var controller = new AnimatorController("Press");
        controller.AddParameter("IsPush", AnimatorControllerParameterType.Trigger);
        var layer = controller.Layers[0];
        // The empty path means the object that holds the animator, here the arch. Idle keys its
        // scale at 1, the value the squash ends on.
        var idle = layer.AddState("Idle", MapClips.Scale("Idle", string.Empty, false, (0f, 1f), (0.1f, 1f)));
        layer.DefaultState = idle;
        var press = layer.AddState("Press", MapClips.Scale("Press", string.Empty, false, (0f, 1f), (0.1f, 0.88f), (0.25f, 1f)));
        press.AddBehaviour<AnimatorStageEventHandler>();
        press.AddTransition(idle).AfterExitTime();
        // Press is entered from Idle only, so a push in the middle of a squash does not restart
        // it.
        idle.AddTransition(press).When("IsPush");
        return controller;
    }
}
