/*
 * Exercises a MapViewFactory against fake asset links, to show which link and which section a
 * created object comes from. The constructor registers links A and B, whose templates build
 * objects named after their link, so an assertion on a name tells the source. A test loads links
 * through ResourcesCache, chooses a section with SetMapName and then asks the factory for views or
 * effects. ResourcesCache and ObjectPool hold static state, so it is reset before and after a
 * test.
 */
using Vexo.Core;
using Vexo.Core.Frame;
using Vexo.Core.ObjectPools;
using Vexo.Core.Resources;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Map;
using Vexo.Map.Views;
using Vexo.Tests.Core.Resources;

namespace Vexo.Tests.Map;

/// <summary>The factory over two hand-made asset links whose templates are told apart by their objects' names.</summary>
public sealed class MapViewFactoryTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogCapture _log = new();
    private readonly FakeResources _resources = new();
    private readonly MapViewFactory _factory = new();
    private readonly Transform _parent = new SceneObject("Screen").Transform;

    public MapViewFactoryTests()
    {
        // The resets come first because the lines below fill the same static state: the pool gets
        // its component and the cache its fake resources.
        ResourcesCache.Reset();
        ObjectPool.Reset();
        new SceneObject(nameof(UpdateNotifier)).AddComponent<UpdateNotifier>();
        new SceneObject(nameof(ObjectPool)).AddComponent<ObjectPool>();
        _resources.Assets["A"] = Link("A");
        _resources.Assets["B"] = Link("B");
        ResourcesCache.Resources = _resources;
    }

    public void Dispose()
    {
        ObjectPool.Reset();
        ResourcesCache.Reset();
        _log.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The tag goes into both the "Map" section name and the object names, so "MapA" yields "A
    /// button". The effect's section carries no tag, so both links offer it under the same key and
    /// the loaded link alone decides which effect is found. "Broken" has no LevelButtonView, which
    /// the missing-component case relies on.
    /// </summary>
    private FakeLinker Link(string tag)
    {
        Template Make<T>(string name) where T : Component, new() =>
            _host.World.Templates.Register(tag + "/" + name, () =>
            {
                var root = new SceneObject(tag + " " + name);
                root.AddComponent<T>();
                return root;
            });

        return new FakeLinker()
            .Add("Map" + tag, MapViewFactory.LevelButtonView, Make<LevelButtonView>("button"))
            .Add("Map" + tag, MapViewFactory.LevelsBlueprintName, Make<MapLevelButtonsView>("levels"))
            .Add("Map" + tag, "Broken", Make<Transform>("broken"))
            .Add(MapViewFactory.LevelButtonView, MapViewFactory.LevelButtonEffect, Make<LevelButtonViewEffect>("effect"));
    }

    [Fact]
    public void Creations_ComeFromTheCurrentMapsSection_UnderTheParent()
    {
        // Both links are loaded together, so the map name is the one thing that can tell the two
        // buttons apart.
        ResourcesCache.SetupResourcesCache("A");
        ResourcesCache.SetupResourcesCache("B");

        _factory.SetMapName("MapA");
        var first = _factory.CreateLevelButton(_parent)!;
        _factory.SetMapName("MapB");
        var second = _factory.CreateLevelButton(_parent)!;
        var levels = _factory.CreateLevelsMenuVexo(_parent)!;

        Assert.Equal(("A button", "B button", "B levels"), (first.Name, second.Name, levels.Name));
        Assert.All([first.Transform, second.Transform, levels.Transform], t => Assert.Same(_parent, t.Parent));
    }

    [Fact]
    public void SetMapName_TakesTheEffectPoolFromTheTemplateLoadedThen()
    {
        ResourcesCache.SetupResourcesCache("A");
        _factory.SetMapName("MapA");
        var first = _factory.GetLevelButtonEffect()!;

        // Link A is unloaded before B is loaded because both keep the effect under the same
        // section and name. The second SetMapName must then take its pool from B's template
        // instead of keeping A's.
        ResourcesCache.Clean("A", false);
        ResourcesCache.SetupResourcesCache("B");
        _factory.SetMapName("MapB");
        var second = _factory.GetLevelButtonEffect()!;

        Assert.Equal(("A effect", "B effect"), (first.Name, second.Name));
    }

    [Fact]
    public void AMissingTemplate_GivesNone_AndOneWithoutTheComponentIsRemovedWithAnError()
    {
        ResourcesCache.SetupResourcesCache("A");
        _factory.SetMapName("MapA");

        Assert.Null(_factory.CreateMapObject<LevelButtonView>("MapA", "Nothing", _parent));
        Assert.Null(_factory.CreateMapObject<LevelButtonView>("MapA", "Broken", _parent));
        // A frame runs before the children are counted, so that a removal put off to the end of
        // the frame has happened too.
        _host.Step();

        Assert.Equal(0, _parent.ChildCount);
        Assert.True(_log.Contains(LogLevel.Error, "The template Broken of the section MapA has no LevelButtonView"));
    }

    [Fact]
    public void ACharacterWhoseBundleIsNotDownloaded_GivesNone_AndLoadsNothing()
    {
        // With this library a link has a bundle name but no cached bundle, and both load methods
        // throw, so an attempt to load fails the test instead of passing unnoticed.
        ResourcesCache.Bundles = new NoDownloads();

        Assert.Null(_factory.CreateCharacterView("Ann", _parent));

        Assert.Empty(ResourcesCache.Items);
        Assert.Equal(0, _parent.ChildCount);
    }

    /// <summary>Every link lives in a bundle that has not been downloaded.</summary>
    private sealed class NoDownloads : IBundleLibrary
    {
        public string? GetBundleNameByLinkerName(string linkerName) => "bundle of " + linkerName;

        public bool IsAssetBundleInCache(string bundleName) => false;

        public IBundleOperation? GetBundleOperation(string bundleName) => null;

        public IBundleOperation LoadAssetBundleInternal(string bundleName, bool isLoadingAssetBundleManifest) =>
            throw new InvalidOperationException("nothing may be downloaded");

        public ILoadAssetOperation? LoadAssetLinker(string linkerName, bool isAsync) =>
            throw new InvalidOperationException("nothing may be loaded");
    }
}
