/*
 * Checks SurfaceEdges.TryCut on single quads, with no graphics device or window. Quads supplies
 * flat arrays of four corners, Corners turns them into vertices, and the theory compares the
 * vertices after the call with the expected ones. TryCut reports through its result whether it
 * cut, and makes the change in the array it was given, so the tests look at both.
 */
using Microsoft.Xna.Framework.Graphics;
using Vexo.Engine.MonoGame;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Vexo.Desktop.Tests;

/// <summary>A screen-aligned quad reaching past the surface is cut to it with its texture coordinates, so the pixels
/// left on the surface are sampled where they were; other quads are left alone.</summary>
public sealed class SurfaceEdgesTests
{
    private const float Width = 540f;
    private const float Height = 960f;

    // Corners a b c d as the batch draws them (a b c, c d a); positions x, y and texture coordinates u, v in texels of
    // a 100-texel texture. Expected: null when the quad is left as it is.
    public static TheoryData<string, float[], float[]?> Quads() => new()
    {
        {
            "inside: left alone",
            [10, 10, 0, 0, 40, 10, 30, 0, 40, 40, 30, 30, 10, 40, 0, 30],
            null
        },
        {
            "a panel sliced from a sprite, two pixels above the top: the texels under the top two rows go",
            [118, 28, 196, 32, 118, -2, 196, 2, 148, -2, 226, 2, 148, 28, 226, 32],
            [118, 28, 196, 32, 118, 0, 196, 4, 148, 0, 226, 4, 148, 28, 226, 32]
        },
        {
            "stretched twice over, past the left and the bottom: half a texel a pixel",
            [-10, 950, 0, 20, -10, 970, 0, 30, 10, 970, 10, 30, 10, 950, 10, 20],
            [0, 950, 5, 20, 0, 960, 5, 25, 10, 960, 10, 25, 10, 950, 10, 20]
        },
        {
            "mirrored in x, past the right edge",
            [530, 0, 20, 0, 550, 0, 0, 0, 550, 20, 0, 20, 530, 20, 20, 20],
            [530, 0, 20, 0, 540, 0, 10, 0, 540, 20, 10, 20, 530, 20, 20, 20]
        },
        {
            "texture turned a quarter: u runs down the screen",
            [-4, 0, 0, 0, -4, 8, 8, 0, 4, 8, 8, 8, 4, 0, 0, 8],
            [0, 0, 0, 4, 0, 8, 8, 4, 4, 8, 8, 8, 4, 0, 0, 8]
        },
        {
            "wholly above the surface: no area is left",
            [0, -20, 0, 0, 10, -20, 10, 0, 10, -10, 10, 10, 0, -10, 0, 10],
            [0, 0, 0, 20, 10, 0, 10, 20, 10, 0, 10, 20, 0, 0, 0, 20]
        },
        {
            "turned (not along the axes): left alone",
            [-5, 0, 0, 0, 5, -5, 10, 0, 10, 5, 10, 10, 0, 10, 0, 10],
            null
        },
        {
            "texture coordinates not spread evenly over the quad: left alone",
            [-10, 0, 0, 0, 10, 0, 10, 0, 10, 10, 30, 10, -10, 10, 0, 10],
            null
        },
    };

    /// <summary>
    /// In the stretched case x runs from -10 to 10 while u runs from 0 to 10, so the cut at x = 0
    /// lands on u = 5; y from 950 to 970 with v from 20 to 30 is cut at 960 to v = 25. The quad
    /// wholly above the surface still counts as cut: its corners collapse onto y = 0, and v is
    /// carried on along the same slope to 20.
    /// </summary>
    [Theory]
    [MemberData(nameof(Quads))]
    public void AQuadPastTheSurface_IsCutToIt_WithItsTextureCoordinates(string what, float[] quad, float[]? expected)
    {
        var corners = Corners(quad, XnaColor.White);
        var cut = SurfaceEdges.TryCut(corners, Width, Height);
        Assert.True(cut == (expected is not null), what);
        // Without an expected quad the input itself is the expectation, so a false result must
        // also mean that no corner was touched.
        var want = Corners(expected ?? quad, XnaColor.White);
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(want[i].Position.X, corners[i].Position.X, 3);
            Assert.Equal(want[i].Position.Y, corners[i].Position.Y, 3);
            // Corners divides texels by 100 for the 100-texel texture; multiplying back makes the
            // three decimals apply to texels.
            Assert.Equal(want[i].TextureCoordinate.X * 100f, corners[i].TextureCoordinate.X * 100f, 3);
            Assert.Equal(want[i].TextureCoordinate.Y * 100f, corners[i].TextureCoordinate.Y * 100f, 3);
        }
    }

    [Fact]
    public void AQuadOfSeveralColours_IsLeftAlone()
    {
        // The left edge is past the surface and the texture is spread evenly, so the red corner
        // set next is what rules out a cut. Had it been cut, the first corner's x would be 0
        // instead of -10.
        var corners = Corners([-10, 0, 0, 0, 10, 0, 10, 0, 10, 10, 10, 10, -10, 10, 0, 10], XnaColor.White);
        corners[2].Color = XnaColor.Red;
        Assert.False(SurfaceEdges.TryCut(corners, Width, Height));
        Assert.Equal(-10f, corners[0].Position.X);
    }

    /// <summary>
    /// Reads four floats a corner in the order x, y, u, v, so the array needs at least 16 values;
    /// depth is 0 and all corners get the same colour.
    /// </summary>
    private static VertexPositionColorTexture[] Corners(float[] q, XnaColor color)
    {
        var corners = new VertexPositionColorTexture[4];
        for (var i = 0; i < 4; i++)
        {
            corners[i] = new VertexPositionColorTexture(new XnaVector3(q[i * 4], q[(i * 4) + 1], 0f), color,
                new XnaVector2(q[(i * 4) + 2] / 100f, q[(i * 4) + 3] / 100f));
        }

        return corners;
    }
}
