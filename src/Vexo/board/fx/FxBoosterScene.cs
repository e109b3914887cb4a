using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.Fx;

/// <summary>
/// What the booster scenes share: their views placed on an effect layer at a cell, and the character that flies in
/// over the board, counted as one sub-effect when its animation ends and returned to its pool exactly once.
/// </summary>
public abstract class FxBoosterScene : FxEffectBase
{
    /// <summary>The name of the node standing for a character's model, enabled when it flies in.</summary>
    public const string ModelNodeName = "Model";

    /// <summary>The character's view, while the scene holds it.</summary>
    public BoosterFxView? MainEffect { get; private set; }

    /// <summary>Whether the character's view has gone back to its pool (or never was taken).</summary>
    public bool IsRecycled { get; private set; }

    public override void OnAllEffectsEnd() => IsFxFinished = true;

    public override void FinalizeFx(bool isFieldClose)
    {
        base.FinalizeFx(isFieldClose);
        IsFxFinished = true;
        ReleaseMain(finish: false);
    }

    protected override void Execute()
    {
    }

    /// <summary>A pooled view of the type on the effect layer at the board position, at scale one; null (with a
    /// warning) when the collection has none of kind T.</summary>
    public static T? PlaceView<T>(EffectEnum type, ObjectColor color, Vector3 position, int layer) where T : FieldObjectFxView
    {
        var layers = RequireLayerControl();
        if (layers.AddFieldObjectFx(type, color) is not T view)
        {
            Log.Warning("No effect view " + type + " (" + color + ") of kind " + typeof(T).Name + ".");
            return null;
        }

        layers.ReplaceToFxLayer(view.Transform, layer);
        view.Transform.LocalPosition = position;
        view.Transform.LocalScale = Vector3.One;
        return view;
    }

    /// <summary>
    /// The character of the type flies in from the board position: lifted off the board keeping where it is, its
    /// model shown, its animation triggered. Without a view its sub-effect counts at once.
    /// </summary>
    protected T? StartCharacter<T>(EffectEnum type, Vector3 position, bool mirrorOnLeft) where T : BoosterFxView
    {
        var view = PlaceView<T>(type, ObjectColor.Uncertain, position, 7);
        if (view is null)
        {
            IsRecycled = true;
            FinishSubFx();
            return null;
        }

        MainEffect = view;
        var node = view.Transform;
        // Off the board it keeps the board's scale: the board is fitted to the window, the character with it.
        var boardScale = node.Parent?.LossyScale ?? Vector3.One;
        node.SetParent(null, worldPositionStays: true);
        node.LocalScale = boardScale * (mirrorOnLeft && node.LocalPosition.X < 0f ? new Vector3(-1f, 1f, 1f) : Vector3.One);
        ShowModel(node);
        view.FinishedCallback = OnMainFinished;
        view.PlayWithTrigger(AnimationType.Main);
        return view;
    }

    /// <summary>Returns the character's view to its pool unless it went already; with <paramref name="finish"/> it
    /// is finished (its callback cleared) rather than only removed.</summary>
    protected void ReleaseMain(bool finish)
    {
        if (MainEffect is not { } view || IsRecycled)
        {
            return;
        }

        IsRecycled = true;
        view.FinishedCallback = null;
        view.ForceDestroy = true;
        if (finish)
        {
            view.Finish();
        }
        else
        {
            view.OnRemove();
        }
    }

    private static void ShowModel(Transform node)
    {
        foreach (var child in node.Children)
        {
            if (child.SceneObject.Name == ModelNodeName)
            {
                child.SceneObject.SetActive(true);
            }
        }
    }

    private void OnMainFinished()
    {
        IsRecycled = true;
        FinishSubFx();
    }
}
