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

    [Theory]
    [InlineData("4.50", 45)]
    [InlineData("4.60 NVIDIA", 46)]
    [InlineData("OpenGL ES GLSL ES 3.20", 0)]
    [InlineData("", 0)]
    public void ShadingLanguageVersion_GivesTheShaderLevel(string text, int level) =>
        Assert.Equal(level, GlFacts.ShaderLevelOf(text));
}
