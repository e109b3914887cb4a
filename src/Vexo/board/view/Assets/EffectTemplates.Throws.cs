using System.Numerics;
using Vexo.Board.View.Objects;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Board.View.Assets;

internal sealed partial class EffectTemplates
{
    /// <summary>A small piece a flowerbed throws onto its target cell: it hops up and arcs over, turning.</summary>
    public FieldObjectFxView PieceThrow(string sprite) => Make("Throw/" + sprite, () => ThrowView(sprite), 6);

    private SceneObject ThrowView(string sprite)
    {
        var root = new SceneObject("piece throw");
        var picture = new SceneObject("Picture", root.Transform).AddComponent<SpriteRenderer>();
        picture.Sprite = _atlas.GetSprite(sprite);
        picture.SortingLayerName = BoardLooks.BoardSortingLayer;
        picture.Transform.LocalScale = new Vector3(0.7f);
        var view = root.AddComponent<FlyToTargetFxView>();
        view.NeedRotate = true;
        view.Layer = 2;
        return root;
    }
}
