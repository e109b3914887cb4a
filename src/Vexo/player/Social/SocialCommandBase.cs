namespace Vexo.Player.Social;

/// <summary>One operation of the social network's SDK, made per call, with the callbacks of its caller.</summary>
public abstract class SocialCommandBase
{
    public Action? OnComplete { get; set; }

    public Action<IEnumerable<string>>? OnCompleteArg { get; set; }

    public Action? OnCancel { get; set; }

    public SocialErrorDelegate? OnError { get; set; }

    public virtual void Execute()
    {
    }

    protected void Complete() => OnComplete?.Invoke();

    protected void Cancel() => OnCancel?.Invoke();

    protected void Error(int errorId, string? errorMessage) => OnError?.Invoke(errorId, errorMessage);

    /// <summary>An SDK result as the callbacks hear it: its error with <paramref name="errorId"/>, a cancel, or completion.</summary>
    protected void Report(Sdk.SocialResult result, int errorId)
    {
        if (result.IsError)
        {
            Error(errorId, result.Error);
        }
        else if (result.Cancelled)
        {
            Cancel();
        }
        else
        {
            Complete();
        }
    }
}
