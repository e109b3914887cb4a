using Vexo.Content.Bundles;
using Vexo.Core.Actions;
using Vexo.Core.Resources;

namespace Vexo.App.Startup;

/// <summary>A queue step that sets up the bundles holding the named asset links; it fails with the loader's error text.</summary>
public sealed class AssetBundleLoaderAction : BaseAction
{
    private readonly IReadOnlyList<string> _linkNames;
    private readonly string _contentRoot;

    public AssetBundleLoaderAction(IReadOnlyList<string> linkNames, string contentRoot)
    {
        _linkNames = linkNames;
        _contentRoot = contentRoot;
    }

    public override void Execute()
    {
        AssetBundleLoader.ForStart(_contentRoot).LoadLocalBundles(_linkNames, isLinkerNames: true, OnProgress);
    }

    private void OnProgress(LoadingProgress progress)
    {
        if (!string.IsNullOrEmpty(progress.ErrorMessage))
        {
            Fail(progress.ErrorMessage);
        }
        else if (progress.IsLoaded)
        {
            Complete();
        }
    }
}
