using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using Vexo.Engine.Drawing;
using BlendMode = Vexo.Engine.Drawing.BlendMode;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Vexo.Engine.MonoGame;

/// <summary>The vertex batch: what is waiting to be drawn with one texture, blend, filter and clip.</summary>
internal sealed partial class MonoGameRenderBackend : IFontStashRenderer2
{
    /// <summary>
    /// The most indices a batch sends in one draw: 170 quads. Mesa's software rasteriser fills the two triangles of a
    /// screen-aligned quad as one rectangle (on its fast path) only when they come in one piece, and it cuts a longer
    /// draw into runs of 1023 indices, which split every quad from there on.
    /// </summary>
    private const int MaxIndicesADraw = 1020;

    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[8192];
    private int[] _indices = new int[12288];
    private int _vertexCount;
    private int _indexCount;
    private Texture2D? _texture;
    private BlendMode _blend;
    private SamplerState _sampler = SamplerState.LinearClamp;
    private RectInt? _clip;
    private BlendMode _textBlend;
    private int _surfaceWidth;
    private int _surfaceHeight;
    private int _drawCallsThisFrame;

    GraphicsDevice IFontStashRenderer2.GraphicsDevice => _device;

    /// <summary>A glyph quad from FontStashSharp, already placed on the surface.</summary>
    void IFontStashRenderer2.DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        if (_isRenderingAhead)
        {
            return;
        }

        SetState(texture, _textBlend, SamplerState.LinearClamp);
        Reserve(4, 6);
        var first = _vertexCount;
        _vertices[first] = topLeft;
        _vertices[first + 1] = topRight;
        _vertices[first + 2] = bottomRight;
        _vertices[first + 3] = bottomLeft;
        SurfaceEdges.TryCut(_vertices.AsSpan(first, 4), _surfaceWidth, _surfaceHeight);
        AddQuadIndices(first);
    }

    private void AddSprite(in SpriteDraw draw, Texture2D texture)
    {
        SetState(texture, draw.Blend, SamplerFor(draw.Texture));
        var s = draw.Source;
        var width = texture.Width;
        var height = texture.Height;
        var u0 = (float)s.X / width;
        var u1 = (float)(s.X + s.Width) / width;
        var v0 = (float)s.Y / height;
        var v1 = (float)(s.Y + s.Height) / height;
        if (draw.FlipX)
        {
            (u0, u1) = (u1, u0);
        }

        if (draw.FlipY)
        {
            (v0, v1) = (v1, v0);
        }

        // Corners of the source picture around the origin, scaled, turned clockwise and moved to the position.
        var cos = MathF.Cos(draw.Rotation);
        var sin = MathF.Sin(draw.Rotation);
        var left = -draw.Origin.X * draw.Scale.X;
        var top = -draw.Origin.Y * draw.Scale.Y;
        var right = left + (s.Width * draw.Scale.X);
        var bottom = top + (s.Height * draw.Scale.Y);
        var color = Premultiplied(draw.Color);
        var px = draw.Position.X;
        var py = draw.Position.Y;
        Reserve(4, 6);
        var first = _vertexCount;
        _vertices[first] = Corner(left, top, u0, v0);
        _vertices[first + 1] = Corner(right, top, u1, v0);
        _vertices[first + 2] = Corner(right, bottom, u1, v1);
        _vertices[first + 3] = Corner(left, bottom, u0, v1);
        SurfaceEdges.TryCut(_vertices.AsSpan(first, 4), _surfaceWidth, _surfaceHeight);
        AddQuadIndices(first);

        VertexPositionColorTexture Corner(float x, float y, float u, float v) => new(
            new XnaVector3(px + (x * cos) - (y * sin), py + (x * sin) + (y * cos), 0f), color, new XnaVector2(u, v));
    }

    private void AddQuadIndices(int first)
    {
        var i = _indexCount;
        _indices[i] = first;
        _indices[i + 1] = first + 1;
        _indices[i + 2] = first + 2;
        _indices[i + 3] = first + 2;
        _indices[i + 4] = first + 3;
        _indices[i + 5] = first;
        _vertexCount += 4;
        _indexCount += 6;
    }

    /// <summary>The index of corner <paramref name="i"/> % 6 of quad <paramref name="i"/> / 6 in a list of quads that
    /// each have four vertices of their own, in the batch's own order.</summary>
    private static int QuadListIndex(int i) => ((i / 6) * 4) + (i % 6) switch { 0 or 5 => 0, 1 => 1, 2 or 3 => 2, _ => 3 };

    /// <summary>Cuts to the surface the quads of a mesh laid out as a list of quads (see <see cref="QuadListIndex"/>)
    /// whose vertices start at <paramref name="firstVertex"/>. They are cut where they lie: a quad given new vertices
    /// elsewhere in the batch was still drawn on the slow path.</summary>
    private void CutQuadListToSurface(int firstVertex, int quads)
    {
        for (var q = 0; q < quads; q++)
        {
            SurfaceEdges.TryCut(_vertices.AsSpan(firstVertex + (q * 4), 4), _surfaceWidth, _surfaceHeight);
        }
    }

    private void SetState(Texture2D texture, BlendMode blend, SamplerState sampler)
    {
        if (ReferenceEquals(texture, _texture) && blend == _blend && ReferenceEquals(sampler, _sampler))
        {
            return;
        }

        Flush();
        _texture = texture;
        _blend = blend;
        _sampler = sampler;
    }

    private void Reserve(int vertices, int indices)
    {
        if (_vertexCount + vertices > _vertices.Length || _indexCount + indices > _indices.Length)
        {
            Flush();
            if (vertices > _vertices.Length)
            {
                Array.Resize(ref _vertices, Math.Max(vertices, _vertices.Length * 2));
            }

            if (indices > _indices.Length)
            {
                Array.Resize(ref _indices, Math.Max(indices, _indices.Length * 2));
            }
        }
    }

    /// <summary>Whether the batch covers what lies beneath it everywhere it draws: an opaque texture with opaque
    /// colours. Blending it would give the same pixels, and the software rasterizer spends much of a frame on
    /// reading back what it blends over.</summary>
    private bool IsOpaqueBatch()
    {
        if (!ReferenceEquals(_texture!.Tag, OpaqueTexture) && !ReferenceEquals(_texture.Tag, WhiteTexture))
        {
            return false;
        }

        for (var i = 0; i < _vertexCount; i++)
        {
            if (_vertices[i].Color.A != 255)
            {
                return false;
            }
        }

        return true;
    }

    private void ResetBatch()
    {
        _vertexCount = 0;
        _indexCount = 0;
        _texture = null;
        _blend = BlendMode.Alpha;
        _sampler = SamplerState.LinearClamp;
    }

    private void Flush()
    {
        if (_indexCount == 0 || _texture is null)
        {
            _vertexCount = 0;
            _indexCount = 0;
            return;
        }

        var clipped = false;
        if (_clip is { } clip)
        {
            var visible = clip.Intersect(new RectInt(0, 0, _surfaceWidth, _surfaceHeight));
            if (visible.IsEmpty)
            {
                _vertexCount = 0;
                _indexCount = 0;
                return;
            }

            _device.ScissorRectangle = new XnaRectangle(visible.X, visible.Y, visible.Width, visible.Height);
            clipped = true;
        }

        _device.BlendState = _blend == BlendMode.Additive ? s_additive : IsOpaqueBatch() ? BlendState.Opaque : BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = clipped ? s_clipped : RasterizerState.CullNone;
        _device.SamplerStates[0] = _sampler;
        // A plain fill costs the software rasteriser a fraction of a textured one per pixel.
        if (ReferenceEquals(_texture.Tag, WhiteTexture))
        {
            _plainEffect.CurrentTechnique.Passes[0].Apply();
        }
        else
        {
            // A texture made or filled since the last draw (sent ahead, a glyph rendered) leaves the device bound to
            // it behind MonoGame's record of what is bound, which would then skip binding this one again: the record
            // is dropped, so the effect binds its texture.
            _device.Textures[0] = null;
            _effect.Texture = _texture;
            _effect.CurrentTechnique.Passes[0].Apply();
        }

        for (var first = 0; first < _indexCount; first += MaxIndicesADraw)
        {
            var count = Math.Min(MaxIndicesADraw, _indexCount - first);
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _vertexCount, _indices, first, count / 3);
        }

        _drawCallsThisFrame++;
        _vertexCount = 0;
        _indexCount = 0;
    }
}
