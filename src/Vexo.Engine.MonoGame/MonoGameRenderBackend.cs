using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Vexo.Core;
using Vexo.Engine.Drawing;
using BlendMode = Vexo.Engine.Drawing.BlendMode;
using Color = Vexo.Engine.Color;
using Texture = Vexo.Engine.Drawing.Texture;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Vexo.Engine.MonoGame;

/// <summary>
/// Draws the engine's frames with a sprite batch into the reference render target. Textures are uploaded on first
/// use (premultiplied, as the batch's blend states expect) and again when their pixels change; text goes through
/// FontStashSharp with a fallback chain of fonts.
/// </summary>
internal sealed class MonoGameRenderBackend : IRenderBackend, IFontMetrics, IDisposable
{
    private static readonly BlendState s_additive = new()
    {
        Name = "Vexo.AdditivePremultiplied",
        ColorSourceBlend = Blend.One,
        AlphaSourceBlend = Blend.One,
        ColorDestinationBlend = Blend.One,
        AlphaDestinationBlend = Blend.One,
    };

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly FontSystem? _fonts;
    private bool _inBatch;
    private BlendMode _blend;
    private SamplerState _sampler = SamplerState.LinearClamp;
    private bool _warnedNoFonts;

    public MonoGameRenderBackend(GraphicsDevice device, int width, int height, IReadOnlyList<byte[]> fontFiles)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        Surface = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        if (fontFiles.Count > 0)
        {
            _fonts = new FontSystem(new FontSystemSettings { FontResolutionFactor = 1f, KernelWidth = 0, KernelHeight = 0 });
            foreach (var file in fontFiles)
            {
                _fonts.AddFont(file);
            }
        }
    }

    /// <summary>The reference surface, drawn into when the window is not exactly the surface's size.</summary>
    public RenderTarget2D Surface { get; }

    /// <summary>Whether the frame goes straight to the back buffer, which the host sets when the window has the
    /// surface's size: the picture is the same and the copy from the surface is saved.</summary>
    public bool DrawsToBackBuffer { get; set; }

    public IFontMetrics Fonts => this;

    /// <summary>Sprite batches flushed in the last frame (a texture, blend or filter change starts a new one).</summary>
    public int BatchCount { get; private set; }

    public void BeginFrame(int width, int height, Color clearColor)
    {
        _device.SetRenderTarget(DrawsToBackBuffer ? null : Surface);
        _device.Clear(ToXna(clearColor));
        BatchCount = 0;
        _blend = BlendMode.Alpha;
        _sampler = SamplerState.LinearClamp;
        Begin();
    }

    public void DrawSprite(in SpriteDraw draw)
    {
        var texture = Upload(draw.Texture);
        var sampler = draw.Texture.Filter == FilterMode.Point ? SamplerState.PointClamp : SamplerState.LinearClamp;
        Switch(draw.Blend, sampler);
        var effects = (draw.FlipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None) |
            (draw.FlipY ? SpriteEffects.FlipVertically : SpriteEffects.None);
        var s = draw.Source;
        _batch.Draw(texture, new XnaVector2(draw.Position.X, draw.Position.Y), new XnaRectangle(s.X, s.Y, s.Width, s.Height),
            Premultiplied(draw.Color), draw.Rotation, new XnaVector2(draw.Origin.X, draw.Origin.Y),
            new XnaVector2(draw.Scale.X, draw.Scale.Y), effects, 0f);
    }

    public void DrawText(in TextDraw draw)
    {
        if (_fonts is null)
        {
            if (!_warnedNoFonts)
            {
                _warnedNoFonts = true;
                Log.Error("No fonts were loaded; text is not drawn.");
            }

            return;
        }

        Switch(draw.Blend, SamplerState.LinearClamp);
        var font = _fonts.GetFont(RoundSize(draw.PixelSize));
        font.DrawText(_batch, draw.Text, new XnaVector2(draw.Position.X, draw.Position.Y), Premultiplied(draw.Color),
            draw.Rotation, new XnaVector2(draw.Origin.X, draw.Origin.Y));
    }

    public void EndFrame()
    {
        End();
        _device.SetRenderTarget(null);
    }

    public System.Numerics.Vector2 MeasureLine(string text, float pixelSize)
    {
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
        _batch.Dispose();
        Surface.Dispose();
        _fonts?.Dispose();
    }

    private static float RoundSize(float pixelSize) => MathF.Max(1f, MathF.Round(pixelSize));

    private static XnaColor ToXna(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new XnaColor(r, g, b, a);
    }

    private static XnaColor Premultiplied(Color c) => ToXna(new Color(c.R * c.A, c.G * c.A, c.B * c.A, c.A));

    private Texture2D Upload(Texture texture)
    {
        if (texture.BackendHandle is Texture2D existing && texture.BackendVersion == texture.Version)
        {
            return existing;
        }

        var gpu = texture.BackendHandle as Texture2D ?? new Texture2D(_device, texture.Width, texture.Height, false, SurfaceFormat.Color);
        var pixels = texture.PixelData.ToArray();
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            if (a != 255)
            {
                pixels[i] = (byte)((pixels[i] * a + 127) / 255);
                pixels[i + 1] = (byte)((pixels[i + 1] * a + 127) / 255);
                pixels[i + 2] = (byte)((pixels[i + 2] * a + 127) / 255);
            }
        }

        gpu.SetData(pixels);
        texture.BackendHandle = gpu;
        texture.BackendVersion = texture.Version;
        return gpu;
    }

    private void Switch(BlendMode blend, SamplerState sampler)
    {
        if (blend == _blend && ReferenceEquals(sampler, _sampler))
        {
            return;
        }

        End();
        _blend = blend;
        _sampler = sampler;
        Begin();
    }

    private void Begin()
    {
        _batch.Begin(SpriteSortMode.Deferred, _blend == BlendMode.Additive ? s_additive : BlendState.AlphaBlend, _sampler,
            DepthStencilState.None, RasterizerState.CullNone);
        _inBatch = true;
        BatchCount++;
    }

    private void End()
    {
        if (_inBatch)
        {
            _batch.End();
            _inBatch = false;
        }
    }
}
