using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using StbImageSharp;

namespace Vexo.Engine.Drawing;

/// <summary>How a texture is sampled when drawn larger or smaller than its pixels.</summary>
public enum FilterMode
{
    Point = 0,
    Bilinear = 1,
}

/// <summary>
/// An image in memory: 8-bit RGBA pixels with straight (not premultiplied) alpha. Pixel coordinates count from the
/// lower-left corner, as sprite rectangles do. The drawing backend uploads the pixels on first use and again after
/// <see cref="Apply"/>.
/// </summary>
public sealed partial class Texture : EngineObject
{
    private byte[] _pixels;

    private Texture(int width, int height, byte[] pixels, string name)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
        Name = name;
    }

    public int Width { get; }

    public int Height { get; }

    public FilterMode Filter { get; set; } = FilterMode.Bilinear;

    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Counts the changes made visible by <see cref="Apply"/>; the backend re-uploads when it moves.</summary>
    public int Version { get; private set; }

    /// <summary>The pixels, RGBA, rows from the top of the image down (the order of image files and graphics APIs).</summary>
    public ReadOnlySpan<byte> PixelData => Colours;

    /// <summary>The pixels to write in place (same order as <see cref="PixelData"/>); call <see cref="Apply"/> after.</summary>
    internal Span<byte> WritablePixels => Colours;

    /// <summary>The backend's own object for this texture, if it has made one.</summary>
    internal object? BackendHandle { get; set; }

    /// <summary>The <see cref="Version"/> of the pixels the backend holds.</summary>
    internal int BackendVersion { get; set; } = -1;

    /// <summary>A texture of one colour.</summary>
    public static Texture Create(int width, int height, Color fill, string name = "")
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var texture = new Texture(width, height, new byte[width * height * 4], name);
        var (r, g, b, a) = fill.ToBytes();
        var span = texture._pixels.AsSpan();
        for (var i = 0; i < span.Length; i += 4)
        {
            span[i] = r;
            span[i + 1] = g;
            span[i + 2] = b;
            span[i + 3] = a;
        }

        return texture;
    }

    /// <summary>A texture from generated pixels, given row by row from the bottom up, as <see cref="GetPixel"/> counts.</summary>
    public static Texture FromPixels(int width, int height, ReadOnlySpan<Color> pixels, string name = "")
    {
        var texture = Create(width, height, Color.Clear, name);
        texture.SetPixels(pixels);
        texture.Version = 0;
        return texture;
    }

    /// <summary>Decodes PNG (or JPEG, BMP, TGA) bytes; broken data gives false and a reason.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> bytes, string name, [NotNullWhen(true)] out Texture? texture,
        [NotNullWhen(false)] out string? error)
    {
        texture = null;
        if (PngReader.TryRead(bytes, out var width, out var height, out var rgba))
        {
            texture = new Texture(width, height, rgba, name);
            error = null;
            return true;
        }

        try
        {
            var image = ImageResult.FromMemory(bytes.ToArray(), ColorComponents.RedGreenBlueAlpha);
            if (image is null || image.Width <= 0 || image.Height <= 0)
            {
                error = "the image has no pixels";
                return false;
            }

            texture = new Texture(image.Width, image.Height, image.Data, name);
            error = null;
            return true;
        }
        catch (Exception ex)
        {
            // The decoder reports broken files with plain exceptions of several kinds.
            error = ex.Message;
            return false;
        }
    }

    /// <summary>Decodes PNG bytes; throws <see cref="InvalidDataException"/> for broken data.</summary>
    public static Texture FromPng(ReadOnlySpan<byte> bytes, string name = "") =>
        TryDecode(bytes, name, out var texture, out var error)
            ? texture
            : throw new InvalidDataException($"Cannot decode image '{name}': {error}");

    /// <summary>The pixel at (x, y), counted from the lower-left corner.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = Offset(x, y);
        var pixels = Colours;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Sets one pixel; call <see cref="Apply"/> to make the change visible.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        var i = Offset(x, y);
        var pixels = Colours;
        (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = color.ToBytes();
    }

    /// <summary>Sets every pixel, row by row from the bottom up; call <see cref="Apply"/> afterwards.</summary>
    public void SetPixels(ReadOnlySpan<Color> pixels)
    {
        if (pixels.Length != Width * Height)
        {
            throw new ArgumentException($"Expected {Width * Height} pixels, got {pixels.Length}.", nameof(pixels));
        }

        // Row by row into the image's top-down order, without a bounds check a pixel.
        var bytes = Colours;
        for (var y = 0; y < Height; y++)
        {
            var row = bytes.AsSpan((Height - 1 - y) * Width * 4, Width * 4);
            var from = pixels.Slice(y * Width, Width);
            for (var x = 0; x < from.Length; x++)
            {
                (row[x * 4], row[(x * 4) + 1], row[(x * 4) + 2], row[(x * 4) + 3]) = from[x].ToBytes();
            }
        }
    }

    /// <summary>A new texture of a part of this one, copied row by row: <paramref name="x"/> and <paramref name="y"/>
    /// are the part's lower-left pixel, counted from the lower-left corner as <see cref="GetPixel"/> counts.</summary>
    public Texture Cut(int x, int y, int width, int height, string name = "")
    {
        ArgumentOutOfRangeException.ThrowIfNegative(x);
        ArgumentOutOfRangeException.ThrowIfNegative(y);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(x + width, Width, nameof(width));
        ArgumentOutOfRangeException.ThrowIfGreaterThan(y + height, Height, nameof(height));
        var source = PixelData;
        var pixels = new byte[width * height * 4];
        var top = Height - (y + height);
        for (var row = 0; row < height; row++)
        {
            source.Slice((((top + row) * Width) + x) * 4, width * 4).CopyTo(pixels.AsSpan(row * width * 4));
        }

        return new Texture(width, height, pixels, name);
    }

    /// <summary>Makes pixel changes visible to drawing.</summary>
    public void Apply() => Version++;

    /// <summary>The part of <paramref name="area"/> (pixels from the top-left corner) outside of which every pixel is
    /// clear, grown by one pixel on each side so that filtering at its edges still reads the clear neighbours; empty
    /// when the whole area is clear.</summary>
    internal RectInt VisibleBounds(RectInt area)
    {
        area = area.Intersect(new RectInt(0, 0, Width, Height));
        int left = int.MaxValue, top = int.MaxValue, right = int.MinValue, bottom = int.MinValue;
        var pixels = MemoryMarshal.Cast<byte, uint>(_pixels.AsSpan());
        for (var y = area.Y; y < area.YMax; y++)
        {
            // The searches run over many pixels at a time; every sprite is searched once, on its first draw.
            int first, last;
            if (_alpha is { } kept)
            {
                first = kept.FirstVisible((y * Width) + area.X, area.Width);
                last = kept.LastVisible((y * Width) + area.X, area.Width);
            }
            else
            {
                // A pixel read as one little-endian number is clear when it is below 2^24 (its alpha byte is the top one).
                var row = pixels.Slice((y * Width) + area.X, area.Width);
                first = BitConverter.IsLittleEndian ? row.IndexOfAnyExceptInRange(0u, 0x00FFFFFFu) : FirstVisible(row);
                last = BitConverter.IsLittleEndian ? row.LastIndexOfAnyExceptInRange(0u, 0x00FFFFFFu) : LastVisible(row);
            }

            if (first < 0)
            {
                continue;
            }

            left = Math.Min(left, first);
            right = Math.Max(right, last);
            top = Math.Min(top, y);
            bottom = y;
        }

        if (right < left)
        {
            return default;
        }

        var grown = new RectInt(area.X + left - 1, top - 1, right - left + 3, bottom - top + 3);
        return grown.Intersect(area);
    }

    private static int FirstVisible(ReadOnlySpan<uint> row)
    {
        for (var x = 0; x < row.Length; x++)
        {
            if ((row[x] & 0xFF) != 0)
            {
                return x;
            }
        }

        return -1;
    }

    private static int LastVisible(ReadOnlySpan<uint> row)
    {
        for (var x = row.Length - 1; x >= 0; x--)
        {
            if ((row[x] & 0xFF) != 0)
            {
                return x;
            }
        }

        return -1;
    }

    internal override void OnDestroyRequested()
    {
        base.OnDestroyRequested();
        (BackendHandle as IDisposable)?.Dispose();
        BackendHandle = null;
    }

    private int Offset(int x, int y)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(x);
        ArgumentOutOfRangeException.ThrowIfNegative(y);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(x, Width);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(y, Height);
        return (((Height - 1 - y) * Width) + x) * 4;
    }
}
