/*
 * Steps a group of bundles as one operation: updates return early until a manifest is active, then
 * the members' loads are started once and their progress averaged until all are loaded.
 */
namespace Vexo.Content.Bundles;

/// <summary>Loads a group of bundles once a manifest is active; done when every member's bundle is loaded, failed
/// when one member fails.</summary>
public class SetupBundleGroupOperation : SetupBundleOperation
{
    private bool _isCacheStartLoad;
    private List<string> _bundleNames = new();

    public SetupBundleGroupOperation()
        : this(nameof(SetupBundleGroupOperation))
    {
    }

    public SetupBundleGroupOperation(string operationName)
        : base(operationName)
    {
        CleanAfterFinish = true;
    }

    public virtual List<string> BundleNames
    {
        get => _bundleNames;
        set => _bundleNames = value ?? throw new ArgumentNullException(nameof(value));
    }

    protected override void Update()
    {
        if (BundleLibrary.ActiveManifest is null)
        {
            return;
        }

        // SetupDependencies clears the list and requests every name again, so it must run only
        // once; names set later are not loaded.
        if (!_isCacheStartLoad)
        {
            _isCacheStartLoad = true;
            SetupDependencies(BundleNames);
        }

        if (DependenciesList.Count == 0)
        {
            Progress = 1f;
            IsDone = true;
            return;
        }

        var sum = CheckDependenciesProgress(0f);
        if (IsDone)
        {
            return;
        }

        // Mean over the members, an empty group having returned above: 1, 0.5 and 0 give 0.5.
        Progress = sum / DependenciesList.Count;
        if (IsAllDependenciesDone)
        {
            IsDone = true;
        }
    }
}
