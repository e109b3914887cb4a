using Vexo.Engine;
using Vexo.Engine.Bundles;

namespace Vexo.Content.Bundles;

/// <summary>
/// The load of one bundle with its dependencies: a built-in bundle from its file, a downloaded one through the
/// versioned cache under the hash the manifest lists. A request error is retried three times; a download that is
/// not cached fails when the device goes offline or when it makes no progress for ten seconds. Kept in the library's
/// table once done, as the record of the loaded bundle.
/// </summary>
public sealed class BundleDownloadFromWebOperation : SetupBundleOperation
{
    public const float IdleTimeout = 10f;

    /// <summary>Restarts after the first try.</summary>
    public const int LoadMaxAttemptCount = 3;

    private readonly bool _isManifestBundle;
    private readonly string _url;
    private IBundleRequest? _www;
    private bool _isCheckNetwork;
    private float _lastUpdateProgress;
    private float _currentIdleTime;
    private int _currentAttemptCount;
    private string? _attemptErrorMessage;

    public BundleDownloadFromWebOperation(string bundleName, string url, bool isManifestBundle)
        : base(bundleName)
    {
        _url = url ?? throw new ArgumentNullException(nameof(url));
        _isManifestBundle = isManifestBundle;
        BundleLibrary.Log(BundleLibrary.LogType.Info, "Loading Asset Bundle " + (isManifestBundle ? "Manifest: " : ": ") + bundleName);
    }

    public string Url => _url;

    private string NotReachableMessage => "Network not reachable for: " + OperationName + " url: " + _url;

    protected override void Update()
    {
        if (IsDone || !Caching.IsReady)
        {
            return;
        }

        if (_isCheckNetwork && !BundleLibrary.IsInternetReachable())
        {
            StopLoading();
            ErrorMessage = NotReachableMessage;
            return;
        }

        if (_www is null)
        {
            StartLoading();
        }

        if (!IsDone)
        {
            CheckLoading();
        }

        if (!IsDone)
        {
            CheckTimeOut();
        }

        if (!IsDone)
        {
            TryRestartByAttemptCount();
        }
    }

    /// <summary>Makes the request: a file load for a built-in bundle, else a download under the manifest's hash.</summary>
    public void StartLoading()
    {
        StopLoading();
        var isLocal = _url.StartsWith(Utility.GetStreamingAssetsPath(), StringComparison.Ordinal)
            || _url.StartsWith("file", StringComparison.OrdinalIgnoreCase);
        var manifest = BundleLibrary.ActiveManifest;
        if (_isManifestBundle)
        {
            _www = BundleLibrary.CreateRequest(isLocal ? RequestType.LoadFromFileAsync : RequestType.EnjinWebRequest, _url, BundleHash.None);
            return;
        }

        // Every bundle is checked against the hash of the built-in manifest, built-in ones included (a damaged
        // installation shows as an error, not as broken pictures).
        var hash = manifest?.GetAssetBundleHash(OperationName) ?? BundleHash.None;
        if (isLocal)
        {
            _www = BundleLibrary.CreateRequest(RequestType.LoadFromFileAsync, _url, hash);
        }
        else if (!hash.IsValid)
        {
            // Nothing to check a download against: it is refused rather than opened unchecked.
            ErrorMessage = "Bundle: " + OperationName + " have error: it is not listed in the manifest, so a download cannot be checked";
            return;
        }
        else
        {
            _isCheckNetwork = !Caching.IsVersionCached(_url, hash);
            if (_isCheckNetwork && !BundleLibrary.IsInternetReachable())
            {
                // Offline, an uncached download fails before anything is asked of the network: a request begun
                // and dropped a frame later may still reach the server.
                ErrorMessage = NotReachableMessage;
                return;
            }

            _www = BundleLibrary.CreateRequest(RequestType.EnjinWebRequest, _url, hash);
        }

        var dependencies = manifest?.GetAllDependencies(OperationName) ?? [];
        if (dependencies.Length > 0)
        {
            SetupDependencies(dependencies);
        }
    }

    /// <summary>Drops the request.</summary>
    public void StopLoading()
    {
        _www?.Dispose();
        _www = null;
    }

    /// <summary>Progress over the bundle and its dependencies; done once all are loaded.</summary>
    public void CheckLoading()
    {
        var main = CheckMainLoading();
        var total = CheckDependenciesProgress(main);
        if (IsDone)
        {
            return;
        }

        Progress = total / (DependenciesList.Count + 1);
        if (LoadedBundle is not null && IsAllDependenciesDone)
        {
            Progress = 1f;
            StopLoading();
            IsDone = true;
        }
    }

    /// <summary>1 once the bundle is loaded, 0 while an attempt error waits, else the request's progress.</summary>
    public float CheckMainLoading()
    {
        if (LoadedBundle is not null)
        {
            return 1f;
        }

        if (_attemptErrorMessage is not null || _www is null)
        {
            return 0f;
        }

        if (_www.IsDone)
        {
            if (!string.IsNullOrEmpty(_www.Error))
            {
                _attemptErrorMessage = "Bundle: " + OperationName + " have error: " + _www.Error;
            }
            else if (_www.AssetBundle is not { } bundle)
            {
                _attemptErrorMessage = string.Format("{0} is not a valid asset bundle.", OperationName);
            }
            else
            {
                LoadedBundle = new LoadedAssetBundle(bundle, _isManifestBundle ? _www.Bytes : null);
            }
        }

        return _www.Progress;
    }

    /// <summary>While downloading uncached: fails after more than ten seconds of unscaled time without progress.</summary>
    public void CheckTimeOut()
    {
        if (!_isCheckNetwork)
        {
            return;
        }

        if (Progress < 1f && Math.Abs(Progress - _lastUpdateProgress) < 0.0001f)
        {
            _currentIdleTime += Time.UnscaledDeltaTime;
            if (_currentIdleTime > IdleTimeout)
            {
                StopLoading();
                _currentIdleTime = 0f;
                ErrorMessage = "Idle time out for: " + OperationName + " url: " + _url;
            }

            return;
        }

        _lastUpdateProgress = Progress;
        _currentIdleTime = 0f;
    }

    /// <summary>Starts again after an attempt error while restarts are left, else fails with that error.</summary>
    public void TryRestartByAttemptCount()
    {
        if (_attemptErrorMessage is null)
        {
            return;
        }

        if (_currentAttemptCount < LoadMaxAttemptCount && (!_isCheckNetwork || BundleLibrary.IsInternetReachable()))
        {
            BundleLibrary.Log(BundleLibrary.LogType.Warning, "Restart loading: " + OperationName + " reason: " + _attemptErrorMessage);
            _attemptErrorMessage = null;
            _currentAttemptCount++;
            StartLoading();
            return;
        }

        var error = _attemptErrorMessage + " (All try count used)";
        _attemptErrorMessage = null;
        ErrorMessage = error;
    }

    public override void Unload()
    {
        if (_www is not null)
        {
            _www.AssetBundle?.Unload(false);
            LoadedBundle = null;
            StopLoading();
        }

        base.Unload();
    }
}
