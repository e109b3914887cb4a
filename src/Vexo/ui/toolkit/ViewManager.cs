using Vexo.Core;
using Vexo.Core.App;
using Vexo.Core.Resources;
using Vexo.Core.Timing;
using Vexo.Engine;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// The window and screen manager: a registry of view ids tied to layers and resource sections, at most one view per
/// layer, replacing and queueing per layer, a per-layer history for stepping back, and focus handed between
/// user-interface layers. Main thread only.
/// </summary>
public sealed class ViewManager : Component, IViewManager
{
    public const string DefaultSection = "GuiWindows";

    /// <summary>How long after a window above it closes a covered view is re-activated, in real seconds.</summary>
    public const float ReactivationDelay = 0.05f;

    private readonly Dictionary<string, ViewLayer> _layers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ViewStruct> _views = new(StringComparer.Ordinal);
    private SceneObject? _staging;

    /// <summary>The layers from back (index 0) to front; scene data.</summary>
    public List<ViewLayer> Layers { get; } = new();

    /// <summary>The component that commands run their routines on.</summary>
    public Component Current => this;

    public void Init()
    {
        _layers.Clear();
        _views.Clear();
        foreach (var layer in Layers)
        {
            _layers[layer.Name] = layer;
        }

        if (Layers.Count > 0)
        {
            Layers[0].InFocus = true;
        }
    }

    public void RegisterView(string layerId, string viewId, string? section = null, string? linker = null) =>
        _views[viewId] = new ViewStruct(layerId, section ?? DefaultSection, linker);

    public IViewBase? SetView(string viewId, object? options = null, bool isDebug = false) =>
        Replace(viewId, options, isDebug, GetLayerByViewId(viewId));

    public IViewBase? SetViewToLayer(string viewId, string layerId, object? options = null, bool isDebug = false) =>
        Replace(viewId, options, isDebug, GetLayerById(layerId));

    public void AddView(string viewId, object? options = null, bool isDebug = false) =>
        Enqueue(viewId, options, isDebug, GetLayerByViewId(viewId));

    public void AddViewToLayer(string viewId, string layerId, object? options = null, bool isDebug = false) =>
        Enqueue(viewId, options, isDebug, GetLayerById(layerId));

    /// <summary>A copy of the component's object under the named layer, keeping its local placement; not tracked.</summary>
    public SceneObject AddObjectToLayer(Component obj, string layerName)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var layer = GetLayerById(layerName);
        return SceneObject.Instantiate(obj.SceneObject, layer.Transform, worldPositionStays: false);
    }

    public void RemoveView(IViewBase view)
    {
        var viewBase = AsViewBase(view);
        var layer = viewBase.Layer;
        if (layer is null || !ReferenceEquals(layer.Current, viewBase))
        {
            // A stale call (the view already left its layer) must not disturb what the layer shows now.
            if (viewBase.IsAlive)
            {
                Destroy(viewBase.SceneObject);
            }

            return;
        }

        var viewId = viewBase.Name;
        layer.DetachCurrent(viewBase);
        Destroy(viewBase.SceneObject);
        if (_views.TryGetValue(viewId, out var entry) && entry.Linker is not null)
        {
            ResourcesCache.Clean(entry.Linker, true);
        }

        if (layer.InLineViews.Count > 0)
        {
            var next = layer.InLineViews[0];
            layer.InLineViews.RemoveAt(0);
            Replace(next.ViewId, next.Options, false, layer);
            return;
        }

        layer.History.Clear();
        layer.OnAllViewRemovedSignal.Dispatch();
        if (layer.StopPropagateInFocus || GetLowerLayer(layer) is not { Current: { } covered } lower)
        {
            return;
        }

        lower.InFocus = true;
        if (!covered.IsManualActivation)
        {
            TimeoutUtils.AddTimeout(ActivateCovered, ReactivationDelay, covered);
        }
    }

    public void OpenPreviouseView(IViewBase view)
    {
        var layer = AsViewBase(view).Layer;
        if (layer is null)
        {
            Log.Warning("A view without a layer cannot step back.");
            return;
        }

        var history = layer.History;
        if (history.Count < 2)
        {
            PlayOutCurrent(layer);
            return;
        }

        var previous = history[^2];
        history.RemoveRange(history.Count - 2, 2);
        Replace(previous.ViewId, previous.Options, false, GetLayerByViewId(previous.ViewId));
    }

    public ViewLayer GetLayerByViewId(string viewId) => GetLayerById(GetEntry(viewId).LayerId);

    public ViewLayer GetLayerById(string layerId) =>
        _layers.TryGetValue(layerId, out var layer)
            ? layer
            : throw new KeyNotFoundException("Can't find layer with such id " + layerId);

    public string? GetCurrentViewId(string layerId) => GetLayerById(layerId).Current?.Name;

    public IViewBase? GetTopView()
    {
        for (var i = Layers.Count - 1; i >= 0; i--)
        {
            if (Layers[i] is { IsGui: true, Current: { } current })
            {
                return current;
            }
        }

        return null;
    }

    public bool IsViewOpened(string viewId) => GetOpenedView(viewId) is not null;

    public IViewBase? GetOpenedView(string viewId)
    {
        foreach (var layer in Layers)
        {
            if (layer.Current is { } current && string.Equals(current.Name, viewId, StringComparison.Ordinal))
            {
                return current;
            }
        }

        return null;
    }

    // The busy path answers the view now closing (the requested one is created when it is gone), even when it
    // closes at once and the new view already stands in its place.
    private ViewBase? Replace(string viewId, object? options, bool isDebug, ViewLayer layer)
    {
        if (layer.Current is not { } current)
        {
            return CreateView(viewId, options, isDebug, layer);
        }

        layer.InLineViews.Clear();
        layer.InLineViews.Add(new ViewVo(viewId, options));
        PlayOutCurrent(layer);
        return current;
    }

    private void Enqueue(string viewId, object? options, bool isDebug, ViewLayer layer)
    {
        if (layer.Current is null)
        {
            CreateView(viewId, options, isDebug, layer);
        }
        else
        {
            layer.InLineViews.Add(new ViewVo(viewId, options));
        }
    }

    private static void PlayOutCurrent(ViewLayer layer)
    {
        if (layer.Current is { } current && current.MarkRemoving())
        {
            current.PlayOut();
        }
    }

    private ViewBase? CreateView(string viewId, object? options, bool isDebug, ViewLayer layer)
    {
        var entry = GetEntry(viewId);
        if (entry.Linker is not null && !ResourcesCache.IsResourceLinkLoaded(entry.Linker))
        {
            ResourcesCache.SetupResourcesCache(entry.Linker);
        }

        var template = ResourcesCache.GetObject<Template>(entry.SectionId, viewId);
        if (template is null)
        {
            return null;
        }

        // Made under an inactive holder so that the view wakes (and its mediator is made) only once its options
        // and layer are set.
        var copy = template.Instantiate(Staging().Transform);
        var view = copy.GetComponent<ViewBase>();
        if (view is null)
        {
            Destroy(copy);
            Log.Error("The template of view " + viewId + " has no view component.");
            return null;
        }

        view.Options = options;
        view.IsDebug = isDebug;
        view.Layer = layer;
        copy.SetActive(true);
        copy.Name = viewId;
        copy.Transform.SetParent(layer.Transform, worldPositionStays: false);
        layer.History.Add(new ViewVo(viewId, options));
        layer.SetCurrent(view);
        if (!layer.StopPropagateInFocus && GetLowerLayer(layer) is { Current: { } covered } lower)
        {
            lower.InFocus = false;
            if (layer.IsGui)
            {
                covered.DeActivate();
            }
        }

        return view;
    }

    private SceneObject Staging()
    {
        if (_staging is null || _staging.IsDestroyed)
        {
            _staging = new SceneObject("ViewStaging");
            _staging.SetActive(false);
            _staging.Transform.SetParent(Transform, worldPositionStays: false);
        }

        return _staging;
    }

    private ViewLayer? GetLowerLayer(ViewLayer layer)
    {
        var index = Layers.IndexOf(layer);
        for (var i = index - 1; i >= 0; i--)
        {
            if (Layers[i] is { IsGui: true, Current: not null } lower)
            {
                return lower;
            }
        }

        return null;
    }

    private ViewStruct GetEntry(string viewId) =>
        _views.TryGetValue(viewId, out var entry)
            ? entry
            : throw new KeyNotFoundException("Can't find view with such id " + viewId);

    private static ViewBase AsViewBase(IViewBase view) =>
        view as ViewBase ?? throw new ArgumentException("Not a view of the toolkit.", nameof(view));

    // The view may be gone, or closing, by the time the timer fires.
    private static void ActivateCovered(ViewBase view)
    {
        if (view.IsAlive)
        {
            view.Activate();
        }
    }
}
