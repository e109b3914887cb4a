namespace Vexo.Core.Resources;

/// <summary>The report passed to every asset and bundle callback. An error report has its loaded flag set,
/// progress −1 and the error text.</summary>
public sealed class LoadingProgress
{
    /// <summary>A report without error.</summary>
    public LoadingProgress(string operationName, bool isLoaded, float progressValue)
    {
        OperationName = operationName;
        IsLoaded = isLoaded;
        ProgressValue = progressValue;
    }

    /// <summary>An error report.</summary>
    public LoadingProgress(string operationName, string errorMessage)
    {
        OperationName = operationName;
        IsLoaded = true;
        ProgressValue = -1f;
        ErrorMessage = errorMessage;
    }

    public string OperationName { get; }

    public bool IsLoaded { get; }

    public float ProgressValue { get; }

    /// <summary>Set only when the load failed.</summary>
    public string? ErrorMessage { get; }

    public override string ToString() =>
        ErrorMessage is null ? $"{OperationName}: {ProgressValue} loaded={IsLoaded}" : $"{OperationName}: {ErrorMessage}";
}
