using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Modules;
using Vexo.Board.View.Modules.Hint;
using Vexo.Board.View.Objects;
using Vexo.Content.Art;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit.Animations;
using HintPosition = Vexo.Board.View.Modules.MonkeyHintSettings.HintPosition;

namespace Vexo.Board.View.Assets;

/// <summary>
/// The monkey's path (section "CustomPath"): the trail's tile, its pop when the monkey has passed, and the outline's
/// edge, drawn along the top of its cell (the hint module turns and mirrors it onto the other sides).
/// </summary>
internal static class CustomPathTemplates
{
    private const float CellSize = 200f;
    private const float EdgeThickness = 12f;

    /// <summary>Seconds an edge takes to light up (the outline runs on when it is lit), and to fade behind.</summary>
    public const float DrawSeconds = 0.08f;
    public const float FadeSeconds = 1.2f;

    private static readonly Direction[] s_sides = [Direction.Up, Direction.Right, Direction.Down, Direction.Left];

    public static IEnumerable<(string Name, Template Template)> Register(ArtAtlas atlas, TemplateLibrary library)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        ArgumentNullException.ThrowIfNull(library);
        var tile = ArtNames.ForObject(ObjectType.PathDecor, ObjectColor.Uncertain, 0, Direction.Center);
        yield return (MonkeyDecorModule.TilePrefix + 0, library.GetOrRegister(MonkeyDecorModule.TilePrefix + 0, () => Tile(atlas.GetSprite(tile))));
        yield return (MonkeyDecorModule.DestroyName, library.GetOrRegister(MonkeyDecorModule.DestroyName, () => TilePop(atlas.GetSprite(tile))));
        yield return (MonkeyHintModule.HintName, library.GetOrRegister(MonkeyHintModule.HintName, () => Edge(atlas.GetSprite(ArtNames.Tracks.PathEdge))));
    }

    /// <summary>
    /// The placement of a path cell's two edges for every straight stretch and turn: the two sides the path does not
    /// cross, the one the path runs along first before the one it turns by.
    /// </summary>
    public static HintPosition[] Combinations()
    {
        var rows = new List<HintPosition>();
        foreach (var direction in s_sides)
        {
            var (first, second) = direction is Direction.Left or Direction.Right ? (Direction.Up, Direction.Down) : (Direction.Left, Direction.Right);
            rows.Add(Row(Direction.Center, direction, first, second));
        }

        foreach (var incoming in s_sides)
        {
            foreach (var outgoing in s_sides)
            {
                if (outgoing != incoming && outgoing != Opposite(incoming))
                {
                    rows.Add(Row(incoming, outgoing, Opposite(outgoing), incoming));
                }
            }
        }

        return [.. rows];
    }

    private static HintPosition Row(Direction prev, Direction next, Direction side1, Direction side2)
    {
        var (rotation1, scale1) = Placement(side1);
        var (rotation2, scale2) = Placement(side2);
        return new HintPosition(prev, next) { Rotation1 = rotation1, ScaleHint1 = scale1, Rotation2 = rotation2, ScaleHint2 = scale2 };
    }

    /// <summary>The edge is drawn on the top side; the other sides are turns of it, the bottom a mirror.</summary>
    private static (Vector3 Rotation, Vector3 Scale) Placement(Direction side) => side switch
    {
        Direction.Down => (Vector3.Zero, new Vector3(1f, -1f, 1f)),
        Direction.Right => (new Vector3(0f, 0f, -90f), Vector3.One),
        Direction.Left => (new Vector3(0f, 0f, 90f), Vector3.One),
        _ => (Vector3.Zero, Vector3.One),
    };

    private static Direction Opposite(Direction direction) => direction switch
    {
        Direction.Up => Direction.Down,
        Direction.Down => Direction.Up,
        Direction.Left => Direction.Right,
        Direction.Right => Direction.Left,
        _ => direction,
    };

    private static SceneObject Tile(Sprite sprite)
    {
        var root = new SceneObject("path tile");
        var picture = new SceneObject("Picture", root.Transform);
        Renderer(picture, sprite);
        var tile = root.AddComponent<FieldObjectViewDecor>();
        tile.StaticObject = picture;
        tile.DynamicObject = picture;
        return root;
    }

    /// <summary>The tile swells and fades where the monkey has left it.</summary>
    private static SceneObject TilePop(Sprite sprite)
    {
        var root = new SceneObject("path tile pop");
        var picture = new SceneObject("Picture", root.Transform);
        Renderer(picture, sprite);
        var clip = new AnimationClip("tile pop");
        var swell = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.3f, 1.35f));
        clip.SetCurve("Picture", AnimatedProperty.LocalScaleX, swell);
        clip.SetCurve("Picture", AnimatedProperty.LocalScaleY, swell);
        clip.SetCurve("Picture", AnimatedProperty.ColorA, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.3f, 0f)));
        var view = root.AddComponent<FieldObjectFxAnimatorView>();
        view.Animators =
        [
            new EffectAnimator
            {
                FxAnimator = EffectTemplates.OneShot(root, nameof(AnimationType.Destroy), clip, AnimationType.Destroy, hidden: true),
                CachedParameters = [new AnimatorParameter(AnimationType.Destroy, AnimatorControllerParameterType.Trigger)],
            },
        ];
        view.Layer = MonkeyDecorModule.DestroyLayer;
        return root;
    }

    /// <summary>A bright bar (the sprite, as wide as the cell) along the top side; "Play" lights it and reports, then it
    /// fades; "Reset" hides it.</summary>
    private static SceneObject Edge(Sprite sprite)
    {
        var root = new SceneObject("path outline edge");
        var bar = new SceneObject("Picture", root.Transform);
        bar.Transform.LocalPosition = new Vector3(0f, (CellSize - EdgeThickness) * 0.5f, -1f);
        var renderer = bar.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = new Color(1f, 0.93f, 0.55f, 0f);
        renderer.SortingLayerName = BoardLooks.BoardSortingLayer;

        var controller = new AnimatorController("path edge");
        controller.AddParameter(FxCustomPathHint.PlayTrigger, AnimatorControllerParameterType.Trigger);
        controller.AddParameter(FxCustomPathHint.ResetTrigger, AnimatorControllerParameterType.Trigger);
        var layer = controller.Layers[0];
        layer.DefaultState = layer.AddState("Hidden", HintTemplates.Alpha("hidden", loop: true, new Keyframe(0f, 0f), new Keyframe(1f, 0f)));
        var draw = layer.AddState("Draw", HintTemplates.Alpha("draw", loop: false, new Keyframe(0f, 0f), new Keyframe(DrawSeconds, 0.95f)));
        draw.AddBehaviour<AnimatorStageEventHandler>();
        var fade = layer.AddState("Fade", HintTemplates.Alpha("fade", loop: false, new Keyframe(0f, 0.95f), new Keyframe(FadeSeconds * 0.4f, 0.8f), new Keyframe(FadeSeconds, 0f)));
        draw.AddTransition(fade).AfterExitTime();
        fade.AddTransition(layer.DefaultState).AfterExitTime();
        layer.AddAnyStateTransition(draw).When(FxCustomPathHint.PlayTrigger);
        layer.AddAnyStateTransition(layer.DefaultState).When(FxCustomPathHint.ResetTrigger);

        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        root.AddComponent<FxCustomPathHint>().Animator = animator;
        return root;
    }

    private static void Renderer(SceneObject owner, Sprite sprite)
    {
        var renderer = owner.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = BoardLooks.BoardSortingLayer;
    }
}
