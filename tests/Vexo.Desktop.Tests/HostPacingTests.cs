using Vexo.Engine.MonoGame;

namespace Vexo.Desktop.Tests;

public sealed class HostPacingTests
{
    [Theory]
    [InlineData(-1, false, true, true, 60)]
    [InlineData(30, false, true, false, 30)]
    [InlineData(30, true, false, false, 60)]
    public void TargetFrameRate_SetsTheHostsStep(int target, bool unthrottled, bool fixedStep, bool vsync, int stepsPerSecond)
    {
        var pacing = FramePacing.For(target, unthrottled);

        Assert.Equal((fixedStep, vsync), (pacing.FixedTimeStep, pacing.VerticalSync));
        Assert.Equal(1.0 / stepsPerSecond, pacing.TargetElapsed.TotalSeconds, 6);
    }

    /// <summary>A drawn frame waits for its swap behind the next update only where the next frame starts at once;
    /// held over the sleep of a loop that keeps up (or of a window in the background), it would be shown late.</summary>
    [Theory]
    [InlineData(-1, true, true, 2.0, true)]
    [InlineData(-1, true, false, 2.0, false)]
    [InlineData(60, false, true, 5.0, false)]
    [InlineData(60, false, true, 17.0, true)]
    [InlineData(60, false, false, 40.0, false)]
    [InlineData(-1, false, true, 12.0, false)]
    [InlineData(-1, false, true, 20.0, true)]
    public void NextUpdate_OverlapsTheSwapOnlyWhenNoSleepFollows(int target, bool unthrottled, bool active, double busyMs, bool overlaps) =>
        Assert.Equal(overlaps, FramePacing.For(target, unthrottled).OverlapsNextUpdate(active, TimeSpan.FromMilliseconds(busyMs)));

    [Theory]
    [InlineData("4.50", 45)]
    [InlineData("4.60 NVIDIA", 46)]
    [InlineData("OpenGL ES GLSL ES 3.20", 0)]
    [InlineData("", 0)]
    public void ShadingLanguageVersion_GivesTheShaderLevel(string text, int level) =>
        Assert.Equal(level, GlFacts.ShaderLevelOf(text));
}
