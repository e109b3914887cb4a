using Vexo.Core;

namespace Vexo.Engine.Drawing;

/// <summary>Textures that are only drawn hand their colours to the drawing backend and keep their alpha levels.</summary>
public sealed partial class Texture
{
    private AlphaLevels? _alpha;
    private (Task<AlphaLevels> Levels, int Version)? _alphaAhead;
    private Func<Texture?>? _colourSource;

    /// <summary>
    /// Whether the colours stay in memory once the drawing backend holds them (the default). A large atlas that is
    /// only drawn sets it false before its first draw: after the upload it keeps its alpha at sixteen levels, half a
    /// byte a pixel (for hit tests and visible bounds, which stay exact), an eighth of the memory, and reading or
    /// writing its colours throws.
    /// </summary>
    public bool IsReadable { get; set; } = true;

    /// <summary>Whether the colours can still be read and written.</summary>
    public bool HasColours => _alpha is null && _colourSource is null;

    /// <summary>Whether the texture holds neither its colours nor a device copy (see <see cref="ReleaseImage"/>).</summary>
    public bool IsReleased => _colourSource is not null;

    /// <summary>
    /// Lets go of the colours and of the device copy of a texture that is only drawn, while no view draws it; it keeps
    /// its alpha levels. <paramref name="source"/> decodes the same image again: its colours come back from
    /// <see cref="TakeColours"/> ahead of the next draw, or from the source itself when a draw comes first.
    /// </summary>
    public void ReleaseImage(Func<Texture?> source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (IsReadable)
        {
            throw new InvalidOperationException($"The texture '{Name}' is readable: its colours are its own to keep.");
        }

        _alpha ??= _alphaAhead is { } ahead && ahead.Version == Version ? ahead.Levels.Result : AlphaLevels.Of(_pixels);
        _alphaAhead = null;
        _pixels = [];
        (BackendHandle as IDisposable)?.Dispose();
        BackendHandle = null;
        BackendVersion = -1;
        _colourSource = source;

        // An upload in parts that was under way starts anew, into a new device texture.
        Version++;
    }

    /// <summary>Takes the colours of a released texture from a new decoding of its image, which is left empty; false
    /// (and nothing taken) when the texture is not released or the image is not of its size.</summary>
    public bool TakeColours(Texture decoded)
    {
        ArgumentNullException.ThrowIfNull(decoded);
        if (_colourSource is null || decoded.Width != Width || decoded.Height != Height || !decoded.HasColours)
        {
            return false;
        }

        _pixels = decoded._pixels;
        decoded._pixels = [];
        _alpha = null;
        _colourSource = null;
        return true;
    }

    /// <summary>A released texture that is used before its colours were taken back decodes them now, in its frame.</summary>
    private byte[] RestoredColours()
    {
        Log.Warning($"The released texture '{Name}' is used before its image came back: it is decoded again now.");
        var decoded = _colourSource!();
        if (decoded is null || !TakeColours(decoded))
        {
            Log.Error($"The image of the texture '{Name}' could not be decoded again; it is drawn clear.");
            _pixels = new byte[Width * Height * 4];
            _alpha = null;
            _colourSource = null;
            Version++;
        }

        return _pixels;
    }

    /// <summary>The alpha of the pixel at (x, y), counted from the lower-left corner, from 0 to 1; readable always,
    /// to the nearest fifteenth once the colours were handed over (0 only where the pixel is clear).</summary>
    public float GetAlpha(int x, int y)
    {
        var i = Offset(x, y);
        return _alpha is { } alpha ? alpha[i / 4] : _pixels[i + 3] / 255f;
    }

    /// <summary>The pixels for the backend to upload, which it may change in place: a copy while the texture is
    /// readable; otherwise the texture's own pixels, handed over for good, the texture keeping only their alpha.</summary>
    internal byte[] UploadPixels()
    {
        var pixels = Colours;
        if (IsReadable)
        {
            return pixels.ToArray();
        }

        _alpha = _alphaAhead is { } ahead && ahead.Version == Version ? ahead.Levels.Result : AlphaLevels.Of(pixels);
        _alphaAhead = null;
        _pixels = [];
        return pixels;
    }

    /// <summary>
    /// For a texture that is only drawn, starts finding its alpha levels on a worker (while its colours are sent in
    /// parts, or ahead of <see cref="ReleaseImage"/>), so that the upload's or the release's end only takes them;
    /// pixels applied meanwhile (a new version) are found again.
    /// </summary>
    public void FindAlphaAhead()
    {
        if (IsReadable || _alpha is not null || _alphaAhead is { } ahead && ahead.Version == Version)
        {
            return;
        }

        var pixels = _pixels;
        _alphaAhead = (Task.Run(() => AlphaLevels.Of(pixels)), Version);
    }

    /// <summary>Whether alpha levels started by <see cref="FindAlphaAhead"/> for the current pixels are still being found.</summary>
    internal bool IsFindingAlpha => _alphaAhead is { } ahead && ahead.Version == Version && !ahead.Levels.IsCompleted;

    private byte[] Colours => _colourSource is not null ? RestoredColours()
        : _alpha is null ? _pixels
        : throw new InvalidOperationException($"The texture '{Name}' was handed to the drawing backend and keeps only its alpha; its colours cannot be read or written.");
}
