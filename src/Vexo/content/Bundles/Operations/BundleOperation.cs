using Vexo.Core.Resources;

namespace Vexo.Content.Bundles;

/// <summary>
/// One load the bundle library runs: filed under its name, stepped once a frame until done, reporting progress to
/// its callbacks. It fails by setting an error text, never by throwing; a final report (finished or failed) clears
/// the callbacks before calling them, so each listener hears the end exactly once.
/// </summary>
public abstract class BundleOperation : IBundleOperation
{
    private string? _errorMessage;
    private bool _isDone;

    protected BundleOperation(string operationName)
    {
        OperationName = operationName ?? throw new ArgumentNullException(nameof(operationName));
    }

    /// <summary>The name the library files it under.</summary>
    public string OperationName { get; set; }

    /// <summary>Whether the library drops it from its table once it is done.</summary>
    public bool CleanAfterFinish { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; set; }

    public Action<LoadingProgress>? Callback { get; set; }

    /// <summary>Setting it sends the final report, once, to the callbacks there are.</summary>
    public virtual bool IsDone
    {
        get => _isDone;
        set
        {
            _isDone = value;
            if (value && Callback is not null)
            {
                PushCallback(FinalReport(), true);
            }
        }
    }

    /// <summary>Setting a text fails the operation: it is unloaded and marked done.</summary>
    public string? ErrorMessage
    {
        get => _errorMessage;
        set
        {
            _errorMessage = value;
            if (!string.IsNullOrEmpty(value))
            {
                Unload();
                IsDone = true;
            }
        }
    }

    internal bool HasError => !string.IsNullOrEmpty(_errorMessage);

    /// <summary>One step; then, while not done, an in-progress report.</summary>
    public void LibraryUpdate()
    {
        Update();
        if (!IsDone && Callback is not null)
        {
            PushCallback(new LoadingProgress(OperationName, false, Progress), false);
        }
    }

    /// <summary>Calls the callbacks with a report, forgetting them first when asked.</summary>
    public void PushCallback(LoadingProgress progress, bool isCleanCallback)
    {
        var callbacks = Callback;
        if (callbacks is null)
        {
            return;
        }

        if (isCleanCallback)
        {
            Callback = null;
        }

        callbacks(progress);
    }

    /// <summary>The finished report, or the failed one with the error text.</summary>
    public LoadingProgress FinalReport() =>
        HasError ? new LoadingProgress(OperationName, _errorMessage!) : new LoadingProgress(OperationName, true, 1f);

    public virtual void Unload()
    {
    }

    public override string ToString()
    {
        var state = HasError ? "[Error: " + _errorMessage + "]" : IsDone ? "[Is done: TRUE]" : "[Is done: FALSE]";
        return "Operation: " + OperationName + " Progress: " + Progress + " State: " + state;
    }

    protected abstract void Update();
}
