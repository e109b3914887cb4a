using System.Numerics;
using Vexo.Board.View.Objects;
using Vexo.Content.Art;
using Vexo.Engine.Animation;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit;

namespace Vexo.Board.View.Assets;

/// <summary>
/// The balloon's view: one nine-sliced body (still and in flight alike) that the view sizes over the cells the
/// balloon covers, the knot hanging below it, and the flight to the goal counter: a slow lift that speeds up, the
/// body shrinking to one cell and turning upright on the way.
/// </summary>
internal static class BalloonTemplate
{
    /// <summary>Seconds of the flight, and the moment the counter is told (just before it ends).</summary>
    public const float FlightSeconds = 1f;
    public const float HitUiSeconds = 0.85f;

    /// <summary>Degrees per second the body turns upright: a balloon lying sideways stands up within half the flight.</summary>
    public const float TurnSpeed = 200f;

    public static BaloonFieldObjectView Build(SceneObject root, Sprite body, ArtAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(body);
        ArgumentNullException.ThrowIfNull(atlas);
        var bodyObject = new SceneObject("Body", root.Transform);
        var mesh = bodyObject.AddComponent<MeshRenderer>();
        mesh.SortingLayerName = BoardLooks.BoardSortingLayer;
        mesh.SortFaces = false;
        mesh.CullBackFaces = false;
        bodyObject.AddComponent<MeshFilter>();
        var sprite = bodyObject.AddComponent<FastSprite>();
        sprite.Sprite = body;
        sprite.PixelMultiplier = 0.5f;
        sprite.Size = new Vector2(200f, 160f);

        var knot = new SceneObject("Knot", bodyObject.Transform);
        var knotRenderer = knot.AddComponent<SpriteRenderer>();
        knotRenderer.Sprite = atlas.GetSprite(ArtNames.BalloonKnot);
        knotRenderer.SortingLayerName = BoardLooks.BoardSortingLayer;
        knot.AddComponent<BalloonKnot>();

        var view = root.AddComponent<BaloonFieldObjectView>();
        view.BaloonBodyStatic = sprite;
        view.BaloonBodyDynamic = sprite;
        view.StaticObject = bodyObject;
        view.DynamicObject = bodyObject;
        view.Duration = FlightSeconds;
        view.HitUiTime = HitUiSeconds;
        view.AngularSpeed = TurnSpeed;
        view.SpeedAnimation = new AnimationCurve(new Keyframe(0f, 0.3f), new Keyframe(0.5f, 1f), new Keyframe(1f, 1f));
        view.ScaleCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        return view;
    }
}
