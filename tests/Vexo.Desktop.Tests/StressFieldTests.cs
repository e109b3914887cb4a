using Vexo.App;
using Vexo.Engine.Hosting;

namespace Vexo.Desktop.Tests;

public sealed class StressFieldTests
{
    /// <summary>A software rasteriser pays for every pixel every quad covers, so the stress frame's cost follows its
    /// overdraw: sparks drawn at an atlas's raw size once covered the whole surface each, 500 times a frame.</summary>
    [Fact]
    public void Stress_SpritesCoverTheSurfaceOnlyAFewTimesOver()
    {
        using var host = new HeadlessHost();
        RootScene.Build(host.World, new RootOptions { StartsGame = false }); // as the executable starts the first scene
        FirstScene.Build(host.World, stress: true);

        host.Step(2);

        var sprites = host.Recording!.Sprites.ToList();
        var covered = sprites.Sum(s => MathF.Abs(s.Source.Width * s.Scale.X * s.Source.Height * s.Scale.Y));
        var surfaces = covered / (host.Recording.Width * host.Recording.Height);
        Assert.True(sprites.Count >= FirstScene.StressSprites, $"only {sprites.Count} sprites were drawn");
        Assert.True(surfaces < 3f, $"{sprites.Count} sprites cover the surface {surfaces:0.##} times over");
    }
}
