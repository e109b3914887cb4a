/*
 * Runs a resource load as a queue step, in one of two modes chosen at construction. Execute
 * completes at once if the bundle or link is already there; otherwise it starts the load and
 * leaves the outcome to OnLoadProgress, which turns progress reports into Complete or Fail.
 */
using Vexo.Core.Resources;

namespace Vexo.Core.Actions;

/// <summary>Loads an asset-link object (or, as a download, only its bundle); fails with the loader's error text.</summary>
public sealed class LoadResourceAction : BaseAction
{
    private readonly string _resName;
    private readonly bool _isDownload;
    private readonly Action<LoadingProgress>? _onProgressCallback;

    public LoadResourceAction(string resName, bool isDownload, Action<LoadingProgress>? onProgressCallback)
    {
        _resName = resName ?? throw new ArgumentNullException(nameof(resName));
        _isDownload = isDownload;
        _onProgressCallback = onProgressCallback;
    }

    public override void Execute()
    {
        if (_isDownload)
        {
            if (!ResourcesCache.IsHasBundle(_resName))
            {
                ResourcesCache.PrepareResourcesCache(_resName, OnLoadProgress);
                return;
            }
        }
        else if (!ResourcesCache.IsResourceLinkLoaded(_resName))
        {
            ResourcesCache.SetupResourcesCacheAsync(_resName, OnLoadProgress);
            return;
        }

        // Reached only when there is nothing to load, so the progress callback is not called in
        // this case.
        Complete();
    }

    public override void Destroy()
    {
        if (_isDownload)
        {
            // Withdraws this step's own callback, so a download still under way stops reporting to
            // it.
            ResourcesCache.RemoveCallback(_resName, OnLoadProgress);
        }
    }

    private void OnLoadProgress(LoadingProgress progress)
    {
        // Errors are checked first: a failed report ends the step without reaching the progress
        // callback, even if it is also marked as loaded.
        if (!string.IsNullOrEmpty(progress.ErrorMessage))
        {
            Fail(progress.ErrorMessage);
            return;
        }

        // The caller sees the final report before Complete starts the next step.
        _onProgressCallback?.Invoke(progress);
        if (progress.IsLoaded)
        {
            Complete();
        }
    }
}
