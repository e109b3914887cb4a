/*
 * Follows a three-stage map terrain through its layouts and through the conversion that unlocks
 * the next stage. ApplyData lays the terrain out for a reached stage; PrepareUnlockAnimation then
 * readies a conversion, and StartUpdateAnimation runs it over the following frames until its
 * callback. The tests read the result from the terrain's stage records: active children, growth
 * progress, shaders, clouds and gates. Stages are counted from 0 in these calls, and a progress of
 * 3 means fully converted.
 */
using Vexo.Core;
using Vexo.Net.Messages;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Map.Views;
using Vexo.Player.Models;
using Vexo.Signals.Map;

namespace Vexo.Tests.Map.Views;

/// <summary>The terrain of a map of three stages (levels 1-3, 4-6, 7-9) from the map content, its gates given their
/// models by hand.</summary>
public sealed class MapTerrainViewTests : IDisposable
{
    private readonly MapStage _stage = new((1, 1, 3), (2, 4, 6), (3, 7, 9));
    private readonly LogCapture _log = new();
    private readonly MapTerrainView _terrain;
    private readonly GoodsModel _goods = new() { EpisodeSettings = [new() { Medals = 0 }, new() { Medals = 4 }, new() { Medals = 9 }] };

    public MapTerrainViewTests()
    {
        _terrain = _stage.Factory.CreateMapTerrainView(new SceneObject("Screen").Transform)!;
        // The gates get their model and signal here, before a test calls ApplyData, which sets up
        // the gates.
        foreach (var record in _terrain.Linker.MapStages)
        {
            record.PerStageObjects.GateButtonView!.GoodsModel = _goods;
            record.PerStageObjects.GateButtonView.ClickGateSignal = new ClickGateSignal();
        }

        _stage.Host.Step();
    }

    public void Dispose()
    {
        _log.Dispose();
        _stage.Dispose();
    }

    private IReadOnlyList<MapEditorStage> Records => _terrain.Linker.MapStages;

    /// <summary>
    /// Lists the active flags in child order, which the assertions read as stage order.
    /// </summary>
    private bool[] ChildrenActive => Enumerable.Range(0, _terrain.Transform.ChildCount).Select(i => _terrain.Transform.GetChild(i).SceneObject.ActiveSelf).ToArray();

    /// <summary>
    /// Reads the first supporting material as a sample for the whole stage.
    /// </summary>
    private static float Progress(MapEditorStage record) => record.ConversionSupportingMaterials[0].GetFloat(MeshRenderer.ConvertProgressProperty);

    private static string Shader(MapEditorStage record) => record.ConversionSupportingMaterials[0].Shader!.Name;

    [Fact]
    public void ApplyDataAtTheFirstStage_ShowsIt_Grown_WithTheLaterGroundBareUnderItsClouds()
    {
        // Stage 0 is the first, so its own growables are full at 3 while the next stage's stay at
        // 0. Its supporting material still has progress 0, because that value belongs to the
        // conversion towards the next stage.
        _terrain.ApplyData(0, 1, 3);

        Assert.Equal([true, false, false], ChildrenActive);
        Assert.All(Records[0].CachedGrowables, g => Assert.Equal(3f, g.ConversionProgress));
        Assert.All(Records[1].CachedGrowables, g => Assert.Equal(0f, g.ConversionProgress));
        Assert.Equal((0f, MapTerrainView.SecondStageShaderName), (Progress(Records[0]), Shader(Records[0])));
        Assert.Equal(MapTerrainView.FirstStageShaderName, Shader(Records[1]));
        Assert.All(Records[1].SceneObjectsToRemove.Concat(Records[2].SceneObjectsToRemove), c => Assert.True(c.ActiveSelf));
        var bare = _terrain.Linker.MaterialPerStageTransitions[0];
        Assert.Same(bare.Material[0], bare.Renderers[0].SharedMaterial);
        Assert.False(Records[0].PerStageObjects.GateButtonView!.IsOpened);
    }

    [Fact]
    public void ApplyDataPastTheLastStage_OpensEveryGate_AndGrowsEverything()
    {
        // Index 3 is one past the last stage, which is how a finished map is laid out.
        _terrain.ApplyData(3, 1, 3);

        Assert.Equal([true, true, true], ChildrenActive);
        Assert.All(Records.SelectMany(static r => r.CachedGrowables), g => Assert.Equal(3f, g.ConversionProgress));
        Assert.All(Records, r => Assert.True(r.PerStageObjects.GateButtonView!.IsOpened));
        // A gate carries the number of the stage behind it, so the record at index 0 has 2 and the
        // last has 4.
        Assert.Equal([2, 3, 4], Records.Select(static r => r.PerStageObjects.GateButtonView!.StageId));
        Assert.All(Records.SelectMany(static r => r.SceneObjectsToRemove), c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void AConversion_RunsSixSeconds_ReadingHalfwayAt3Seconds_AndCallsBackConverted()
    {
        _terrain.ApplyData(0, 1, 3);
        var done = 0;

        _terrain.PrepareUnlockAnimation(0);
        // Taken between preparing and starting: the second stage is already visible and the blend
        // shader is in place, but the progress has not moved.
        var opening = (string.Join(" ", ChildrenActive), Shader(Records[0]), Progress(Records[0]));
        _terrain.StartUpdateAnimation(() => done++);
        // At 60 frames a second this is 3 s of 6, so the progress is half of 3, or 1.5. Single
        // also demands that the growables of the next stage share one value.
        _stage.Host.Step(180);
        var halfway = (Progress(Records[0]), Records[1].CachedGrowables.Select(static g => g.ConversionProgress).Distinct().Single());
        // The total of 365 frames passes the 360 of the full run by a few, to allow for rounding
        // in the summed time.
        _stage.Host.Step(185);

        Assert.Equal(("True True False", MapTerrainView.BlendShaderName, 0f), opening);
        Assert.Equal(1.5f, halfway.Item1, 0.02f);
        Assert.Equal(1.5f, halfway.Item2, 0.02f);
        Assert.Equal(1, done);
        Assert.False(_terrain.Updating);
        Assert.Equal((3f, MapTerrainView.SecondStageShaderName), (Progress(Records[0]), Shader(Records[0])));
        Assert.All(Records[1].CachedGrowables, g => Assert.Equal(3f, g.ConversionProgress));
    }

    [Fact]
    public void StartUpdateAnimation_OnTheLastStage_CallsBackAtOnce()
    {
        // Index 2 has no stage after it to convert, so the callback must come within the call
        // itself, with no frame run.
        _terrain.ApplyData(2, 1, 3);
        _terrain.PrepareUnlockAnimation(2);
        var done = 0;

        _terrain.StartUpdateAnimation(() => done++);

        Assert.Equal(1, done);
        Assert.False(_terrain.Updating);
    }

    [Fact]
    public void ASecondPrepareWhileConverting_AndAppearingTheFirstGate_AreRefusedWithWarnings()
    {
        _terrain.ApplyData(0, 1, 3);
        _terrain.PrepareUnlockAnimation(0);
        _terrain.StartUpdateAnimation(null);
        var called = 0;

        // The refused call must leave the current stage at 0 rather than switch to 1 in the middle
        // of a conversion.
        _terrain.PrepareUnlockAnimation(1);
        // A refusal still calls back, so a caller waiting for the gate to appear is not left
        // hanging.
        _terrain.AppearNextGate(0, () => called++);

        Assert.Equal(0, _terrain.CurrentStage);
        Assert.Equal(1, called);
        var warnings = _log.Messages(LogLevel.Warning).ToList();
        Assert.Contains("TransitionAnimation is already plying!", warnings);
        Assert.Contains("Someone tries to appear the 1st gate! This is impossible!", warnings);
    }

    [Fact]
    public void TheComingSoonSign_ShowsOnlyOnTheLastStageWithLevels()
    {
        // With 2 as the last argument the sign belongs to the second stage, although the terrain
        // has a third.
        _terrain.ApplyData(1, 1, 2);
        _stage.Host.Step();

        // A sign counts as shown when its button has a child object.
        Assert.Equal([false, true, false], Records.Select(static r => r.PerStageObjects.ComingSoonButton!.Transform.ChildCount > 0));
    }
}
