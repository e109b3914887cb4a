using Vexo.Engine.Drawing;

namespace Vexo.Engine.Tests.Drawing;

public sealed class TextureVisibleBoundsTests
{
    [Theory]
    // Rows of 40 pixels are searched many pixels at a time: the faint pixel at the start, inside a block, at the end.
    [InlineData(0, 0)]
    [InlineData(17, 2)]
    [InlineData(39, 4)]
    public void AFaintPixelAmongColouredClearOnes_BoundsTheVisiblePart(int x, int yFromTop)
    {
        // Clear pixels often keep a colour; only the alpha counts.
        var texture = Texture.Create(40, 5, new Color(1f, 1f, 1f, 0f), "tinted-clear");
        texture.SetPixel(x, 4 - yFromTop, new Color(0f, 0f, 0f, 1f / 255f));

        var bounds = texture.VisibleBounds(new RectInt(0, 0, 40, 5));

        var expected = new RectInt(x - 1, yFromTop - 1, 3, 3).Intersect(new RectInt(0, 0, 40, 5));
        Assert.Equal(expected, bounds);
    }

    [Fact]
    public void OnlyTheAreaAsked_IsSearched()
    {
        var texture = Texture.Create(40, 5, Color.Clear, "two-dots");
        texture.SetPixel(3, 2, Color.White);
        texture.SetPixel(30, 2, Color.White);

        Assert.Equal(new RectInt(29, 1, 3, 3), texture.VisibleBounds(new RectInt(20, 0, 20, 5)));
        Assert.Equal(default, texture.VisibleBounds(new RectInt(5, 0, 20, 5)));
    }
}
