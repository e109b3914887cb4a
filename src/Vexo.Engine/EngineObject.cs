using Vexo.Engine.Scene;

namespace Vexo.Engine;

/// <summary>
/// The base of everything the engine owns: scene objects, components and assets. Each has an instance id that is
/// unique for the process, and can be destroyed; code holding a stale reference tests <see cref="IsDestroyed"/>.
/// </summary>
public abstract class EngineObject
{
    private static int s_nextInstanceId;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref s_nextInstanceId);
    }

    /// <summary>The process-wide id of this object.</summary>
    public int InstanceId { get; }

    /// <summary>The object's name.</summary>
    public virtual string Name { get; set; } = string.Empty;

    /// <summary>Whether the object has been destroyed (an object marked for destruction stays alive until the end of
    /// its frame).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Marks a scene object or component for destruction at the end of the frame; an asset is released at once.
    /// Null or already destroyed objects are ignored.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        obj.OnDestroyRequested();
    }

    /// <summary>Marks the scene object as one that survives scene changes (its root carries the mark).</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var sceneObject = obj switch
        {
            SceneObject so => so,
            Component c => c.SceneObject,
            _ => throw new ArgumentException("Only scene objects and components can survive scene changes.", nameof(obj)),
        };
        sceneObject.Transform.Root.SceneObject.SurvivesSceneChange = true;
    }

    /// <summary>The first live, active and enabled component of type T in the scene, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : Component =>
        World.Require().Scene.FindObjectOfType<T>(includeInactive);

    /// <summary>Every live component of type T in the scene, in scene order.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : Component =>
        World.Require().Scene.FindObjectsOfType<T>(includeInactive);

    /// <summary>Called by <see cref="Destroy"/>; assets release themselves here.</summary>
    internal virtual void OnDestroyRequested() => IsDestroyed = true;

    public override string ToString() => $"{Name} ({GetType().Name})";
}
