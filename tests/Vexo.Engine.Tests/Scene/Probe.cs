using Vexo.Engine.Scene;

namespace Vexo.Engine.Tests.Scene;

/// <summary>A component that writes each lifecycle call as "object.Call" to the current journal.</summary>
internal class Probe : Component
{
    /// <summary>The journal of the running test (tests run one at a time).</summary>
    public static List<string> Journal { get; } = new();

    public Action<Probe>? OnUpdateDo { get; set; }

    protected internal override void Awake() => Write("Awake");

    protected internal override void OnEnable() => Write("OnEnable");

    protected internal override void Start() => Write("Start");

    protected internal override void Update()
    {
        Write("Update");
        OnUpdateDo?.Invoke(this);
    }

    protected internal override void LateUpdate() => Write("LateUpdate");

    protected internal override void OnAfterDraw() => Write("OnAfterDraw");

    protected internal override void OnDisable() => Write("OnDisable");

    protected internal override void OnDestroy() => Write("OnDestroy");

    protected internal override void OnApplicationPause(bool paused) => Write($"OnApplicationPause({paused})");

    protected internal override void OnApplicationQuit() => Write("OnApplicationQuit");

    protected internal override void OnTransformParentChanged() => Write("OnTransformParentChanged");

    private void Write(string call) => Journal.Add($"{Name}.{call}");
}

[ExecutionOrder(-1)]
internal sealed class EarlyProbe : Probe
{
}

/// <summary>Clears the probe journal around each test and runs a fresh headless host.</summary>
public abstract class SceneTestBase : IDisposable
{
    protected SceneTestBase()
    {
        Probe.Journal.Clear();
        Host = new Hosting.HeadlessHost();
    }

    protected Hosting.HeadlessHost Host { get; }

    protected static List<string> Journal => Probe.Journal;

    /// <summary>The journal since the last call, then cleared.</summary>
    protected static string[] TakeJournal()
    {
        var calls = Probe.Journal.ToArray();
        Probe.Journal.Clear();
        return calls;
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        Probe.Journal.Clear();
        GC.SuppressFinalize(this);
    }
}
