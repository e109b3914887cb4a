/*
 * Checks that the board's pools are queued from view configurations and the effect collection,
 * then filled over the following frames. A fake linker holds the configurations and is served
 * through the static resource cache, where the command finds them. The test runs the command,
 * looks at the queue length, steps the host and counts the pooled objects.
 */
using Vexo.Board.Fx;
using Vexo.Board.View.Configs;
using Vexo.Board.View.Objects;
using Vexo.Commands;
using Vexo.Core.ObjectPools;
using Vexo.Core.Resources;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Tests.Core.Resources;

namespace Vexo.Tests.App.Commands;

/// <summary>The board's pools filed ahead of play from the view configurations and the effect collection.</summary>
public sealed class PoolGameFieldObjectsCommandTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly FakeLinker _linker = new();

    public PoolGameFieldObjectsCommandTests()
    {
        // Pool and cache are static, so both are emptied before the new pool component and fake
        // resources are put in place.
        ObjectPool.Reset();
        ResourcesCache.Reset();
        new SceneObject(nameof(ObjectPool)).AddComponent<ObjectPool>();
        var resources = new FakeResources();
        // The name must match the one given to SetupResourcesCache below, and Resources must be
        // set before that call.
        resources.Assets["Level"] = _linker;
        ResourcesCache.Resources = resources;
        ResourcesCache.SetupResourcesCache("Level");
    }

    public void Dispose()
    {
        ObjectPool.Reset();
        ResourcesCache.Reset();
        _host.Dispose();
    }

    private static T Made<T>(string name) where T : Component, new() => new SceneObject(name).AddComponent<T>();

    [Fact]
    public void EveryTemplateAndNamedEffect_GetsALazyPoolOfItsSize_AndABareConfigurationNone()
    {
        var piece = Made<FieldObjectView>("piece");
        var spark = Made<FieldObjectFxView>("spark");
        spark.PoolSize = 4;
        var wave = Made<FieldObjectFxView>("wave");
        wave.PoolSize = 2;
        // Three entries should add no pool: the bare configuration without a model, the effect
        // definition without a view and the null in the collection.
        _linker
            .Add(ViewConfigsService.Section, "bare", new FieldObjectViewConfig())
            .Add(ViewConfigsService.Section, "piece", new FieldObjectViewConfig
            {
                Model = piece,
                PoolSize = 6,
                FoAdditionalFxs = [new FieldObjectViewAdditionalFxs { EffectsDefs = [new FieldObjectFxDef { FxView = spark }, new FieldObjectFxDef()] }],
            })
            .Add(FxFactoryService.FxSection, FxFactoryService.FxCollectionName, new FieldObjectEffectsCollection { Effects = [wave, null] });

        new PoolGameFieldObjectsCommand().Execute();

        // Piece, spark and wave are queued but not yet filled; a lazy pool gets its objects in
        // later frames.
        Assert.Equal(3, ObjectPool.LazyQueueLength);
        // 120 frames leave ample room for the 6 + 4 + 2 = 12 objects.
        _host.Step(120);
        Assert.Equal([6, 4, 2], new[] { ObjectPool.CountInPool(piece), ObjectPool.CountInPool(spark), ObjectPool.CountInPool(wave) });
    }
}
