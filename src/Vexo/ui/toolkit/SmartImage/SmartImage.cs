using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// The toolkit's canvas image, never clipped by masks: the standard image modes, the smart sliced mode, and the
/// smart tiled mode, which repeats the whole sprite at <see cref="FillTileSize"/> over the element and crops the last
/// row and column.
/// </summary>
public sealed class SmartImage : SmartImageBase
{
    /// <summary>A smart tiled mesh stays below this many vertices.</summary>
    public const int MaxVertices = 65000;

    private Vector2 _fillTileSize = new(100f, 100f);

    /// <summary>How a smart image draws its sprite.</summary>
    public enum Type
    {
        Simple = 0,
        Sliced = 1,
        Tiled = 2,
        Filled = 3,
        SmartSliced = 4,
        SmartTiled = 5,
    }

    /// <summary>How the filled mode reveals the sprite; <see cref="FillOrigin"/> reads as a value of the engine's origin
    /// enumeration of the method (<see cref="OriginHorizontal"/>, <see cref="OriginVertical"/>, <see cref="Origin90"/>,
    /// <see cref="Origin180"/>, <see cref="Origin360"/>).</summary>
    public enum FillMethod
    {
        Horizontal = 0,
        Vertical = 1,
        Radial90 = 2,
        Radial180 = 3,
        Radial360 = 4,
    }

    /// <summary>The sprite to draw, or null for a plain quad in the element's colour.</summary>
    public Sprite? ImageSprite
    {
        get => SpriteValue;
        set => SpriteValue = value;
    }

    public Type ImageType
    {
        get => DrawingMode;
        set => DrawingMode = value;
    }

    public FillMethod ImageFillMethod
    {
        get => FillMethodValue;
        set => FillMethodValue = value;
    }

    /// <summary>Smart tiled: one tile's size in local units (at least 1 × 1 when drawn).</summary>
    public Vector2 FillTileSize
    {
        get => _fillTileSize;
        set
        {
            if (EnjinUIHelper.SetStruct(ref _fillTileSize, value))
            {
                SetVerticesDirty();
            }
        }
    }

    protected override bool IsClipped => false;

    protected override void GenerateSmartTiledSprite(VertexHelper vh, Sprite sprite)
    {
        var uv = sprite.OuterUv;
        var rect = RectTransform.Rect;
        var tw = MathF.Max(_fillTileSize.X, 1f);
        var th = MathF.Max(_fillTileSize.Y, 1f);
        var columns = (long)(rect.Width / tw);
        var rows = (long)(rect.Height / th);
        if (4 * columns * rows >= MaxVertices)
        {
            tw = th = 1f;
            columns = rows = 1;
        }

        var rx = rect.Width % tw;
        var ry = rect.Height % th;
        if (rx > 0f)
        {
            columns++;
        }

        if (ry > 0f)
        {
            rows++;
        }

        vh.Clear();
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < columns; x++)
            {
                // From the rectangle's own corner, so the tiles cover the element wherever its pivot lies.
                var min = new Vector2(rect.XMin + (tw * x), rect.YMin + (th * y));
                var max = min + new Vector2(tw, th);
                var uvMax = new Vector2(uv.Z, uv.W);
                if (x == columns - 1 && rx > 0f)
                {
                    max.X = min.X + rx;
                    uvMax.X = uv.X + (rx / tw * (uv.Z - uv.X));
                }

                if (y == rows - 1 && ry > 0f)
                {
                    max.Y = min.Y + ry;
                    uvMax.Y = uv.Y + (ry / th * (uv.W - uv.Y));
                }

                vh.AddRect(min, max, new Vector2(uv.X, uv.Y), uvMax, Color);
            }
        }
    }
}
