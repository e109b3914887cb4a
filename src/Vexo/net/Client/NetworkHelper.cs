namespace Tarvisk.NetworkClient;

public sealed class NetworkHelper
{
    public string GetCorrelationId() => Guid.NewGuid().ToString("D");

    public void ValidateUrl(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            throw new WrongUrlException("Url couldn't be null", string.Empty);
        }

        if (!url.EndsWith('/'))
        {
            url += "/";
        }

        if (!Uri.IsWellFormedUriString(url, UriKind.Absolute) || !Uri.TryCreate(url, UriKind.Absolute, out _))
        {
            throw new WrongUrlException("Wrong url", url);
        }
    }
}
