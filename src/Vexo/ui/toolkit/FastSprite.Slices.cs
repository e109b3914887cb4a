/*
 * Builds the nine-slice mesh of a sprite, where corners keep their size, edges stretch along one
 * axis and the centre along both. GenerateSlicedSprite finds four cut points per axis for
 * positions and texture coordinates, then AddQuad and AddVertex write one quad per cell. Writing
 * starts at _currentVert, which must be a multiple of 4 on entry, with room left for 36 vertices
 * and 54 indices.
 */
using System.Numerics;
using Vexo.Engine;

namespace Vexo.Ui.Toolkit;

public sealed partial class FastSprite
{
    private void GenerateSlicedSprite()
    {
        // Without a sprite these stay zero, so the centre quad covers the whole rectangle and the
        // other eight have no area.
        Vector4 outer = default, inner = default, padding = default, border = default;
        if (_sprite is not null)
        {
            outer = _sprite.OuterUv;
            inner = _sprite.InnerUv;
            padding = _sprite.Padding;
            border = _sprite.Border;
        }

        // Bottom-left corner relative to the pivot: pivot (0.5, 0.5) with size 100 x 40 gives
        // (-50, -20).
        var position = -(_pivot * _size);
        var width = _size.X;
        var height = _size.Y;
        // Borders are scaled before fitting, because the fit compares them with the rectangle's
        // size.
        border = FitBorders(border * _pixelMultiplier, width, height);
        padding *= _pixelMultiplier;

        // X and Y are insets from the left and bottom, Z and W from the right and top.
        s_VertScratch[0] = new Vector2(padding.X, padding.Y) + position;
        s_VertScratch[1] = new Vector2(border.X, border.Y) + position;
        s_VertScratch[2] = new Vector2(width - border.Z, height - border.W) + position;
        s_VertScratch[3] = new Vector2(width - padding.Z, height - padding.W) + position;

        s_UVScratch[0] = new Vector2(outer.X, outer.Y);
        s_UVScratch[1] = new Vector2(inner.X, inner.Y);
        s_UVScratch[2] = new Vector2(inner.Z, inner.W);
        s_UVScratch[3] = new Vector2(outer.Z, outer.W);

        // The vertex colour is the tint as a 32-bit colour.
        var (r, g, b, a) = _color.ToBytes();
        var color = Color.FromBytes(r, g, b, a);
        // i walks columns by X, j walks rows by Y.
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                AddQuad(
                    new Vector2(s_VertScratch[i].X, s_VertScratch[j].Y),
                    new Vector2(s_VertScratch[i + 1].X, s_VertScratch[j + 1].Y),
                    new Vector2(s_UVScratch[i].X, s_UVScratch[j].Y),
                    new Vector2(s_UVScratch[i + 1].X, s_UVScratch[j + 1].Y),
                    color);
            }
        }
    }

    /// <summary>Scales both borders of an axis down together when they add up to more than the rectangle's extent
    /// on it: horizontal first, then vertical.</summary>
    private static Vector4 FitBorders(Vector4 border, float width, float height)
    {
        // Width 100 with borders 80 and 120 gives scale 0.5, so they become 40 and 60 and meet.
        var horizontal = border.X + border.Z;
        if (horizontal != 0f && horizontal > width)
        {
            var scale = width / horizontal;
            border.X *= scale;
            border.Z *= scale;
        }

        var vertical = border.Y + border.W;
        if (vertical != 0f && vertical > height)
        {
            var scale = height / vertical;
            border.Y *= scale;
            border.W *= scale;
        }

        return border;
    }

    private void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        var first = _currentVert;
        AddVertex(new Vector3(min.X, min.Y, 0f), new Vector2(uvMin.X, uvMin.Y), color);
        AddVertex(new Vector3(min.X, max.Y, 0f), new Vector2(uvMin.X, uvMax.Y), color);
        AddVertex(new Vector3(max.X, max.Y, 0f), new Vector2(uvMax.X, uvMax.Y), color);
        AddVertex(new Vector3(max.X, min.Y, 0f), new Vector2(uvMax.X, uvMin.Y), color);

        // Four vertices and six indices per quad: first = 8 gives t = 12, with triangles 8, 9, 10
        // and 10, 11, 8.
        var t = first / 4 * 6;
        _triangles[t] = first;
        _triangles[t + 1] = first + 1;
        _triangles[t + 2] = first + 2;
        _triangles[t + 3] = first + 2;
        _triangles[t + 4] = first + 3;
        _triangles[t + 5] = first;
    }

    private void AddVertex(Vector3 position, Vector2 uv, Color color)
    {
        _vertices[_currentVert] = position;
        _uvs[_currentVert] = uv;
        _colors[_currentVert] = color;
        _currentVert++;
    }
}
