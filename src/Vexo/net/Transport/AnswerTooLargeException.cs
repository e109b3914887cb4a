namespace Tarvisk.NetworkClient.Transport;

/// <summary>An answer body, or what it inflates to, is larger than the transport accepts.</summary>
public sealed class AnswerTooLargeException : IOException
{
    public AnswerTooLargeException(long limit)
        : base($"The answer is larger than the limit of {limit} bytes.")
    {
        Limit = limit;
    }

    public long Limit { get; }
}
