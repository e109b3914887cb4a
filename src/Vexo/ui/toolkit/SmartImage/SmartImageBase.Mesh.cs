using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

public abstract partial class SmartImageBase
{
    // A proportion this close to (0, 0) counts as never recorded.
    private const float ZeroProportion = 1e-10f;

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        if (_eventAlphaThreshold >= 1f || OverrideSprite is not { } sprite)
        {
            return true;
        }

        if (!RectTransform.ScreenPointToLocalPointInRectangle(screenPoint, eventCamera, out var local))
        {
            return true;
        }

        // Every mode past the stretched and sliced ones repeats the sprite's middle between its borders.
        var mapping = _imageType switch
        {
            SmartImage.Type.Simple or SmartImage.Type.Filled => ImageType.Simple,
            SmartImage.Type.Sliced => ImageType.Sliced,
            _ => ImageType.Tiled,
        };
        if (!Geometry(sprite).TryMapToSpritePixel(mapping, _preserveAspect, local, out var pixel))
        {
            return false;
        }

        var texture = sprite.Texture;
        var x = Math.Clamp((int)MathF.Floor(pixel.X), 0, texture.Width - 1);
        var y = Math.Clamp((int)MathF.Floor(pixel.Y), 0, texture.Height - 1);
        return texture.GetAlpha(x, y) >= _eventAlphaThreshold;
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        if (OverrideSprite is not { } sprite)
        {
            base.OnPopulateMesh(vh);
            return;
        }

        var geometry = Geometry(sprite);
        switch (_imageType)
        {
            case SmartImage.Type.Sliced when geometry.HasBorder:
                geometry.AddSliced(vh, Color, _fillCenter);
                break;
            case SmartImage.Type.Tiled:
                geometry.AddTiled(vh, Color, _fillCenter);
                break;
            case SmartImage.Type.Filled:
                geometry.AddFilled(vh, Color, _preserveAspect, new ImageFill((Vexo.Engine.Ui.FillMethod)_fillMethod, _fillAmount, _fillClockwise, _fillOrigin));
                break;
            case SmartImage.Type.SmartSliced:
                GenerateSmartSlicedSprite(vh, geometry);
                break;
            case SmartImage.Type.SmartTiled:
                GenerateSmartTiledSprite(vh, sprite);
                break;
            default:
                geometry.AddSimple(vh, Color, _preserveAspect);
                break;
        }
    }

    /// <summary>The smart tiled mesh; only <see cref="SmartImage"/> has the mode.</summary>
    protected virtual void GenerateSmartTiledSprite(VertexHelper vh, Sprite sprite) => Geometry(sprite).AddSimple(vh, Color, _preserveAspect);

    private ImageGeometry Geometry(Sprite sprite) => new(sprite, RectTransform.Rect, RectTransform.Pivot, PixelsPerUnit);

    /// <summary>Records the proportions from the standard sliced layout while editing (or while nothing is recorded
    /// yet), and otherwise places the slice lines from them at the current size.</summary>
    private void GenerateSmartSlicedSprite(VertexHelper vh, ImageGeometry geometry)
    {
        Span<Vector2> lines = stackalloc Vector2[4];
        Span<Vector2> uvs = stackalloc Vector2[4];
        if (!geometry.HasBorder || !HasRecordedProportions())
        {
            IsEditMode = true;
        }

        if (IsEditMode)
        {
            if (!geometry.HasBorder)
            {
                geometry.AddSimple(vh, Color, _preserveAspect);
                return;
            }

            geometry.GetSliceLines(lines, uvs);
            ImageGeometry.AddSlicedCells(vh, lines, uvs, _fillCenter, Color);
            CalculateProportions(lines);
            return;
        }

        geometry.GetSliceLines(lines, uvs);
        ApplyProportions(lines);
        ImageGeometry.AddSlicedCells(vh, lines, uvs, _fillCenter, Color);
    }

    private bool HasRecordedProportions()
    {
        var proportions = VertcratchProportions;
        if (proportions is not { Count: >= 4 })
        {
            return false;
        }

        for (var k = 0; k < 4; k++)
        {
            if (proportions[k].LengthSquared() >= ZeroProportion)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The slice lines as fractions of the size, from the pivot. At a width or height of 0 there is nothing
    /// to measure against, and what was recorded stays.</summary>
    private void CalculateProportions(ReadOnlySpan<Vector2> lines)
    {
        var size = RectTransform.Rect.Size;
        var w = MathF.Max(0f, size.X);
        var h = MathF.Max(0f, size.Y);
        if (w == 0f || h == 0f)
        {
            return;
        }

        var proportions = VertcratchProportions ??= [];
        if (proportions.Count != 4)
        {
            proportions.Clear();
            proportions.AddRange([Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero]);
        }

        for (var k = 0; k < 4; k++)
        {
            proportions[k] = new Vector2(lines[k].X / w, lines[k].Y / h);
        }
    }

    /// <summary>Places the slice lines at the recorded fractions of the current size, about the pivot.</summary>
    private void ApplyProportions(Span<Vector2> lines)
    {
        var size = RectTransform.Rect.Size;
        var w = MathF.Max(0f, size.X);
        var h = MathF.Max(0f, size.Y);
        for (var k = 0; k < 4; k++)
        {
            lines[k] = new Vector2(w * VertcratchProportions[k].X, h * VertcratchProportions[k].Y);
        }
    }
}
