/*
 * Feeds MonoGameRenderBackend.IsAllWhite a table of textures, each with a name for the failure
 * message and the expected answer. The refused ones each break one condition: colour, opacity,
 * size or readability.
 */
using Vexo.Engine.Drawing;
using Vexo.Engine.MonoGame;
using Color = Vexo.Engine.Color;

namespace Vexo.Desktop.Tests;

/// <summary>Only a texture that samples to white everywhere may be drawn as plain vertex colour.</summary>
public sealed class PlainTexturesTests
{
    public static TheoryData<string, Texture, bool> Textures()
    {
        // White but for its last pixel, whose alpha is one 8-bit step below opaque, so a check of
        // the first pixel alone would wrongly accept it.
        var oneOff = Texture.Create(2, 2, Color.White);
        oneOff.SetPixel(1, 1, Color.White.WithAlpha(254f / 255f));
        oneOff.Apply();
        var unreadable = Texture.Create(1, 1, Color.White);
        // The same white pixel as in the accepted first row; only this flag makes the answer
        // false.
        unreadable.IsReadable = false;
        return new()
        {
            { "the canvas's white pixel", Texture.Create(1, 1, Color.White), true },
            { "a few white pixels", Texture.Create(4, 4, Color.White), true },
            { "one pixel not quite opaque", oneOff, false },
            { "light grey", Texture.Create(1, 1, new Color(254f / 255f, 1f, 1f, 1f)), false },
            { "too large to look at", Texture.Create(64, 64, Color.White), false },
            { "pixels not kept", unreadable, false },
        };
    }

    [Theory]
    [MemberData(nameof(Textures))]
    public void OnlyASmallAllWhiteTexture_IsPlain(string what, Texture texture, bool isPlain) =>
        Assert.True(MonoGameRenderBackend.IsAllWhite(texture) == isPlain, what);
}
