using System.Numerics;
using Vexo.Engine.Drawing;

namespace Vexo.Engine.Ui;

public partial class Image
{
    protected internal override void OnPopulateMesh(VertexHelper vh)
    {
        var sprite = OverrideSprite;
        if (sprite is null)
        {
            base.OnPopulateMesh(vh);
            return;
        }

        var geometry = Geometry(sprite);
        switch (_type)
        {
            case ImageType.Sliced when geometry.HasBorder:
                geometry.AddSliced(vh, Color, _fillCenter);
                break;
            case ImageType.Tiled:
                geometry.AddTiled(vh, Color, _fillCenter);
                break;
            case ImageType.Filled:
                geometry.AddFilled(vh, Color, _preserveAspect, new ImageFill(_fillMethod, _fillAmount, _fillClockwise, _fillOrigin));
                break;
            default:
                geometry.AddSimple(vh, Color, _preserveAspect);
                break;
        }
    }

    private ImageGeometry Geometry(Sprite sprite) => new(sprite, RectTransform.Rect, RectTransform.Pivot, PixelsPerUnit);

    /// <summary>The texture pixel (from the lower-left) under a local point, by the same mapping the mesh uses.</summary>
    private bool TryMapToSpritePixel(Sprite sprite, Vector2 local, out Vector2 pixel) =>
        Geometry(sprite).TryMapToSpritePixel(_type, _preserveAspect, local, out pixel);
}
