using Vexo.Core.Resources;

namespace Vexo.Content.Bundles;

/// <summary>An operation that ends with loaded bundles: one bundle with its dependencies, or a group.</summary>
public abstract class SetupBundleOperation : BundleOperation, ISetupBundleOperation
{
    protected SetupBundleOperation(string operationName)
        : base(operationName)
    {
    }

    public List<BundleOperation> DependenciesList { get; } = new();

    public LoadedAssetBundle? LoadedBundle { get; set; }

    public bool IsAllDependenciesDone { get; private set; }

    object? ISetupBundleOperation.LoadedBundle => LoadedBundle;

    /// <summary>Joins (or starts) the load of each named bundle.</summary>
    public void SetupDependencies(IEnumerable<string> names)
    {
        DependenciesList.Clear();
        IsAllDependenciesDone = false;
        foreach (var name in names)
        {
            DependenciesList.Add(BundleLibrary.LoadAssetBundleInternal(name, false));
        }
    }

    /// <summary>
    /// The progress plus the dependencies' summed progress. A failed dependency fails this operation; a dependency
    /// counts as done only once its bundle and its own dependencies are loaded.
    /// </summary>
    public float CheckDependenciesProgress(float progress)
    {
        if (IsAllDependenciesDone)
        {
            return progress;
        }

        var allDone = true;
        foreach (var dependency in DependenciesList)
        {
            if (dependency.HasError)
            {
                ErrorMessage = "Error in dependency: " + dependency.ErrorMessage;
                return progress;
            }

            // Done means loaded with its own dependencies: a bundle whose record exists may still wait for its own.
            progress += dependency.Progress;
            if (dependency is not SetupBundleOperation { LoadedBundle: not null, IsDone: true })
            {
                allDone = false;
            }
        }

        IsAllDependenciesDone = allDone;
        return progress;
    }

    public override void Unload()
    {
        if (LoadedBundle is null)
        {
            return;
        }

        BundleLibrary.Log(BundleLibrary.LogType.Warning, "Unload bundle: " + OperationName);
        LoadedBundle.AssetBundle.Unload(false);
        LoadedBundle = null;
    }
}
