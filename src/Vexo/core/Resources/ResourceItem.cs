namespace Vexo.Core.Resources;

/// <summary>One requested asset-link object of the resource cache: from its bundle, or from the packed resources.</summary>
public sealed class ResourceItem
{
    private readonly IResourcesSource _resources;
    private ILoadAssetOperation? _abLoadOperation;
    private IResourceLoad? _resourceRequest;

    public ResourceItem(string name, bool isAsync, Action<LoadingProgress>? callback, IResourcesSource resources,
        IBundleLibrary? bundles)
    {
        Name = name;
        _resources = resources;
        if (callback is not null)
        {
            Callback += callback;
        }

        _abLoadOperation = bundles?.LoadAssetLinker(name, isAsync);
        if (_abLoadOperation is not null)
        {
            return;
        }

        if (isAsync)
        {
            _resourceRequest = resources.LoadAsync(name);
        }
        else
        {
            LinkerObject = resources.Load(name);
            IsDone = true;
        }
    }

    /// <summary>The asset-link name: the key in the cache and the packed resource's path.</summary>
    public string Name { get; }

    /// <summary>The progress callbacks, called in the order added.</summary>
    public Action<LoadingProgress>? Callback { get; set; }

    /// <summary>Whether loading has ended, with or without success.</summary>
    public bool IsDone { get; private set; }

    public IAssetLinker? LinkerObject { get; private set; }

    public float Progress
    {
        get
        {
            if (_abLoadOperation is not null)
            {
                return _abLoadOperation.Progress;
            }

            if (_resourceRequest is not null)
            {
                return _resourceRequest.Progress;
            }

            return IsDone ? 1f : 0f;
        }
    }

    public string Info => string.Format("Name: {0} Progress: {1} IsDone: {2}", Name, Progress, IsDone);

    /// <summary>Loads the object from the packed resources now; whether one was found.</summary>
    public bool TryForceLoading()
    {
        LinkerObject = _resources.Load(Name);
        IsDone = true;
        _abLoadOperation = null;
        _resourceRequest = null;
        return LinkerObject is not null;
    }

    /// <summary>Advances the load and reports progress; whether it is still loading.</summary>
    public bool Update()
    {
        if (_abLoadOperation is { IsDone: true } operation)
        {
            IsDone = true;
            _abLoadOperation = null;
            if (!string.IsNullOrEmpty(operation.ErrorMessage))
            {
                SendProgress(operation.ErrorMessage);
                return false;
            }

            LinkerObject = operation.ResultAsset as IAssetLinker;
        }

        if (_resourceRequest is { IsDone: true } request)
        {
            IsDone = true;
            _resourceRequest = null;
            LinkerObject = request.Asset as IAssetLinker;
            if (LinkerObject is null)
            {
                SendProgress("LinkerObject is NULL");
                return false;
            }
        }

        SendProgress(null);
        return !IsDone;
    }

    /// <summary>Reports to the callbacks; once the item is done they get this final report and are forgotten.</summary>
    public void SendProgress(string? error)
    {
        var callbacks = Callback;
        if (callbacks is null)
        {
            return;
        }

        LoadingProgress report;
        if (error is not null)
        {
            Log.Error("[ResourcesCache] Error in: " + Name + " Message: " + error);
            report = new LoadingProgress(Name, error);
        }
        else
        {
            report = new LoadingProgress(Name, IsDone, Progress);
        }

        if (IsDone)
        {
            Callback = null;
        }

        callbacks(report);
    }
}
