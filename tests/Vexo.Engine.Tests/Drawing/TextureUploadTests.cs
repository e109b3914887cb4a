/*
 * Follows a small texture through upload, release and the return of its colours, checking which
 * reads still work at each stage. Each test starts from the same 6 x 4 image, whose one opaque and
 * one half-transparent pixel make the expected alpha and bounds easy to name. Turning IsReadable
 * off lets the upload give the colours up, and it must be off before ReleaseImage is called. After
 * a release the colours come back either through TakeColours or, when they are needed sooner,
 * through the decoding delegate handed to ReleaseImage.
 */
using Vexo.Core;
using Vexo.Engine.Drawing;

namespace Vexo.Engine.Tests.Drawing;

/// <summary>What a texture keeps once the drawing backend has uploaded it.</summary>
public sealed class TextureUploadTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterTheUpload_AlphaAndVisibleBoundsReadTheSame_ColoursOnlyWhenReadable(bool isReadable)
    {
        var texture = HalfClear();
        // Taken while the colours are still there, as the value that the later reads must match.
        var bounds = texture.VisibleBounds(new RectInt(0, 0, 6, 4));
        texture.IsReadable = isReadable;

        // The backend may change what it was handed in place.
        texture.UploadPixels().AsSpan().Clear();

        Assert.Equal(isReadable, texture.HasColours);
        Assert.Equal(bounds, texture.VisibleBounds(new RectInt(0, 0, 6, 4)));
        // The alpha 128/255 is 7.53 fifteenths, which rounds to 8/15; 0 and 1 are whole fifteenths
        // and come through exactly.
        Assert.Equal(1f, texture.GetAlpha(4, 1));
        // Handed over, the alpha is kept to the nearest fifteenth.
        Assert.Equal(isReadable ? 128 / 255f : 8 / 15f, texture.GetAlpha(5, 1));
        Assert.Equal(0f, texture.GetAlpha(0, 0));
        if (isReadable)
        {
            // The backend's buffer was a copy: the texture's own colours are untouched.
            Assert.Equal(new Color(0f, 0f, 1f), texture.GetPixel(4, 1));
        }
        else
        {
            Assert.Throws<InvalidOperationException>(() => texture.GetPixel(4, 1));
            Assert.Throws<InvalidOperationException>(() => texture.SetPixel(4, 1, Color.White));
            Assert.Throws<InvalidOperationException>(() => texture.PixelData.Length);
            Assert.Throws<InvalidOperationException>(() => texture.UploadPixels());
        }
    }

    /// <summary>
    /// Alpha found ahead of the upload may be used only while the pixels are the ones it was found
    /// from. Painting the clear corner white and applying it makes that result stale, so the upload
    /// has to read alpha 1 there instead of 0.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AlphaFoundAheadOnAWorker_IsTheUploadsAlpha_UnlessNewPixelsWereAppliedSince(bool changedSince)
    {
        var texture = HalfClear();
        texture.IsReadable = false;
        texture.FindAlphaAhead();
        if (changedSince)
        {
            texture.SetPixel(0, 0, Color.White);
            texture.Apply();
        }

        texture.UploadPixels();

        Assert.Equal(changedSince ? 1f : 0f, texture.GetAlpha(0, 0));
        Assert.Equal(1f, texture.GetAlpha(4, 1));
        Assert.Equal(8 / 15f, texture.GetAlpha(5, 1));
        Assert.Equal(0f, texture.GetAlpha(1, 0));
    }

    /// <summary>
    /// Released before or after its upload, the texture answers alpha and bounds without its
    /// colours. The counter proves that neither those reads nor TakeColours ran the decoding
    /// delegate, since the colours came from an image decoded elsewhere.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReleasedImage_KeepsAlphaAndBounds_AndTakesItsColoursBackFromANewDecoding(bool uploadedFirst)
    {
        var texture = HalfClear();
        var bounds = texture.VisibleBounds(new RectInt(0, 0, 6, 4));
        texture.IsReadable = false;
        if (uploadedFirst)
        {
            texture.UploadPixels();
        }

        var decodings = 0;
        texture.ReleaseImage(() =>
        {
            decodings++;
            return HalfClear();
        });

        Assert.True(texture.IsReleased);
        Assert.False(texture.HasColours);
        Assert.Equal(bounds, texture.VisibleBounds(new RectInt(0, 0, 6, 4)));
        Assert.Equal(1f, texture.GetAlpha(4, 1));
        Assert.Equal(0f, texture.GetAlpha(0, 0));

        var decoded = HalfClear();
        Assert.True(texture.TakeColours(decoded));

        Assert.False(texture.IsReleased);
        Assert.Equal(0, decodings);
        Assert.Equal(new Color(0f, 0f, 1f), texture.GetPixel(4, 1));
        // With the colours back the alpha is exact again, no longer rounded to a fifteenth.
        Assert.Equal(128 / 255f, texture.GetAlpha(5, 1));
        // Taken, not copied: the decoding is left empty.
        Assert.Equal(0, decoded.PixelData.Length);
    }

    [Fact]
    public void ReleasedImage_UsedBeforeItsColoursCameBack_IsDecodedAgainAtOnce_AndSaysSo()
    {
        using var log = new LogCapture();
        var texture = HalfClear();
        texture.IsReadable = false;
        texture.UploadPixels();
        texture.ReleaseImage(HalfClear);

        var pixels = texture.UploadPixels();

        // Uploaded rows run from the top while SetPixel counts from the bottom, so row 1 of 4 is
        // row 2 here. The blue pixel is number 2 * 6 + 4 = 16, at four bytes a pixel, and its blue
        // byte is at 66.
        Assert.Equal(255, pixels[((2 * 6) + 4) * 4 + 2]);
        Assert.False(texture.IsReleased);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("'half clear'", StringComparison.Ordinal));
    }

    /// <summary>
    /// A decoding that returns null must not stop the drawing: the upload still gets a full buffer
    /// of 6 * 4 * 4 = 96 bytes, all zero.
    /// </summary>
    [Fact]
    public void ReleasedImage_WhoseDecodingFails_IsDrawnClear_AndTheErrorNamesIt()
    {
        using var log = new LogCapture();
        var texture = HalfClear();
        texture.IsReadable = false;
        texture.ReleaseImage(() => null);

        var pixels = texture.UploadPixels();

        Assert.Equal(6 * 4 * 4, pixels.Length);
        Assert.All(pixels, b => Assert.Equal(0, b));
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("'half clear'", StringComparison.Ordinal));
    }

    [Fact]
    public void TakeColours_RefusesAnImageOfAnotherSize_AndATextureNotReleased_AndReadableTexturesAreNotReleased()
    {
        var texture = HalfClear();
        Assert.Throws<InvalidOperationException>(() => texture.ReleaseImage(HalfClear));
        Assert.False(texture.TakeColours(HalfClear()));

        texture.IsReadable = false;
        texture.ReleaseImage(HalfClear);

        // Four by six has the same 24 pixels as six by four, so comparing the pixel count alone
        // would let it through. The refusal leaves the texture released, still waiting for its
        // colours.
        Assert.False(texture.TakeColours(Texture.Create(4, 6, Color.White)));
        Assert.True(texture.IsReleased);
    }

    /// <summary>Six by four, clear but for a blue pixel and a half-transparent one beside it in the second row.</summary>
    private static Texture HalfClear()
    {
        var texture = Texture.Create(6, 4, Color.Clear, "half clear");
        texture.SetPixel(4, 1, new Color(0f, 0f, 1f));
        texture.SetPixel(5, 1, new Color(1f, 0f, 0f, 128 / 255f));
        return texture;
    }
}
