namespace Tarvisk.NetworkClient;

public sealed class WrongUrlException : Exception
{
    public WrongUrlException(string message, string url)
        : base(message)
    {
        Url = url;
    }

    public string Url { get; }
}
