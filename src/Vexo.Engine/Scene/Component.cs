using System.Collections;
using Vexo.Engine.Routines;

namespace Vexo.Engine.Scene;

/// <summary>
/// A behaviour attached to a <see cref="SceneObject"/>. The engine calls its lifecycle methods on the main thread:
/// <see cref="Awake"/> when it comes alive, <see cref="OnEnable"/>/<see cref="OnDisable"/> as it is switched on and
/// off, <see cref="Start"/> before its first update, <see cref="Update"/>, <see cref="LateUpdate"/> and
/// <see cref="OnAfterDraw"/> once a frame, and <see cref="OnDestroy"/> at the end of the frame it was destroyed in.
/// </summary>
public abstract class Component : EngineObject
{
    private SceneObject? _sceneObject;
    private bool _enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject =>
        _sceneObject ?? throw new InvalidOperationException("The component is not attached; create components with AddComponent.");

    /// <summary>The transform of the object this component is attached to.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of the object this component is attached to.</summary>
    public override string Name
    {
        get => _sceneObject?.Name ?? string.Empty;
        set => SceneObject.Name = value;
    }

    /// <summary>Whether the component wants its calls; it gets them only while its object is active too.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            _sceneObject?.World.Scene.OnEnabledChanged(this);
        }
    }

    /// <summary>Whether the component is enabled and its object is active in the hierarchy (it gets its calls).</summary>
    public bool IsActiveAndEnabled => IsEnabledCalled;

    internal bool IsAwake { get; set; }

    internal bool IsStarted { get; set; }

    internal bool IsEnabledCalled { get; set; }

    internal bool IsPendingDestroy { get; set; }

    /// <summary>The creation order, which keeps per-frame calls of one execution order stable.</summary>
    internal long Sequence { get; set; }

    internal void Attach(SceneObject owner, long sequence)
    {
        _sceneObject = owner;
        Sequence = sequence;
    }

    /// <summary>The first component of type T on the same object, or null.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>Looks for a component of type T on the same object.</summary>
    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class =>
        SceneObject.TryGetComponent(out component);

    /// <summary>The first component of type T on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Every component of type T on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>The first component of type T on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Starts a routine that the engine steps once a frame; it runs to its first yield at once. An inactive or
    /// destroyed object refuses it (logged); disabling or destroying the component stops it.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return SceneObject.World.Routines.Start(this, routine);
    }

    /// <summary>Stops one routine of this component; a finished or foreign routine is ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && ReferenceEquals(routine.Owner, this))
        {
            routine.Stop();
        }
    }

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => _sceneObject?.World.Routines.StopAll(this);

    /// <summary>Called once when the component comes alive on an active object.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Called each time the component starts getting calls.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Called once, before the component's first update.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Called once a frame.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Called once a frame, after every update, routine, tween and animator.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>Called once a frame after the frame has been drawn.</summary>
    protected internal virtual void OnAfterDraw()
    {
    }

    /// <summary>Called each time the component stops getting calls.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Called once at the end of the frame the component or its object was destroyed in.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Called when the application loses (true) or regains (false) the foreground.</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>Called once when the application is about to quit.</summary>
    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>Called when the rectangle of the object's rectangle transform changes size.</summary>
    protected internal virtual void OnRectTransformDimensionsChange()
    {
    }

    /// <summary>Called when the object or one of its ancestors gets a new parent.</summary>
    protected internal virtual void OnTransformParentChanged()
    {
    }

    internal override void OnDestroyRequested()
    {
        if (_sceneObject is null)
        {
            IsDestroyed = true;
            return;
        }

        _sceneObject.World.Scene.RequestDestroy(this);
    }
}
