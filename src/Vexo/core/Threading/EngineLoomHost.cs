using Vexo.Engine;
using Vexo.Engine.Scene;

namespace Vexo.Core.Threading;

/// <summary>
/// Gives <see cref="Loom"/> its scene object: "Loom", kept across scene loads, made on first use. A worker thread
/// that is first to use Loom cannot make scene objects, so the object is then made at the start of the next frame.
/// </summary>
public sealed class EngineLoomHost : ILoomHost
{
    private readonly World _world;
    private readonly int _mainThreadId;
    private volatile Loom? _pending;

    private EngineLoomHost(World world)
    {
        _world = world;
        _mainThreadId = Environment.CurrentManagedThreadId;
        world.AddFrameCallback(FrameStage.BeforeUpdate, AttachPending);
    }

    /// <summary>Makes this the host of Loom for the running world. Main thread only.</summary>
    public static EngineLoomHost Install()
    {
        var host = new EngineLoomHost(World.Require());
        Loom.Host = host;
        return host;
    }

    public bool IsPlaying => ReferenceEquals(World.Current, _world) && !_world.IsQuitRequested;

    public void Attach(Loom loom)
    {
        if (Environment.CurrentManagedThreadId == _mainThreadId)
        {
            Create(loom);
        }
        else
        {
            _pending = loom;
        }
    }

    private void AttachPending()
    {
        var loom = _pending;
        if (loom is not null)
        {
            _pending = null;
            Create(loom);
        }
    }

    private static void Create(Loom loom)
    {
        var sceneObject = new SceneObject("Loom");
        sceneObject.AddComponent<LoomComponent>().Loom = loom;
        EngineObject.DontDestroyOnLoad(sceneObject);
    }
}
