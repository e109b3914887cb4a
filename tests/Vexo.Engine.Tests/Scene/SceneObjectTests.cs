/*
 * Covers how scene objects find and call components: messages by method name, searches up and down
 * the tree, and type lookups across the scene. Receiver records the calls it gets, so a test can
 * see which objects were reached and which overload was chosen. The last tests check the layer
 * range and the error raised when no world exists.
 */
using Vexo.Engine.Scene;

namespace Vexo.Engine.Tests.Scene;

public sealed class SceneObjectTests : SceneTestBase
{
    /// <summary>
    /// Ping is private and Take has an int and a string overload, so dispatch by name must see
    /// non-public methods and choose by the argument's type.
    /// </summary>
    private sealed class Receiver : Component
    {
        public List<string> Calls { get; } = new();

        private void Ping() => Calls.Add("Ping");

        public void Take(int value) => Calls.Add("Take " + value);

        public void Take(string value) => Calls.Add("TakeText " + value);
    }

    [Fact]
    public void SendMessage_CallsPrivateAndOverloadedMethodsByName()
    {
        var o = new SceneObject("o");
        var r = o.AddComponent<Receiver>();

        Assert.True(o.SendMessage("Ping"));
        Assert.True(o.SendMessage("Take", 5));
        Assert.True(o.SendMessage("Take", "x"));
        Assert.False(o.SendMessage("Missing"));

        Assert.Equal(new[] { "Ping", "Take 5", "TakeText x" }, r.Calls);
    }

    [Fact]
    public void BroadcastAndUpwards_ReachDescendantsOrAncestors()
    {
        var top = new SceneObject("top");
        var mid = new SceneObject("mid", top.Transform);
        var leaf = new SceneObject("leaf", mid.Transform);
        var receivers = new[] { top, mid, leaf }.Select(o => o.AddComponent<Receiver>()).ToArray();

        // Both directions include the starting object. Ping goes from mid down to leaf and misses
        // top, while Take climbs from leaf through mid to top.
        mid.BroadcastMessage("Ping");
        leaf.SendMessageUpwards("Take", 1);

        Assert.Equal(new[] { "Take 1" }, receivers[0].Calls);
        Assert.Equal(new[] { "Ping", "Take 1" }, receivers[1].Calls);
        Assert.Equal(new[] { "Ping", "Take 1" }, receivers[2].Calls);
    }

    [Fact]
    public void GetComponentInChildrenAndParent_SkipInactiveUnlessAsked()
    {
        var root = new SceneObject("root");
        var hidden = new SceneObject("hidden", root.Transform);
        var r = hidden.AddComponent<Receiver>();
        hidden.SetActive(false);

        Assert.Null(root.GetComponentInChildren<Receiver>());
        Assert.Same(r, root.GetComponentInChildren<Receiver>(includeInactive: true));
        Assert.Empty(root.GetComponentsInChildren<Receiver>());
        // The search starts at the component's own object. "hidden" is inactive and is skipped, so
        // root's Transform is found; with includeInactive the first match is hidden's own.
        Assert.Same(root.Transform, r.GetComponentInParent<Transform>());
        Assert.Same(hidden.Transform, r.GetComponentInParent<Transform>(includeInactive: true));
    }

    [Fact]
    public void FindObjectOfType_SeesOnlyActiveAndEnabledByDefault()
    {
        var r = new SceneObject("o").AddComponent<Receiver>();
        r.Enabled = false;

        Assert.Null(EngineObject.FindObjectOfType<Receiver>());
        Assert.Same(r, EngineObject.FindObjectOfType<Receiver>(includeInactive: true));
    }

    [Fact]
    public void Layer_OutsideZeroTo31_Throws()
    {
        var o = new SceneObject("o");
        Assert.Throws<ArgumentOutOfRangeException>(() => o.Layer = 32);
        // 31 is the highest layer accepted.
        o.Layer = 31;
        Assert.Equal(31, o.Layer);
    }

    [Fact]
    public void NoWorld_CreatingObject_ThrowsWithHint()
    {
        // Without the host there is no current world. The base class disposes the host again after
        // the test, so its Dispose must accept a second call.
        Host.Dispose();
        var ex = Assert.Throws<InvalidOperationException>(() => new SceneObject("o"));
        Assert.Contains("HeadlessHost", ex.Message);
    }
}
