/*
 * Draws one scripted frame straight into a recording backend and again through a DeferredFrame
 * wrapped around a second one, then compares what the two recorders hold. DrawFrame is the shared
 * script: equal mesh counts and seeds give equal draws, so any difference comes from the
 * deferring. While IsRecording is set the draws are held until Replay; otherwise they go on at
 * once, and the tests cover both ways.
 */
using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.MonoGame;
using Color = Vexo.Engine.Color;

namespace Vexo.Desktop.Tests;

/// <summary>Draws kept while the frame before waits for its swap reach the device later exactly as they came.</summary>
public sealed class DeferredFrameTests
{
    private static readonly Texture s_atlas = Texture.Create(8, 8, Color.White, "atlas");
    private static readonly Texture s_board = Texture.Create(4, 4, Color.White, "board");

    /// <summary>
    /// One mesh is a single quad of 4 vertices and 6 indices. Forty meshes add up to 316 vertices
    /// and 474 indices in mixed sizes, so each must come back with its own range.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    public void Replay_HandsOnTheFrameAsDrawnDirectly(int meshes)
    {
        var direct = new RecordingRenderBackend();
        var replayed = new RecordingRenderBackend();
        var deferred = new DeferredFrame(replayed) { IsRecording = true };

        DrawFrame(direct, meshes, seed: 1);
        DrawFrame(deferred, meshes, seed: 1);
        // Plain forwarding would also pass the comparison below; zero frames here proves that the
        // draws were held back.
        Assert.Equal(0, replayed.FrameCount);

        // Recording ends before the replay, which must still hand on the frame already held.
        deferred.IsRecording = false;
        deferred.Replay();
        AssertSameFrame(direct, replayed);
    }

    [Fact]
    public void NextFrame_StartsFromNothing()
    {
        var direct = new RecordingRenderBackend();
        var replayed = new RecordingRenderBackend();
        var deferred = new DeferredFrame(replayed) { IsRecording = true };
        // The first frame is the longer one and has another seed, so anything left over from it
        // would show as extra or different commands in the second.
        DrawFrame(deferred, meshes: 30, seed: 1);
        deferred.Replay();

        DrawFrame(direct, meshes: 2, seed: 7);
        DrawFrame(deferred, meshes: 2, seed: 7);
        deferred.Replay();

        Assert.False(deferred.HasRecording);
        // Both frames arrived, yet the comparison is with a recorder that saw only the second, so
        // it looks at the latest frame alone.
        Assert.Equal(2, replayed.FrameCount);
        AssertSameFrame(direct, replayed);
    }

    [Fact]
    public void OutOfRecording_DrawsPassStraightThrough()
    {
        var direct = new RecordingRenderBackend();
        var passed = new RecordingRenderBackend();
        // IsRecording is left unset: forwarding has to be the default, for PrepareText as well as
        // for draws.
        var deferred = new DeferredFrame(passed);

        DrawFrame(direct, meshes: 3, seed: 2);
        DrawFrame(deferred, meshes: 3, seed: 2);

        Assert.False(deferred.HasRecording);
        AssertSameFrame(direct, passed);
        deferred.PrepareText("12", 20f);
        Assert.Equal([("12", 20f)], passed.PreparedTexts);
    }

    /// <summary>A frame of every kind of draw, clipped and not; each mesh comes from one buffer the caller reuses and
    /// overwrites after the call, as the scene's canvases do.</summary>
    private static void DrawFrame(IRenderBackend backend, int meshes, int seed)
    {
        var vertices = new Vertex[12];
        var indices = new int[18];
        backend.BeginFrame(540, 960, new Color(0.1f, 0.2f, 0.3f, 1f));
        backend.DrawSprite(Sprite(s_board, seed));
        backend.PushClip(new RectInt(10, 20, 300, 400));
        for (var m = 0; m < meshes; m++)
        {
            // Cycles through 4, 8 and 12 corners, with 6, 12 and 18 indices; the largest just
            // fills the two buffers.
            var corners = 4 + (m % 3 * 4);
            for (var i = 0; i < corners; i++)
            {
                vertices[i] = new Vertex(new Vector2(seed + m, i), new Vector2(i / 12f, m / 40f), Color.White);
            }

            var count = corners / 4 * 6;
            for (var i = 0; i < count; i++)
            {
                // The modulo keeps each index within the mesh, and adding m shifts the pattern:
                // mesh 1, with 8 corners, starts at 1 and wraps to 0 after 7.
                indices[i] = (i + m) % corners;
            }

            backend.DrawTriangles(m % 2 == 0 ? s_atlas : s_board, vertices.AsSpan(0, corners), indices.AsSpan(0, count),
                m % 5 == 0 ? BlendMode.Additive : BlendMode.Alpha);
            // The modulo never yields -1, so a backend that read the buffers after the call would
            // fail the comparison.
            Array.Fill(vertices, default);
            Array.Fill(indices, -1);
        }

        backend.PushClip(new RectInt(40, 40, 50, 50));
        backend.DrawText(new TextDraw($"{seed} moves", 24f, new Vector2(60, 60), Vector2.Zero, 0f, Color.White, BlendMode.Alpha, Bold: true));
        backend.PopClip();
        backend.DrawSprite(Sprite(s_atlas, seed + 1));
        backend.PopClip();
        backend.DrawText(new TextDraw("score", 18f, new Vector2(5, 900), Vector2.One, 0.1f, Color.Black, BlendMode.Alpha) { IsResizing = true, GlyphSize = 20f });
        backend.EndFrame();
    }

    private static SpriteDraw Sprite(Texture texture, int seed) =>
        new(texture, new RectInt(0, 0, 4, 4), new Vector2(seed, 2 * seed), Vector2.Zero, Vector2.One, 0f, Color.White, seed % 2 == 0, false, BlendMode.Alpha);

    private static void AssertSameFrame(RecordingRenderBackend expected, RecordingRenderBackend actual)
    {
        Assert.Equal((expected.Width, expected.Height, expected.ClearColor), (actual.Width, actual.Height, actual.ClearColor));
        Assert.Equal(expected.Clips, actual.Clips);
        Assert.Equal(expected.Commands.Count, actual.Commands.Count);
        for (var i = 0; i < expected.Commands.Count; i++)
        {
            // Meshes are compared by their parts so that vertices and indices are matched element
            // by element. A mesh paired with another kind of draw falls to the else branch and
            // fails there.
            if (expected.Commands[i] is TriangleDraw want && actual.Commands[i] is TriangleDraw got)
            {
                Assert.Same(want.Texture, got.Texture);
                Assert.Equal(want.Blend, got.Blend);
                Assert.Equal(want.Vertices, got.Vertices);
                Assert.Equal(want.Indices, got.Indices);
            }
            else
            {
                Assert.Equal(expected.Commands[i], actual.Commands[i]);
            }
        }
    }
}
