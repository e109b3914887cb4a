/*
 * Drives small object trees frame by frame through a headless host and compares the exact order of
 * component callbacks with an expected list. Probe components append "object.Call" to one static
 * journal, Host.Step() runs a frame, and TakeJournal() returns what was written and empties it. A
 * TakeJournal() whose result is ignored discards the setup calls, so the next assertion covers
 * just the step under test. Because the journal is static and the base class clears it around each
 * test, these tests must not run in parallel with others that use Probe.
 */
using Vexo.Engine.Scene;

namespace Vexo.Engine.Tests.Scene;

public sealed class LifecycleTests : SceneTestBase
{
    [Fact]
    public void Frame_ParentAndChild_RunInTreeOrderWithStartBeforeFirstUpdate()
    {
        var parent = new SceneObject("parent");
        parent.AddComponent<Probe>();
        var child = new SceneObject("child", parent.Transform);
        child.AddComponent<Probe>();

        // Awake and OnEnable run inside AddComponent, so they are in the journal before any frame
        // has run, while Start waits for the first Step.
        Assert.Equal(new[] { "parent.Awake", "parent.OnEnable", "child.Awake", "child.OnEnable" }, TakeJournal());

        Host.Step();
        // Each phase passes over the whole tree, parent before child, before the next phase
        // begins. Both Start calls therefore come before the first Update.
        Assert.Equal(new[]
        {
            "parent.Start", "child.Start",
            "parent.Update", "child.Update",
            "parent.LateUpdate", "child.LateUpdate",
            "parent.OnAfterDraw", "child.OnAfterDraw",
        }, TakeJournal());

        Host.Step();
        Assert.Equal(new[]
        {
            "parent.Update", "child.Update", "parent.LateUpdate", "child.LateUpdate", "parent.OnAfterDraw", "child.OnAfterDraw",
        }, TakeJournal());
    }

    [Fact]
    public void Update_CreatesAndDestroysObjects_NewcomerStartsNextFrameAndVictimGoesAtEndOfFrame()
    {
        var a = new SceneObject("a").AddComponent<Probe>();
        var b = new SceneObject("b").AddComponent<Probe>();
        Host.Step();
        TakeJournal();

        // The callback clears itself, otherwise the second Step would create another "new" and
        // change the list expected there.
        a.OnUpdateDo = _ =>
        {
            new SceneObject("new").AddComponent<Probe>();
            EngineObject.Destroy(b.SceneObject);
            a.OnUpdateDo = null;
        };
        Host.Step();
        // b is destroyed during a's Update, before its own turn, so it gets no Update or
        // LateUpdate and only its OnDisable and OnDestroy follow at the end of the frame. The
        // newcomer wakes at once inside AddComponent but takes no part in the remaining phases of
        // this frame.
        Assert.Equal(new[]
        {
            "a.Update", "new.Awake", "new.OnEnable",
            "a.LateUpdate", "a.OnAfterDraw",
            "b.OnDisable", "b.OnDestroy",
        }, TakeJournal());
        Assert.True(b.IsDestroyed);
        Assert.True(b.SceneObject.IsDestroyed);
        Assert.Null(SceneObject.Find("b"));

        Host.Step();
        Assert.Equal(new[]
        {
            "new.Start", "a.Update", "new.Update", "a.LateUpdate", "new.LateUpdate", "a.OnAfterDraw", "new.OnAfterDraw",
        }, TakeJournal());
    }

    [Fact]
    public void Destroy_Object_StaysUntilEndOfFrameThenDisablesWholeTreeBeforeDestroyCalls()
    {
        var root = new SceneObject("root");
        root.AddComponent<Probe>();
        var leaf = new SceneObject("leaf", root.Transform);
        leaf.AddComponent<Probe>();
        Host.Step();
        TakeJournal();

        // Destroy only marks the object here: until the next Step finishes, it is not reported as
        // destroyed and can still be found by name.
        EngineObject.Destroy(root);
        Assert.False(root.IsDestroyed);
        Assert.Same(root, SceneObject.Find("root"));

        Host.Step();
        // A tree marked before the frame gets no Update in it. OnDisable reaches the leaf before
        // the root's OnDestroy runs, so no component is destroyed while another in the tree is
        // still enabled.
        Assert.Equal(new[] { "root.OnDisable", "leaf.OnDisable", "root.OnDestroy", "leaf.OnDestroy" }, TakeJournal());
        Assert.True(root.IsDestroyed);
        Assert.True(leaf.IsDestroyed);
        Assert.False(root.IsAlive());
        Assert.Empty(Host.World.Scene.Roots);
    }

    [Fact]
    public void Destroy_OneComponent_LeavesObjectAndOtherComponents()
    {
        var o = new SceneObject("o");
        var first = o.AddComponent<Probe>();
        var second = o.AddComponent<EarlyProbe>();
        Host.Step();
        TakeJournal();

        EngineObject.Destroy(first);
        Host.Step();

        // Both components sit on "o" and write the same prefix. The three frame calls come from
        // second, the closing OnDisable and OnDestroy from first.
        Assert.Equal(new[] { "o.Update", "o.LateUpdate", "o.OnAfterDraw", "o.OnDisable", "o.OnDestroy" }, TakeJournal());
        Assert.True(first.IsDestroyed);
        Assert.False(o.IsDestroyed);
        // EarlyProbe derives from Probe, so the lookup by base type now finds second.
        Assert.Same(second, o.GetComponent<Probe>());
    }

    [Fact]
    public void SetActive_False_DisablesDescendantsAndTrueEnablesAgain_AwakeOnlyOnce()
    {
        var root = new SceneObject("root");
        root.AddComponent<Probe>();
        var leaf = new SceneObject("leaf", root.Transform);
        leaf.AddComponent<Probe>();
        TakeJournal();

        root.SetActive(false);
        Host.Step();
        // The OnDisable calls come from SetActive itself, and the Step after it adds nothing for
        // an inactive tree.
        Assert.Equal(new[] { "root.OnDisable", "leaf.OnDisable" }, TakeJournal());
        Assert.False(leaf.ActiveInHierarchy);
        // ActiveSelf holds the leaf's own flag, which the parent's change leaves alone;
        // ActiveInHierarchy also depends on the ancestors.
        Assert.True(leaf.ActiveSelf);

        root.SetActive(true);
        Host.Step();
        // The tree was switched off before its first frame, so Start is still due and runs now,
        // after OnEnable. Awake is not repeated.
        Assert.Equal(new[]
        {
            "root.OnEnable", "leaf.OnEnable", "root.Start", "leaf.Start",
            "root.Update", "leaf.Update", "root.LateUpdate", "leaf.LateUpdate", "root.OnAfterDraw", "leaf.OnAfterDraw",
        }, TakeJournal());
    }

    [Fact]
    public void AddComponent_OnInactiveObject_WaitsForActivationBeforeAwake()
    {
        var o = new SceneObject("o");
        o.SetActive(false);
        var probe = o.AddComponent<Probe>();
        Host.Step();
        Assert.Empty(TakeJournal());

        o.SetActive(true);
        // Activation runs the delayed Awake and OnEnable within SetActive, without waiting for a
        // frame.
        Assert.Equal(new[] { "o.Awake", "o.OnEnable" }, TakeJournal());
        Assert.True(probe.IsActiveAndEnabled);
    }

    [Fact]
    public void Enabled_False_StopsCallsWithoutStartingAndTrueStartsOnce()
    {
        var probe = new SceneObject("o").AddComponent<Probe>();
        probe.Enabled = false;
        Host.Step();
        // OnDisable comes from the Enabled setter. Start is missing because the component was
        // already disabled when its first frame ran.
        Assert.Equal(new[] { "o.Awake", "o.OnEnable", "o.OnDisable" }, TakeJournal());

        probe.Enabled = true;
        // Two frames are run to show that Start belongs to the first of them only.
        Host.Step(2);
        Assert.Equal(new[]
        {
            "o.OnEnable", "o.Start", "o.Update", "o.LateUpdate", "o.OnAfterDraw", "o.Update", "o.LateUpdate", "o.OnAfterDraw",
        }, TakeJournal());
    }

    [Fact]
    public void ExecutionOrder_NegativeMark_RunsBeforeEarlierCreatedDefaults()
    {
        // "late" is created first and would lead by creation order. The mark of -1 on EarlyProbe
        // must outrank that in each phase.
        new SceneObject("late").AddComponent<Probe>();
        new SceneObject("early").AddComponent<EarlyProbe>();
        Host.Step();
        TakeJournal();

        Host.Step();
        Assert.Equal(new[]
        {
            "early.Update", "late.Update", "early.LateUpdate", "late.LateUpdate", "early.OnAfterDraw", "late.OnAfterDraw",
        }, TakeJournal());
    }

    [Fact]
    public void Throwing_Update_IsLoggedAndOthersStillRun()
    {
        using var log = new Vexo.Core.LogCapture();
        var bad = new SceneObject("bad").AddComponent<Probe>();
        new SceneObject("good").AddComponent<Probe>();
        // The throwing object is created first, so "good" has its turn after the exception and its
        // Update proves that the loop went on.
        bad.OnUpdateDo = _ => throw new InvalidOperationException("boom");
        Host.Step();

        Assert.Contains("good.Update", Journal);
        Assert.True(log.Contains(Vexo.Core.LogLevel.Error, "Exception in Probe.Update on 'bad'"));
    }

    [Fact]
    public void PauseAndQuit_ReachAwakeComponents_ThenQuitDestroysScene()
    {
        new SceneObject("o").AddComponent<Probe>();
        Host.Step();
        TakeJournal();

        Host.World.SetPaused(true);
        // Repeating the current pause state must not notify again, so just one
        // OnApplicationPause(True) is expected for the two calls.
        Host.World.SetPaused(true);
        Host.World.SetPaused(false);
        // Disposing the world sends OnApplicationQuit while the components are still enabled, and
        // only then disables and destroys them.
        Host.World.Dispose();

        Assert.Equal(new[]
        {
            "o.OnApplicationPause(True)", "o.OnApplicationPause(False)", "o.OnApplicationQuit", "o.OnDisable", "o.OnDestroy",
        }, TakeJournal());
        Assert.Null(World.Current);
    }

    [Fact]
    public void ChangeScene_KeepsOnlySurvivors()
    {
        var keep = new SceneObject("keep");
        var child = new SceneObject("child", keep.Transform);
        var drop = new SceneObject("drop");
        // Only the child is marked, yet its parent survives too: the mark protects the tree the
        // object belongs to, not just the object.
        EngineObject.DontDestroyOnLoad(child);

        Host.World.ChangeScene();
        Host.Step();

        Assert.False(keep.IsDestroyed);
        Assert.False(child.IsDestroyed);
        Assert.True(drop.IsDestroyed);
    }

    [Fact]
    public void SetParent_UnderInactiveParent_DisablesAndNotifiesParentChange()
    {
        var inactive = new SceneObject("inactive");
        inactive.SetActive(false);
        var o = new SceneObject("o");
        o.AddComponent<Probe>();
        TakeJournal();

        o.Transform.SetParent(inactive.Transform);

        // The object is disabled by its new place under an inactive parent, and OnDisable comes
        // before the notice of the parent change.
        Assert.Equal(new[] { "o.OnDisable", "o.OnTransformParentChanged" }, TakeJournal());
        Assert.False(o.ActiveInHierarchy);
    }
}
