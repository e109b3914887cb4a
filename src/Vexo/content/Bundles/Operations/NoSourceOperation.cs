namespace Vexo.Content.Bundles;

/// <summary>A downloaded bundle asked for while there is no content server: it fails at its first step.</summary>
public sealed class NoSourceOperation : SetupBundleOperation
{
    public NoSourceOperation(string bundleName)
        : base(bundleName)
    {
    }

    protected override void Update() =>
        ErrorMessage = "Bundle: " + OperationName + " have error: there is no content server to download it from";
}
