/*
 * Covers the map decorations that change as a conversion progress value rises: scaling, popping
 * up, bursting particles, tinting and following curves. Make creates a decoration, sets its wave
 * value and calls Init, after which a test assigns ConversionProgress and reads the visible
 * result. The wave value is the progress at which a scaling, animated or particle decoration
 * begins to react. A static object pool is reset around the tests.
 */
using System.Numerics;
using Vexo.Core.Frame;
using Vexo.Core.ObjectPools;
using Vexo.Engine.Animation;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Map.Views;

namespace Vexo.Tests.Map.Views;

public sealed class GrowableTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public GrowableTests()
    {
        ObjectPool.Reset();
        new SceneObject(nameof(UpdateNotifier)).AddComponent<UpdateNotifier>();
        new SceneObject(nameof(ObjectPool)).AddComponent<ObjectPool>();
    }

    public void Dispose()
    {
        ObjectPool.Reset();
        _host.Dispose();
    }

    /// <summary>
    /// The wave is set before Init, and Init is called here once, so a test must not call it again
    /// on the result.
    /// </summary>
    private T Make<T>(float wave) where T : MapGrovableBase, new()
    {
        var growable = new SceneObject(typeof(T).Name).AddComponent<T>();
        growable.ProgressWaveValue = wave;
        growable.Init();
        return growable;
    }

    [Theory]
    // wave value, progress → scale of a growth from 0 to 1
    [InlineData(1f, 1.5f, 0.5f)]
    [InlineData(2f, 1.5f, 0f)]
    [InlineData(0f, 3f, 1f)]
    [InlineData(100500f, 0f, 1f)]
    [InlineData(100500f, 1.2f, 1f)]
    public void AScalingDecoration_GrowsOverOneUnitFromItsWave_AndAt100500IsAlwaysFull(float wave, float progress, float scale)
    {
        // The scale is the progress less the wave, held between 0 and 1: 1.5 - 1 gives 0.5, 1.5 -
        // 2 gives 0 and 3 - 0 gives 1. A wave of 100500 skips this and gives full size even at
        // progress 0.
        var growable = Make<MapGrovable>(wave);

        growable.ConversionProgress = progress;

        Assert.Equal(new Vector3(scale), growable.Transform.LocalScale);
    }

    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(0f, 0.01f, true)]
    [InlineData(1f, 0.9f, false)]
    [InlineData(1f, 1f, true)]
    [InlineData(100500f, 3f, false)]
    public void ASingleDecoration_ComesUpOnceTheWaveReachesIt_ButNeverAtZero(float wave, float progress, bool up)
    {
        var house = Make<AnimatorGrovable>(wave);
        // The house is hidden first, so an active object afterwards can only come from the
        // progress. It comes up when the progress is above 0 and has reached the wave, so wave 0
        // stays down at 0 and rises at 0.01. Here 100500 is simply out of reach.
        house.SetDisabled();

        house.ConversionProgress = progress;

        Assert.Equal(up, house.IsPlayed);
        Assert.Equal(up, house.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ADecorationWhoseObjectNeverBecameActive_DoesNotComeUp()
    {
        // Built without Make because the object has to be inactive before the component is added.
        // The progress of 2 would otherwise be enough to bring it up.
        var asleep = new SceneObject("asleep");
        asleep.SetActive(false);
        var house = asleep.AddComponent<AnimatorGrovable>();
        house.Init();

        house.ConversionProgress = 2f;

        Assert.False(house.IsPlayed);
    }

    [Fact]
    public void ASecondInit_Fails()
    {
        var growable = Make<MapGrovable>(0f);

        // Make has already called Init, so this is the second call.
        var error = Assert.Throws<InvalidOperationException>(growable.Init);

        Assert.Equal("Cannot init growable more than once", error.Message);
    }

    [Fact]
    public void AReachedStageLaidOutTwice_BurstsNoSecondEffect()
    {
        var blueprint = new SceneObject("Sparkles");
        var sparkle = Make<ParticleGrovable>(0.5f);
        sparkle.ParticleBlueprint = blueprint;
        sparkle.SetDisabled();
        sparkle.ConversionProgress = 1f;
        // The burst is kept in a variable because Spawned is empty again after SetFinished, and
        // the end of the test still checks that the old effect is no longer active.
        var burst = sparkle.Spawned;

        // Finishing and setting the progress twice repeats what laying out a reached stage does.
        // Progress 3 is well past the wave of 0.5, yet no new effect may appear.
        sparkle.SetFinished();
        sparkle.ConversionProgress = 3f;
        sparkle.SetFinished();
        sparkle.ConversionProgress = 3f;

        Assert.NotNull(burst);
        Assert.Null(sparkle.Spawned);
        Assert.False(burst.ActiveInHierarchy);
    }

    [Fact]
    public void AMaterialDecoration_TintsOverTheFirstUnit_AndWithoutMaterialsDoesNothing()
    {
        var material = new Vexo.Engine.Drawing.Material("bloom");
        var tint = Make<MapGrovableMaterial>(2f);
        tint.StartColor = Vexo.Engine.Color.Black;
        tint.TargetColor = Vexo.Engine.Color.White;
        // This decoration has no materials, and setting its progress must simply pass without an
        // exception.
        Make<MapGrovableMaterial>(0f).ConversionProgress = 1f;
        tint.Materials.Add(material);

        // The wave of 2 does not delay the tint: progress 0.5 already gives the colour halfway
        // from black to white.
        tint.ConversionProgress = 0.5f;

        Assert.Equal(0.5f, material.Color.R, 4);
    }

    [Fact]
    public void ACurveDecoration_FollowsItsCurves()
    {
        var flower = Make<MapCurveGrovable>(0f);
        var holder = flower.SceneObject.AddComponent<ScaleCurveAnimationHolder>();
        // The y curve rises from 0 to 2, so it gives 1 at progress 0.5. The curves for x and z are
        // left as they are and give 0.5.
        holder.Ycurve = AnimationCurve.Linear(0f, 0f, 1f, 2f);
        flower.ScaleCurveAnimationHolder = holder;

        flower.ConversionProgress = 0.5f;

        Assert.Equal(new Vector3(0.5f, 1f, 0.5f), flower.Transform.LocalScale);
    }
}
