using System.Numerics;
using Vexo.Engine.Drawing;

namespace Vexo.Engine.Ui;

public readonly partial struct ImageGeometry
{
    /// <summary>The share <see cref="ImageFill.Amount"/> of the sprite, over <see cref="DrawingDimensions"/>: a bar
    /// cut across or up, or a sweep round a corner, an edge's middle or the centre.</summary>
    public void AddFilled(VertexHelper vh, Color color, bool preserveAspect, in ImageFill fill)
    {
        ArgumentNullException.ThrowIfNull(vh);
        if (fill.Amount < 0.001f)
        {
            return;
        }

        var (min, max) = DrawingDimensions(preserveAspect);
        var uv = Sprite.OuterUv;
        var uvMin = new Vector2(uv.X, uv.Y);
        var uvMax = new Vector2(uv.Z, uv.W);
        switch (fill.Method)
        {
            case FillMethod.Horizontal:
            case FillMethod.Vertical:
                var axis = fill.Method == FillMethod.Horizontal ? 0 : 1;
                var fromEnd = fill.Origin == 1;
                CutBar(ref min, ref max, ref uvMin, ref uvMax, axis, fromEnd, fill.Amount);
                vh.AddRect(min, max, uvMin, uvMax, color);
                break;
            default:
                AddRadial(vh, color, fill, min, max, uvMin, uvMax);
                break;
        }
    }

    /// <summary>Keeps the share <paramref name="amount"/> of one axis, from its start or its end.</summary>
    private static void CutBar(ref Vector2 min, ref Vector2 max, ref Vector2 uvMin, ref Vector2 uvMax, int axis, bool fromEnd, float amount)
    {
        if (axis == 0)
        {
            if (fromEnd)
            {
                min.X = max.X - ((max.X - min.X) * amount);
                uvMin.X = uvMax.X - ((uvMax.X - uvMin.X) * amount);
            }
            else
            {
                max.X = min.X + ((max.X - min.X) * amount);
                uvMax.X = uvMin.X + ((uvMax.X - uvMin.X) * amount);
            }
        }
        else if (fromEnd)
        {
            min.Y = max.Y - ((max.Y - min.Y) * amount);
            uvMin.Y = uvMax.Y - ((uvMax.Y - uvMin.Y) * amount);
        }
        else
        {
            max.Y = min.Y + ((max.Y - min.Y) * amount);
            uvMax.Y = uvMin.Y + ((uvMax.Y - uvMin.Y) * amount);
        }
    }

    /// <summary>
    /// A sweep round a centre: the corner (90), an edge's middle (180) or the middle (360). The area round the
    /// centre is cut into quarter cells, one per 90 degrees, each turned through in order; a cell shows the part of
    /// it within the angle reached, the angle measured in the cell's own proportions.
    /// </summary>
    private static void AddRadial(VertexHelper vh, Color color, in ImageFill fill, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax)
    {
        var center = (min + max) * 0.5f;
        Vector2 start;
        int cells;
        switch (fill.Method)
        {
            case FillMethod.Radial90:
                var origin = Math.Clamp(fill.Origin, 0, 3);
                center = origin switch
                {
                    0 => min,
                    1 => new Vector2(min.X, max.Y),
                    2 => max,
                    _ => new Vector2(max.X, min.Y),
                };
                // Clockwise the sweep starts along the edge that turns clockwise into the other one.
                Vector2 clockwiseStart = origin switch { 0 => Vector2.UnitY, 1 => Vector2.UnitX, 2 => -Vector2.UnitY, _ => -Vector2.UnitX };
                start = fill.Clockwise ? clockwiseStart : Clockwise(clockwiseStart);
                cells = 1;
                break;
            case FillMethod.Radial180:
                var edge = Math.Clamp(fill.Origin, 0, 3);
                var inward = edge switch { 0 => Vector2.UnitY, 1 => Vector2.UnitX, 2 => -Vector2.UnitY, _ => -Vector2.UnitX };
                center = edge switch
                {
                    0 => new Vector2(center.X, min.Y),
                    1 => new Vector2(min.X, center.Y),
                    2 => new Vector2(center.X, max.Y),
                    _ => new Vector2(max.X, center.Y),
                };
                start = fill.Clockwise ? CounterClockwise(inward) : Clockwise(inward);
                cells = 2;
                break;
            default:
                start = Math.Clamp(fill.Origin, 0, 3) switch { 0 => -Vector2.UnitY, 1 => Vector2.UnitX, 2 => Vector2.UnitY, _ => -Vector2.UnitX };
                cells = 4;
                break;
        }

        var from = start;
        for (var k = 0; k < cells; k++)
        {
            var to = fill.Clockwise ? Clockwise(from) : CounterClockwise(from);
            var share = Math.Clamp((fill.Amount * cells) - k, 0f, 1f);
            if (share > 0f)
            {
                var e0 = from * Reach(center, from, min, max);
                var e1 = to * Reach(center, to, min, max);
                AddSweptCell(vh, color, center, e0, e1, share, min, max, uvMin, uvMax);
            }

            from = to;
        }
    }

    /// <summary>The part of the cell spanned by <paramref name="e0"/> and <paramref name="e1"/> from the centre that
    /// lies within <paramref name="share"/> of the quarter turn from e0 toward e1.</summary>
    private static void AddSweptCell(VertexHelper vh, Color color, Vector2 center, Vector2 e0, Vector2 e1, float share,
        Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax)
    {
        if (e0 == Vector2.Zero || e1 == Vector2.Zero)
        {
            return;
        }

        Span<Vector2> unit = stackalloc Vector2[4];
        int count;
        if (share >= 1f)
        {
            unit[0] = Vector2.Zero;
            unit[1] = Vector2.UnitX;
            unit[2] = Vector2.One;
            unit[3] = Vector2.UnitY;
            count = 4;
        }
        else
        {
            var angle = share * MathF.PI * 0.5f;
            unit[0] = Vector2.Zero;
            unit[1] = Vector2.UnitX;
            if (angle <= MathF.PI * 0.25f)
            {
                unit[2] = new Vector2(1f, MathF.Tan(angle));
                count = 3;
            }
            else
            {
                unit[2] = Vector2.One;
                unit[3] = new Vector2(MathF.Tan((MathF.PI * 0.5f) - angle), 1f);
                count = 4;
            }
        }

        var first = vh.CurrentVertCount;
        var size = max - min;
        for (var i = 0; i < count; i++)
        {
            var p = center + (e0 * unit[i].X) + (e1 * unit[i].Y);
            var t = size.X > 0f && size.Y > 0f ? (p - min) / size : Vector2.Zero;
            vh.AddVert(new Vector3(p, 0f), color, uvMin + ((uvMax - uvMin) * t));
        }

        vh.AddTriangle(first, first + 1, first + 2);
        if (count == 4)
        {
            vh.AddTriangle(first + 2, first + 3, first);
        }
    }

    /// <summary>How far the rectangle reaches from the centre along an axis direction.</summary>
    private static float Reach(Vector2 center, Vector2 direction, Vector2 min, Vector2 max) =>
        direction.X > 0.5f ? max.X - center.X
        : direction.X < -0.5f ? center.X - min.X
        : direction.Y > 0.5f ? max.Y - center.Y
        : center.Y - min.Y;

    private static Vector2 Clockwise(Vector2 v) => new(v.Y, -v.X);

    private static Vector2 CounterClockwise(Vector2 v) => new(-v.Y, v.X);
}
