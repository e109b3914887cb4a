/*
 * Assembles the view of a drop icon on a template's existing nodes. Build collects one small
 * picture per droppable kind, hangs three slot groups under the badge's picture, and puts an
 * Animator on the root. The same Parameters array declares the controller's parameters and is
 * cached in the view's EffectAnimator, so the two lists agree. The slot groups are children of the
 * picture that the clips move, so they bob along with it.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Objects;
using Vexo.Content.Art;
using Vexo.Engine.Animation;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.View.Assets;

/// <summary>
/// The drop icon's view: its badge, a small picture of each kind a generator may drop (the first picture the art has
/// of the kind), slot groups for one, two and three pictures across the badge, and a bob toward the gravity ("Main",
/// by the int "Direction") that runs until "Idle".
/// </summary>
internal static class DropIconTemplate
{
    private const float PictureScale = 0.34f;
    private const float SlotSpacing = 62f;
    private const float BobDistance = 18f;

    /// <summary>
    /// Controller turns these enum names into parameter names and its transitions refer to them by
    /// nameof, so a parameter removed here leaves a transition without its trigger or number.
    /// </summary>
    public static readonly AnimatorParameter[] Parameters =
    [
        new(AnimationType.Main, AnimatorControllerParameterType.Trigger),
        new(AnimationType.Idle, AnimatorControllerParameterType.Trigger),
        new(AnimationType.Direction, AnimatorControllerParameterType.Int),
    ];

    private static readonly Direction[] s_ways = [Direction.Down, Direction.Up, Direction.Left, Direction.Right];

    /// <summary>Adds the drop icon's view to a template; the slots ride on the badge's picture.</summary>
    public static FieldObjectViewDropItem Build(SceneObject root, SceneObject picture, ArtAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(picture);
        ArgumentNullException.ThrowIfNull(atlas);
        var view = root.AddComponent<FieldObjectViewDropItem>();
        view.DropItems = [.. Pictures(atlas)];
        view.Container1 = Container(picture, 1);
        view.Container2 = Container(picture, 2);
        view.Container3 = Container(picture, 3);
        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller();
        view.Animators.Add(new EffectAnimator { FxAnimator = animator, CachedParameters = Parameters });
        return view;
    }

    private static IEnumerable<DropItem> Pictures(ArtAtlas atlas)
    {
        var seen = new HashSet<ObjectType>();
        foreach (var (definition, sprite) in BoardLooks.Kinds(atlas))
        {
            // Add returns false for a type already seen, so only the first sprite listed for a
            // kind is kept; the order of BoardLooks.Kinds decides which one. The two excluded
            // types are skipped before they reach the set.
            if (definition.Type is ObjectType.BaseRegular or ObjectType.DropIcon || !seen.Add(definition.Type))
            {
                continue;
            }

            yield return new DropItem(definition.Type, atlas.GetSprite(sprite), new Vector3(PictureScale, PictureScale, 1f));
        }
    }

    private static PlaceholdersContainer Container(SceneObject picture, int slots)
    {
        var group = new SceneObject("Container" + slots, picture.Transform);
        var container = group.AddComponent<PlaceholdersContainer>();
        container.Placeholders = new SpriteRenderer[slots];
        for (var i = 0; i < slots; i++)
        {
            var slot = new SceneObject("Slot" + i, group.Transform);
            // Centres the row on the badge: three slots stand at -62, 0 and 62, two at -31 and 31,
            // a single one at 0.
            slot.Transform.LocalPosition = new Vector3((i - ((slots - 1) * 0.5f)) * SlotSpacing, 0f, -1f);
            var renderer = slot.AddComponent<SpriteRenderer>();
            renderer.SortingLayerName = BoardLooks.BoardSortingLayer;
            container.Placeholders[i] = renderer;
        }

        // Each group starts hidden, so nothing shows until one of them is activated.
        group.SetActive(false);
        return container;
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("drop icon");
        foreach (var parameter in Parameters)
        {
            controller.AddParameter(parameter.Name.ToString(), parameter.Type);
        }

        var layer = controller.Layers[0];
        layer.DefaultState = layer.AddState("Still");
        foreach (var way in s_ways)
        {
            var bob = layer.AddState("Main" + way, Bob(way));
            // Both conditions must hold, so Direction has to carry the wanted way by the time the
            // Main trigger is evaluated. The number compared is the enum's own value, not the
            // position in s_ways.
            layer.AddAnyStateTransition(bob).When(nameof(AnimationType.Main))
                .AddCondition(AnimatorConditionMode.Equals, nameof(AnimationType.Direction), (int)way);
        }

        layer.AddAnyStateTransition(layer.DefaultState).When(nameof(AnimationType.Idle));
        return controller;
    }

    /// <summary>The whole icon nods toward the gravity, again and again.</summary>
    private static AnimationClip Bob(Direction way)
    {
        var clip = new AnimationClip("drop icon " + way) { IsLooping = true };
        var step = Vexo.Core.Point.Direction2Point(way);
        foreach (var (property, unit) in new[] { (AnimatedProperty.LocalPositionX, step.x), (AnimatedProperty.LocalPositionY, step.y) })
        {
            // The path is resolved from the root that holds the Animator, so the badge's node must
            // be its child named "Picture". A step of (0, -1) takes Y to -18 at 0.12 s and back to
            // 0 at 0.3 s, while X is held at 0; a resting offset on the picture would therefore be
            // overwritten.
            clip.SetCurve("Picture", property, new AnimationCurve(
                new Keyframe(0f, 0f), new Keyframe(0.12f, unit * BobDistance), new Keyframe(0.3f, 0f)));
        }

        return clip;
    }
}
