using Vexo.Engine;
using Vexo.Engine.Scene;

namespace Vexo.Core.Frame;

/// <summary>A scene component reachable as the single instance of its type.</summary>
public abstract class SingletonSceneBehaviour<T> : Component where T : SingletonSceneBehaviour<T>
{
    private static T? _instance;

    /// <summary>Whether a newly created component replaces an existing instance.</summary>
    public bool IsOverrideOnAwake { get; set; } = true;

    /// <summary>The instance; when it is gone, a live component of the scene is looked for. Null when there is none.</summary>
    public static T? Instance
    {
        get
        {
            if (!_instance.IsAlive() && World.Current is not null)
            {
                _instance = EngineObject.FindObjectOfType<T>();
            }

            return _instance.IsAlive() ? _instance : null;
        }
    }

    protected override void Awake()
    {
        if (!_instance.IsAlive() || IsOverrideOnAwake)
        {
            _instance = (T)this;
        }
    }
}
