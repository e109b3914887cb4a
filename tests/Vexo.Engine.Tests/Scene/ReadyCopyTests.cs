/*
 * Checks that a template can build a copy ahead of need without anyone noticing until it is used.
 * Register supplies a two-object tree whose probes write to the shared journal, PrepareCopy makes
 * the copy, and Instantiate hands it out and wakes it. The tests compare this with an unprepared
 * copy and cover repeated preparation, a rebuilt prototype and a scene change.
 */
using System.Numerics;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Tests.Scene;

public sealed class ReadyCopyTests : SceneTestBase
{
    private Template Register(string name = "panel") =>
        Host.World.Templates.Register(name, () =>
        {
            var root = new SceneObject("panel");
            root.AddComponent<Probe>();
            var child = new SceneObject("item", root.Transform);
            child.Transform.LocalPosition = new Vector3(3, 4, 0);
            child.AddComponent<Probe>();
            return root;
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACopyMadeAhead_WakesOnlyWhenTaken_AsAFreshCopyWould(bool ahead)
    {
        var template = Register();
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        // Reading Prototype in both cases also shows that the template's own tree writes no Awake
        // or OnEnable.
        _ = template.Prototype;
        if (ahead)
        {
            template.PrepareCopy();
            Host.Step();
        }

        Assert.Empty(TakeJournal());

        var copy = template.Instantiate(parent);
        var woken = TakeJournal();
        Host.Step();

        Assert.Equal(new[] { "panel.Awake", "panel.OnEnable", "item.Awake", "item.OnEnable" }, woken);
        Assert.Contains("panel.Start", TakeJournal());
        Assert.Same(parent, copy.Transform.Parent);
        Assert.True(copy.ActiveInHierarchy);
        // The parent's offset applies to the prepared copy as well: (10, 0, 0) + (3, 4, 0) = (13,
        // 4, 0).
        Assert.Equal(new Vector3(13, 4, 0), copy.FindChild("item")!.Transform.Position);
    }

    [Fact]
    public void OnlyTheNextCopyIsTheOneMadeAhead()
    {
        var template = Register();
        template.PrepareCopy();
        template.PrepareCopy();

        var first = template.Instantiate();
        var second = template.Instantiate();

        Assert.NotSame(first, second);
        // Two preparations and two instantiations must leave exactly two active panels.
        Assert.Equal(2, Host.World.Scene.Roots.Count(r => r.Name == "panel" && r.ActiveInHierarchy));
    }

    [Fact]
    public void ACopyOfATreeBuiltAgainSince_IsDroppedForAFreshOne()
    {
        var template = Register();
        template.PrepareCopy();
        var stale = template.Prototype;
        // Destroying the prototype outdates the copy prepared from it; the Step carries the
        // destruction out.
        EngineObject.Destroy(stale);
        Host.Step();

        var copy = template.Instantiate();
        Host.Step();

        Assert.NotSame(stale, template.Prototype);
        Assert.False(copy.IsDestroyed);
        // One root named "panel" means the outdated copy is not left behind in the scene.
        Assert.Single(Host.World.Scene.Roots, r => r.Name == "panel");
    }

    [Fact]
    public void ACopyMadeAhead_OutlastsASceneChange()
    {
        var template = Register();
        template.PrepareCopy();

        Host.World.ChangeScene();
        Host.Step();
        TakeJournal();
        var copy = template.Instantiate();

        Assert.False(copy.IsDestroyed);
        Assert.Equal(new[] { "panel.Awake", "panel.OnEnable", "item.Awake", "item.OnEnable" }, TakeJournal());
    }
}
