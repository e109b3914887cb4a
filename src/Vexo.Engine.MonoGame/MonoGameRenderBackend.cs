using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using Vexo.Core;
using Vexo.Engine.Drawing;
using BlendMode = Vexo.Engine.Drawing.BlendMode;
using Color = Vexo.Engine.Color;
using Texture = Vexo.Engine.Drawing.Texture;
using Vertex = Vexo.Engine.Drawing.Vertex;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Vexo.Engine.MonoGame;

/// <summary>
/// Draws the engine's frames into the reference render target. Sprites, triangles and glyphs all go into one vertex
/// batch, flushed as one draw call whenever the texture, blend, filter or clip changes, so a run of draws from one
/// atlas costs one call. Textures are uploaded on first use (premultiplied, as the blend states expect, and blue first
/// where the device allows: see <see cref="BgraTextures"/>) and again when their pixels change; text goes through
/// FontStashSharp with a fallback chain of fonts.
/// </summary>
internal sealed partial class MonoGameRenderBackend : IRenderBackend, IFontMetrics, IDisposable
{
    private static readonly BlendState s_additive = new()
    {
        Name = "Vexo.AdditivePremultiplied",
        ColorSourceBlend = Blend.One,
        AlphaSourceBlend = Blend.One,
        ColorDestinationBlend = Blend.One,
        AlphaDestinationBlend = Blend.One,
    };

    /// <summary>The most a texture upload sends at once.</summary>
    private const int UploadStripBytes = 1 << 20;

    /// <summary>The tag of an uploaded texture without a single see-through pixel.</summary>
    private static readonly object OpaqueTexture = new();

    /// <summary>The tag of an uploaded texture all of whose pixels are opaque white: sampling it gives the vertex
    /// colour back, so its batches are drawn without the texture.</summary>
    private static readonly object WhiteTexture = new();

    /// <summary>The largest texture looked at for being all white: plain fills use a pixel or a few.</summary>
    private const int MaxWhiteCheckPixels = 256;

    /// <summary>The packing nodes a glyph page starts with, as the font library gives its own pages.</summary>
    private const int GlyphPageNodes = 256;

    private static readonly RasterizerState s_clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice _device;
    private readonly FontChain _fontChain;
    private FontSystem? _fonts;
    private readonly BasicEffect _effect;
    private readonly BasicEffect _plainEffect;
    private readonly ClipStack _clips = new();
    private byte[] _uploadStrip = [];
    private bool _warnedNoFonts;
    private bool _isGlyphPageFull;
    private readonly GlyphPageSize _glyphPage = new();
    private readonly GlyphWarmth _glyphWarmth = new();
    private bool _isRenderingAhead;
    private long _frame;

    public MonoGameRenderBackend(GraphicsDevice device, int width, int height, FontChain fonts)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        _plainEffect = new BasicEffect(device) { TextureEnabled = false, VertexColorEnabled = true, LightingEnabled = false };
        Surface = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        _fontChain = fonts;
        _fonts = MakeFonts();
    }

    /// <summary>The reference surface, drawn into when the window is not exactly the surface's size.</summary>
    public RenderTarget2D Surface { get; }

    /// <summary>Whether the frame goes straight to the back buffer, which the host sets when the window has the
    /// surface's size: the picture is the same and the copy from the surface is saved.</summary>
    public bool DrawsToBackBuffer { get; set; }

    public IFontMetrics Fonts => this;

    /// <summary>Draw calls made in the last frame.</summary>
    public int DrawCalls { get; private set; }

    public void BeginFrame(int width, int height, Color clearColor)
    {
        _device.SetRenderTarget(DrawsToBackBuffer ? null : Surface);
        _device.Clear(ToXna(clearColor));
        foreach (var effect in (ReadOnlySpan<BasicEffect>)[_effect, _plainEffect])
        {
            effect.Projection = Microsoft.Xna.Framework.Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, 1);
            effect.View = Microsoft.Xna.Framework.Matrix.Identity;
            effect.World = Microsoft.Xna.Framework.Matrix.Identity;
        }
        _surfaceWidth = width;
        _surfaceHeight = height;
        _clips.Clear();
        _clip = null;
        _frame++;
        DrawCalls = 0;
        _drawCallsThisFrame = 0;
        ResetBatch();
        if (_isGlyphPageFull)
        {
            StartGlyphPagesAgain();
        }

        DrawStatesAhead();
    }

    public void DrawSprite(in SpriteDraw draw) => AddSprite(draw, Upload(draw.Texture));

    public void DrawText(in TextDraw draw)
    {
        TakeFallbackFontsFor(draw.Text);
        if (_fonts is null)
        {
            if (!_warnedNoFonts)
            {
                _warnedNoFonts = true;
                Log.Error("No fonts were loaded; text is not drawn.");
            }

            return;
        }

        _textBlend = draw.Blend;
        // Text that grows or shrinks is drawn from glyphs of a few sizes, scaled: glyphs for every size it passes
        // through would each be rendered and sent to the glyph page, and the renderer would wait for that.
        var (glyphSize, scale) = GlyphSizeFor(draw);
        // A large glyph size asked for (a cheer's) brings no digits: they would take much of the page for nothing.
        if ((draw.GlyphSize <= 0f || glyphSize <= GlyphWarmth.LargestAhead) && _glyphWarmth.Needs((int)glyphSize))
        {
            // A size seen for the first time: its digits with it, so a counter's next digit needs no glyph later.
            RenderAhead((int)glyphSize);
        }

        var font = _fonts.GetFont(glyphSize);
        var color = Premultiplied(draw.Color);
        var position = new XnaVector2(draw.Position.X, draw.Position.Y);
        // The origin is in the glyphs' own pixels, before the scale.
        var origin = new XnaVector2(draw.Origin.X, draw.Origin.Y) / scale;
        var scaled = new XnaVector2(scale);
        font.DrawText(this, draw.Text, position, color, draw.Rotation, origin, scaled);
        if (draw.Bold)
        {
            // The second stroke sits to the right along the text's own direction.
            var offset = TextDraw.BoldOffset(draw.PixelSize);
            var shift = new XnaVector2(MathF.Cos(draw.Rotation) * offset, MathF.Sin(draw.Rotation) * offset);
            font.DrawText(this, draw.Text, position + shift, color, draw.Rotation, origin, scaled);
        }
    }

    public void DrawTriangles(Texture texture, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, BlendMode blend)
    {
        if (indices.Length == 0)
        {
            return;
        }

        var gpu = Upload(texture);
        SetState(gpu, blend, SamplerFor(texture));
        Reserve(vertices.Length, indices.Length);
        var first = _vertexCount;
        var crosses = false;
        for (var i = 0; i < vertices.Length; i++)
        {
            ref readonly var v = ref vertices[i];
            crosses |= v.Position.X < 0f || v.Position.Y < 0f || v.Position.X > _surfaceWidth || v.Position.Y > _surfaceHeight;
            _vertices[first + i] = new VertexPositionColorTexture(
                new Microsoft.Xna.Framework.Vector3(v.Position.X, v.Position.Y, 0f), Premultiplied(v.Color),
                new XnaVector2(v.Uv.X, 1f - v.Uv.Y));
        }

        var isQuadList = indices.Length % 6 == 0 && vertices.Length == indices.Length / 6 * 4;
        for (var i = 0; i < indices.Length; i++)
        {
            var index = indices[i];
            if ((uint)index >= (uint)vertices.Length)
            {
                throw new ArgumentOutOfRangeException(nameof(indices), index, $"An index must name one of the {vertices.Length} vertices.");
            }

            isQuadList &= index == QuadListIndex(i);
            _indices[_indexCount + i] = first + index;
        }

        if (crosses && isQuadList)
        {
            CutQuadListToSurface(first, indices.Length / 6);
        }

        _vertexCount += vertices.Length;
        _indexCount += indices.Length;
    }

    public void PushClip(RectInt rect)
    {
        Flush();
        _clip = _clips.Push(rect);
    }

    public void PopClip()
    {
        Flush();
        _clips.Pop();
        _clip = _clips.Current;
    }

    public void EndFrame()
    {
        Flush();
        DrawCalls = _drawCallsThisFrame;
        _device.SetRenderTarget(null);
    }

    public System.Numerics.Vector2 MeasureLine(string text, float pixelSize)
    {
        TakeFallbackFontsFor(text);
        if (_fonts is null)
        {
            return new System.Numerics.Vector2(text.Length * pixelSize * 0.5f, pixelSize * 1.2f);
        }

        var font = _fonts.GetFont(RoundSize(pixelSize));
        var size = text.Length == 0 ? XnaVector2.Zero : font.MeasureString(text);
        return new System.Numerics.Vector2(size.X, font.LineHeight);
    }

    public void Dispose()
    {
        _effect.Dispose();
        _plainEffect.Dispose();
        Surface.Dispose();
        _fonts?.Dispose();
    }

    public void PrepareText(string text, float glyphSize)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        TakeFallbackFontsFor(text);
        var size = (int)RoundSize(glyphSize);
        if (size <= GlyphWarmth.LargestAhead && _glyphWarmth.Needs(size))
        {
            // A number's other digits come with it, as on a size's first draw.
            RenderAhead(size);
        }

        RenderAhead(size, text);
    }

    /// <summary>Renders characters (the digits unless told) at one size onto the glyph page without drawing them.</summary>
    private void RenderAhead(int size, string characters = GlyphWarmth.Characters)
    {
        if (_fonts is null)
        {
            return;
        }

        _isRenderingAhead = true;
        try
        {
            _fonts.GetFont(size).DrawText(this, characters, XnaVector2.Zero, XnaColor.White);
        }
        finally
        {
            _isRenderingAhead = false;
        }
    }

    /// <summary>The glyph cache holds one page: once it is full (the frame that filled it has drawn from a second
    /// one), every page goes and the glyphs still shown are rendered again onto a fresh one. Text drawn at many sizes
    /// over a session would otherwise add pages for good.</summary>
    private void StartGlyphPagesAgain()
    {
        _isGlyphPageFull = false;
        _glyphWarmth.Clear();
        if (_fonts is null)
        {
            return;
        }

        DisposeGlyphPages(_fonts);
        if (_glyphPage.Filled(_frame))
        {
            // The page size is fixed when the font system is made.
            _fonts.Dispose();
            _fonts = MakeFonts();
            Log.Info($"The glyph page filled within {GlyphPageSize.ShortLife} frames: the next one is {_glyphPage.Side} pixels square.");
            return;
        }

        _fonts.Reset();
        GivePage(_fonts);
        Log.Info("The glyph page was full: the glyphs are rendered again onto a fresh one.");
    }

    private static void DisposeGlyphPages(FontSystem fonts)
    {
        foreach (var page in fonts.Atlases)
        {
            (page.Texture as IDisposable)?.Dispose();
        }
    }

    /// <summary>The fallback chain's fonts in use on one glyph page of the current size, which keeps Latin and CJK
    /// glyphs on one texture, so text batches with itself; null without font files.</summary>
    private FontSystem? MakeFonts()
    {
        _glyphPage.Made(_frame);
        _glyphWarmth.Clear();
        var files = _fontChain.ReadInUse().ToList();
        if (files.Count == 0)
        {
            // Without the first font the fallbacks are all there is.
            files.AddRange(_fontChain.ReadFallbacks());
        }

        if (files.Count == 0)
        {
            return null;
        }

        var fonts = new FontSystem(new FontSystemSettings
        {
            FontResolutionFactor = 1f, KernelWidth = 0, KernelHeight = 0, TextureWidth = _glyphPage.Side, TextureHeight = _glyphPage.Side,
        });
        foreach (var file in files)
        {
            fonts.AddFont(file);
        }

        fonts.CurrentAtlasFull += (_, _) =>
        {
            _isGlyphPageFull = true;
            GivePage(fonts);
        };
        GivePage(fonts);
        return fonts;
    }

    /// <summary>Sets a fresh page of the font system's size, blue-first where the device allows, as the page glyphs
    /// go to next: the library makes red-first pages, and the software rasteriser's fast path samples blue-first
    /// textures only. Glyphs are white (red equals blue), so the library's uploads need no reordering.</summary>
    private void GivePage(FontSystem fonts)
    {
        var page = NewDeviceTexture(fonts.TextureWidth, fonts.TextureHeight);
        fonts.SetFontAtlas(new FontAtlas(page.Width, page.Height, GlyphPageNodes, page));
    }

    /// <summary>Adds the fallback fonts before the first text that needs them is measured or drawn; no glyph of
    /// theirs was looked up before, so none is cached as missing.</summary>
    private void TakeFallbackFontsFor(string text)
    {
        if (!_fontChain.Needs(text))
        {
            return;
        }

        var files = _fontChain.ReadFallbacks();
        if (_fonts is null)
        {
            _fonts = MakeFonts();
            return;
        }

        foreach (var file in files)
        {
            _fonts.AddFont(file);
        }
    }

    private static float RoundSize(float pixelSize) => MathF.Max(1f, MathF.Round(pixelSize));

    /// <summary>The size of the glyphs a text is drawn from and the scale from them to its own size: the glyph size
    /// the text asks for, or for resizing text one of a few steps, else its own size.</summary>
    internal static (float GlyphSize, float Scale) GlyphSizeFor(in TextDraw draw)
    {
        if (draw.GlyphSize > 0f)
        {
            var fixedSize = RoundSize(draw.GlyphSize);
            return (fixedSize, draw.PixelSize / fixedSize);
        }

        if (!draw.IsResizing)
        {
            return (RoundSize(draw.PixelSize), 1f);
        }

        var step = ResizingGlyphSize(draw.PixelSize);
        return (step, draw.PixelSize / step);
    }

    /// <summary>The glyph size resizing text is drawn from: the smallest of 8, 10, 12, 15, 18 … (each about a fifth
    /// larger than the one before) that is not smaller than the text, so glyphs are only ever shrunk, by less than a
    /// fifth; text larger than the steps go keeps its own size.</summary>
    internal static float ResizingGlyphSize(float pixelSize)
    {
        const float largest = 256f;
        var step = 8f;
        while (step < pixelSize && step < largest)
        {
            step = MathF.Ceiling(step * 1.2f);
        }

        return step >= pixelSize ? step : RoundSize(pixelSize);
    }

    private static XnaColor ToXna(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new XnaColor(r, g, b, a);
    }

    private static XnaColor Premultiplied(Color c) => ToXna(new Color(c.R * c.A, c.G * c.A, c.B * c.A, c.A));

    private static SamplerState SamplerFor(Texture texture) => (texture.Filter, texture.WrapMode) switch
    {
        (FilterMode.Point, TextureWrapMode.Repeat) => SamplerState.PointWrap,
        (FilterMode.Point, _) => SamplerState.PointClamp,
        (_, TextureWrapMode.Repeat) => SamplerState.LinearWrap,
        _ => SamplerState.LinearClamp,
    };

    private Texture2D Upload(Texture texture)
    {
        if (texture.BackendHandle is Texture2D existing && texture.BackendVersion == texture.Version)
        {
            return existing;
        }

        // A texture drawn before its staged upload has ended is sent whole now, into the staged device texture.
        var gpu = texture.BackendHandle as Texture2D ?? TakeStaged(texture) ?? NewDeviceTexture(texture);

        // The batch may still hold draws of the old pixels.
        if (ReferenceEquals(gpu, _texture))
        {
            Flush();
        }

        bool opaque;
        if (texture.IsReadable)
        {
            // Sent in strips of rows through one small buffer: a whole copy of a large atlas would be a 16 MB
            // allocation for every upload.
            var rows = StripRows(texture, UploadStripBytes);
            opaque = true;
            for (var y = 0; y < texture.Height; y += rows)
            {
                opaque &= SendRows(gpu, texture, y, Math.Min(rows, texture.Height - y));
            }
        }
        else
        {
            // The texture hands its pixels over for good: they are premultiplied where they lie.
            var pixels = texture.UploadPixels();
            opaque = Premultiply.Convert(pixels, pixels);
            if (BgraTextures.IsBgra(gpu))
            {
                BgraTextures.SwapRedBlue(pixels);
            }

            gpu.SetData(pixels);
        }

        gpu.Tag = !opaque ? null : IsAllWhite(texture) ? WhiteTexture : OpaqueTexture;
        texture.BackendHandle = gpu;
        texture.BackendVersion = texture.Version;
        return gpu;
    }

    /// <summary>Whether a small readable texture holds only opaque white pixels.</summary>
    internal static bool IsAllWhite(Texture texture)
    {
        if (!texture.IsReadable || texture.Width * texture.Height > MaxWhiteCheckPixels)
        {
            return false;
        }

        foreach (var b in texture.PixelData)
        {
            if (b != 255)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A device texture for <paramref name="texture"/>, blue-first where the device allows.</summary>
    private Texture2D NewDeviceTexture(Texture texture) => NewDeviceTexture(texture.Width, texture.Height);

    /// <summary>A device texture of the given size, blue-first where the device allows.</summary>
    private Texture2D NewDeviceTexture(int width, int height)
    {
        if (BgraTextures.TryCreate(_device, width, height) is { } made)
        {
            return made;
        }

        var gpu = new Texture2D(_device, width, height, false, SurfaceFormat.Color);
        BgraTextures.TryConvert(gpu);
        return gpu;
    }

    /// <summary>Rows of a texture that fit in one strip of at most <paramref name="maxBytes"/>.</summary>
    private static int StripRows(Texture texture, int maxBytes) =>
        Math.Clamp(Math.Min(maxBytes, UploadStripBytes) / (texture.Width * 4), 1, texture.Height);

    /// <summary>Premultiplies <paramref name="count"/> rows from <paramref name="fromRow"/> into the strip buffer and
    /// sends them; true when they were all opaque.</summary>
    private bool SendRows(Texture2D gpu, Texture texture, int fromRow, int count)
    {
        var rowBytes = texture.Width * 4;
        var bytes = count * rowBytes;
        if (_uploadStrip.Length < bytes)
        {
            _uploadStrip = new byte[bytes];
        }

        var opaque = Premultiply.Convert(texture.PixelData.Slice(fromRow * rowBytes, bytes), _uploadStrip.AsSpan(0, bytes));
        if (BgraTextures.IsBgra(gpu))
        {
            BgraTextures.SwapRedBlue(_uploadStrip.AsSpan(0, bytes));
        }

        gpu.SetData(0, new Microsoft.Xna.Framework.Rectangle(0, fromRow, texture.Width, count), _uploadStrip, 0, bytes);
        return opaque;
    }
}
