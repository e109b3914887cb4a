using Microsoft.Xna.Framework.Graphics;
using Vexo.Core;
using Vexo.Engine.Drawing;
using Texture = Vexo.Engine.Drawing.Texture;

namespace Vexo.Engine.MonoGame;

/// <summary>Textures sent to the device a strip of rows at a time over several frames, before their first draw.</summary>
internal sealed partial class MonoGameRenderBackend
{
    private readonly Dictionary<Texture, Staged> _staged = new(ReferenceEqualityComparer.Instance);

    /// <summary>Glyph sizes rendered ahead with each loading step.</summary>
    private const int GlyphSizesAStep = 2;

    public bool Prepare(Texture texture, int maxBytes)
    {
        ArgumentNullException.ThrowIfNull(texture);
        RenderAheadWhileLoading();
        return PrepareTextureOnly(texture, maxBytes);
    }

    public bool PrepareTextureOnly(Texture texture, int maxBytes)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (texture.BackendHandle is Texture2D && texture.BackendVersion == texture.Version)
        {
            return true;
        }

        if (!texture.HasColours)
        {
            // Handed over already: nothing is left to send in parts.
            Upload(texture);
            return true;
        }

        if (!_staged.TryGetValue(texture, out var staged) || staged.Version != texture.Version)
        {
            var existing = texture.BackendHandle as Texture2D ?? staged?.Gpu;
            staged = new Staged(existing ?? NewDeviceTexture(texture), texture.Version);
            _staged[texture] = staged;
            texture.FindAlphaAhead();
            if (existing is null && texture.Height > StripRows(texture, maxBytes))
            {
                // A new device storage is cleared by the driver (~10 ms for a 16 MB atlas): its frame sends nothing more.
                return false;
            }
        }

        if (ReferenceEquals(staged.Gpu, _texture))
        {
            Flush();
        }

        var rowBytes = texture.Width * 4;
        var rows = StripRows(texture, maxBytes);
        var sent = 0;
        while (staged.NextRow < texture.Height && (sent == 0 || sent + (rows * rowBytes) <= maxBytes))
        {
            var count = Math.Min(rows, texture.Height - staged.NextRow);
            staged.IsOpaque &= SendRows(staged.Gpu, texture, staged.NextRow, count);
            staged.NextRow += count;
            sent += count * rowBytes;
        }

        // The end takes the alpha levels found on a worker; while they are still at work the upload ends in a later
        // step instead of waiting for them here.
        if (staged.NextRow < texture.Height || (!texture.IsReadable && texture.IsFindingAlpha))
        {
            return false;
        }

        _staged.Remove(texture);
        if (!texture.IsReadable)
        {
            // The device holds the colours now: the texture keeps only its alpha, as after a whole upload.
            texture.UploadPixels();
        }

        staged.Gpu.Tag = staged.IsOpaque ? OpaqueTexture : null;
        texture.BackendHandle = staged.Gpu;
        texture.BackendVersion = texture.Version;
        return true;
    }

    /// <summary>A page grown for text that filled the first size fast (a level's win banner sweeps through large
    /// sizes) holds four times its memory, for the rest of the run: between scenes it goes, and the next page has
    /// the first size again (it grows again if it fills as fast).</summary>
    public void ReleaseGrownRoom()
    {
        if (_fonts is null || !_glyphPage.Shrink())
        {
            return;
        }

        DisposeGlyphPages(_fonts);
        _fonts.Dispose();
        _fonts = MakeFonts();
        Log.Info($"The glyph page went back to {_glyphPage.Side} pixels square.");
    }

    /// <summary>A loading step runs before the frame's drawing, so glyphs sent to the page now make nothing wait.</summary>
    private void RenderAheadWhileLoading()
    {
        if (_fonts is null)
        {
            return;
        }

        for (var i = 0; i < GlyphSizesAStep && _glyphWarmth.NextAhead() is { } size; i++)
        {
            RenderAhead(size);
        }
    }

    /// <summary>The device texture of a staged upload that a draw overtakes, which then sends the pixels whole.</summary>
    private Texture2D? TakeStaged(Texture texture) => _staged.Remove(texture, out var staged) ? staged.Gpu : null;

    private sealed class Staged(Texture2D gpu, int version)
    {
        public Texture2D Gpu { get; } = gpu;

        public int Version { get; } = version;

        public int NextRow { get; set; }

        public bool IsOpaque { get; set; } = true;
    }
}
