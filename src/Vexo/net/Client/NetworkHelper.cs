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

        // Every channel speaks HTTP: an address of another scheme (ftp:, file:, mailto:) would fail every later request.
        if (!Uri.IsWellFormedUriString(url, UriKind.Absolute) || !Uri.TryCreate(url, UriKind.Absolute, out var parsed)
            || (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps))
        {
            throw new WrongUrlException("Wrong url", url);
        }
    }
}
