/*
 * Checks small configuration pieces against a headless world: a camera sized to the surface, a
 * button style, a flag lookup and the rating counters. The host fixes the surface at 1920 x 1080
 * and is built before each test, since the camera and preference tests work through the running
 * world. The style and flag tests need only plain objects and compare sprites and materials by
 * reference.
 */
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;

namespace Vexo.Tests.Core;

public sealed class ConfigurationAssetsTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessHostOptions { SurfaceWidth = 1920, SurfaceHeight = 1080 });

    public void Dispose() => _host.Dispose();

    private static Sprite NewSprite(string name) => Sprite.FromTexture(Texture.Create(4, 4, Color.White, name));

    [Fact]
    public void Ortho2DCamera_ShowsOneUnitPerPixel()
    {
        var cameraObject = new SceneObject("camera");
        var camera = cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<Ortho2DCamera>().Camera = camera;

        _host.Step();

        // The orthographic size is half the visible height, so 1080 pixels at one unit each give
        // 1080 / 2 = 540.
        Assert.Equal(540f, camera.OrthographicSize);
    }

    [Fact]
    public void Ortho2DCamera_WithoutACamera_DoesNothing()
    {
        new SceneObject("empty").AddComponent<Ortho2DCamera>();

        _host.Step();
    }

    [Fact]
    public void ButtonStyle_SetsOnlyWhatItCarries()
    {
        var keptMaterial = new Material("label");
        var button = new Button { LabelFontMaterial = keptMaterial };
        var background = NewSprite("green");

        // FontMaterial is left null here, and a null field must leave the button's own value
        // alone. The second style below checks the same for Background.
        new ButtonStyleConfig { Background = background }.ApplyTo(button);

        Assert.Same(background, button.BackgroundSprite);
        Assert.Same(keptMaterial, button.LabelFontMaterial);

        var bold = new Material("bold");
        new ButtonStyleConfig { FontMaterial = bold }.ApplyTo(button);
        Assert.Same(background, button.BackgroundSprite);
        Assert.Same(bold, button.LabelFontMaterial);
    }

    [Fact]
    public void FlagConfig_FirstMatchingLanguageWins()
    {
        var german = NewSprite("de");
        var configs = new[]
        {
            new FlagCountryIconConfig { Name = "en", FlagSprite = NewSprite("en") },
            new FlagCountryIconConfig { Name = "de", FlagSprite = german },
            new FlagCountryIconConfig { Name = "de", FlagSprite = NewSprite("other") },
        };

        // Two entries are named "de"; the lookup must return the earlier one, and null when no
        // name matches.
        Assert.Same(german, FlagCountryIconConfig.FindFlag(configs, "de"));
        Assert.Null(FlagCountryIconConfig.FindFlag(configs, "fr"));
    }

    [Fact]
    public void RatePlatform_FromEngine_StoresInTheWorldsPreferences()
    {
        RateManager.Platform = RatePlatform.FromEngine("com.example.game");
        // With zero for the four limits, a single launch on the day of installation already meets
        // the rating conditions. Platform is set first because the counters are stored through it.
        RateManager.Init(0, 0, 0, 0);
        RateManager.IncrementLaunchCount();

        Assert.Equal(1, Preferences.GetInt(RateManager.RateLaunchCountPrefs));
        Assert.True(Preferences.HasKey(RateManager.RateInstalledDatePrefs));
        Assert.True(RateManager.IsRatingConditionsMet());
    }

    /// <summary>
    /// Holds just the two properties a style can write, so no scene object is needed.
    /// </summary>
    private sealed class Button : IButtonStyleTarget
    {
        public Sprite? BackgroundSprite { get; set; }

        public Material? LabelFontMaterial { get; set; }
    }
}
