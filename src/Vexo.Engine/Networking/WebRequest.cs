using System.Text;
using Vexo.Engine.Drawing;
using Vexo.Engine.Routines;

namespace Vexo.Engine.Networking;

/// <summary>
/// One HTTP exchange, sent in the background and finished on the main thread: the world polls it once a frame, and
/// it is done (with its answer or an error text) in a frame after the transfer ended. Only http and https addresses
/// are sent; certificates are checked by the system's standard rules. A routine waits for it by yielding it.
/// </summary>
public sealed partial class WebRequest : AsyncOperation, IDisposable
{
    /// <summary>The largest answer read unless <see cref="MaxResponseBytes"/> says otherwise (64 MiB).</summary>
    public const long DefaultMaxResponseBytes = 64L * 1024 * 1024;

    private readonly List<KeyValuePair<string, string>> _requestHeaders = new();
    private readonly List<KeyValuePair<string, string>> _responseHeaders = new();
    private int _timeout;
    private long _maxResponseBytes = DefaultMaxResponseBytes;
    private byte[] _bytes = [];
    private string? _text;

    public WebRequest(string url, string method = "GET")
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentException.ThrowIfNullOrEmpty(method);
        Url = url;
        Method = method.ToUpperInvariant();
    }

    /// <summary>The address as given.</summary>
    public string Url { get; }

    /// <summary>The HTTP method, in upper case.</summary>
    public string Method { get; }

    /// <summary>Seconds of real time after sending until the request gives up; 0 (the default) waits as long as the
    /// transfer lasts.</summary>
    public int Timeout
    {
        get => _timeout;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _timeout = value;
        }
    }

    /// <summary>The largest answer body accepted; a larger one ends the request with an error.</summary>
    public long MaxResponseBytes
    {
        get => _maxResponseBytes;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _maxResponseBytes = value;
        }
    }

    /// <summary>The body sent, or null for none.</summary>
    public byte[]? Body { get; set; }

    /// <summary>The type of <see cref="Body"/> ("application/octet-stream" unless set).</summary>
    public string? ContentType { get; set; }

    /// <summary>The request headers in the order set; a name set twice is sent with both values, in order.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> RequestHeaders => _requestHeaders;

    /// <summary>Whether <see cref="Send"/> was called.</summary>
    public bool IsSent { get; private set; }

    /// <summary>How the request ended; <see cref="WebRequestResult.InProgress"/> until done.</summary>
    public WebRequestResult Result { get; private set; }

    /// <summary>Why the request failed, or null when it succeeded or is still running.</summary>
    public string? Error { get; private set; }

    /// <summary>The HTTP status of the answer; 0 when no answer arrived.</summary>
    public long ResponseCode { get; private set; }

    /// <summary>The answer's headers in the order received, one entry per value.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> ResponseHeaders => _responseHeaders;

    /// <summary>The bytes of the answer body received so far.</summary>
    public long DownloadedBytes => Interlocked.Read(ref _received);

    /// <summary>The answer body (inflated when it came gzip-encoded); empty until done.</summary>
    public byte[] Bytes => _bytes;

    /// <summary>The answer body as text (UTF-8 unless the answer names another character set).</summary>
    public string Text => _text ??= DecodeText();

    /// <summary>The picture of a <see cref="GetTexture"/> request once done, or null.</summary>
    public Texture? Texture { get; private set; }

    /// <summary>Whether the answer is decoded as a picture.</summary>
    public bool DecodesTexture { get; private init; }

    public static WebRequest Get(string url) => new(url);

    /// <summary>A GET whose answer must be a picture (PNG or JPEG); anything else ends in an error.</summary>
    public static WebRequest GetTexture(string url) => new(url) { DecodesTexture = true };

    /// <summary>A POST of a web form's fields.</summary>
    public static WebRequest Post(string url, WebForm form)
    {
        ArgumentNullException.ThrowIfNull(form);
        return new WebRequest(url, "POST") { Body = form.Encode(), ContentType = "application/x-www-form-urlencoded" };
    }

    /// <summary>A POST of a body of bytes.</summary>
    public static WebRequest Post(string url, byte[] body, string contentType)
    {
        ArgumentNullException.ThrowIfNull(body);
        return new WebRequest(url, "POST") { Body = body, ContentType = contentType };
    }

    /// <summary>Adds a request header after those already set.</summary>
    public void SetRequestHeader(string name, string value)
    {
        ThrowIfSent();
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(value);
        if (name.Any(c => c <= ' ' || c >= 127 || c == ':') || value.Any(c => c is '\r' or '\n' or '\0'))
        {
            throw new ArgumentException($"'{name}' is not a valid header name, or its value holds a line break.", nameof(name));
        }

        _requestHeaders.Add(new KeyValuePair<string, string>(name, value));
    }

    /// <summary>The first value of an answer header (names compared without regard to case), or null.</summary>
    public string? GetResponseHeader(string name)
    {
        foreach (var (key, value) in _responseHeaders)
        {
            if (string.Equals(key, name, StringComparison.OrdinalIgnoreCase))
            {
                return value;
            }
        }

        return null;
    }

    /// <summary>Sends the request (once). An address that is not http or https ends it at once with an error.</summary>
    /// <returns>This request, for a routine to yield.</returns>
    public WebRequest Send()
    {
        ThrowIfSent();
        IsSent = true;
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri))
        {
            Fail(WebRequestResult.ConnectionError, $"'{Url}' is not a valid address.");
            return this;
        }

        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            Fail(WebRequestResult.ConnectionError, $"Refused to request '{Url}': only http and https addresses are requested.");
            return this;
        }

        var service = World.Require().WebRequests;
        StartTransport(service, uri);
        return this;
    }

    /// <summary>Stops a running request; it is done at once with the error "Request aborted".</summary>
    public void Abort()
    {
        if (!IsSent || IsDone)
        {
            return;
        }

        CancelTransport();
        Fail(WebRequestResult.ConnectionError, "Request aborted");
    }

    /// <summary>Aborts the request if it still runs and releases what it holds.</summary>
    public void Dispose()
    {
        Abort();
        _cancel?.Dispose();
        _cancel = null;
    }

    public override string ToString() => $"{Method} {Url}";

    private void Fail(WebRequestResult result, string error)
    {
        Result = result;
        Error = error;
        Complete();
    }

    private void ThrowIfSent()
    {
        if (IsSent)
        {
            throw new InvalidOperationException($"The request {this} was already sent; make a new one.");
        }
    }

    private string DecodeText()
    {
        var charset = GetResponseHeader("Content-Type") is { } type ? CharsetOf(type) : null;
        Encoding encoding = new UTF8Encoding(false);
        if (charset is not null)
        {
            try
            {
                encoding = Encoding.GetEncoding(charset);
            }
            catch (ArgumentException)
            {
                // An unknown character set: UTF-8 is the best guess.
            }
        }

        ReadOnlySpan<byte> bytes = _bytes;
        if (encoding is UTF8Encoding && bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            bytes = bytes[3..];
        }

        return encoding.GetString(bytes);
    }

    private static string? CharsetOf(string contentType)
    {
        foreach (var part in contentType.Split(';'))
        {
            var p = part.Trim();
            if (p.StartsWith("charset=", StringComparison.OrdinalIgnoreCase))
            {
                return p["charset=".Length..].Trim('"', ' ');
            }
        }

        return null;
    }
}
