/*
 * Plays the login, game and statistics servers for the client tests on one local HTTP listener.
 * ServeAsync accepts connections and starts Answer on a pool task for each; Answer reads the
 * request, records it, asks Script for a reply and writes it. The first path segment names the
 * channel, and the method header decides whether a body is enciphered. The request list and the
 * held contexts are shared between those tasks and the test thread, so both are used under a lock.
 * Set Script and Gzip before the client sends, and dispose the server to release held connections
 * and end the loop.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tarvisk.Core;
using Tarvisk.NetworkClient;
using Vexo.Net.Service;

namespace Vexo.Tests.Net;

/// <summary>One request as the server read it, through the protocol's own header reader.</summary>
internal sealed record ServerRequest(string Channel, IReadOnlyList<string> HeaderNames, string Method, string MessageId, string Retry,
    string SessionId, string Hash, bool AcceptsGzip, byte[] Body, string Text)
{
    /// <summary>The caller's address as the server sees it.</summary>
    public string Ip { get; init; } = string.Empty;
}

/// <summary>How the server answers one request; what is not set is what a healthy server sends.</summary>
internal sealed record ServerReply
{
    /// <summary>
    /// This is the transport status, separate from ServerStatus, which travels in a header. A test
    /// can thus fail a request at either level while the other looks healthy.
    /// </summary>
    public int HttpStatus { get; init; } = 200;

    /// <summary>The answer's JSON array; by default one message of the request's method.</summary>
    public string? Body { get; init; }

    /// <summary>The "r" header.</summary>
    public string ServerStatus { get; init; } = "200";

    /// <summary>Accept the request and never answer it.</summary>
    public bool NeverAnswer { get; init; }
}

/// <summary>
/// A game, login and statistics server on 127.0.0.1 at a free port, plain http, speaking the wire protocol with a
/// test key, IV and salt: authentication and session enciphered, game answers tagged, gzip when asked and allowed.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// The tests search the logs for these constants, so each must be text that would not turn up
    /// there by chance.
    /// </summary>
    public const string Token = "tok-loopback-7f21";
    public const string SessionId = "sid-loopback-3c9e";
    public const string Key = "0123456789abcdefghijklmnopqrstuv";
    public const string Iv = "ABCDEFGHIJKLMNOP";
    public const string Salt = "!#$%&()*+,-.";

    private readonly HttpListener _listener;
    private readonly HttpHeadersHelper _headers = new();
    private readonly TarviskRijndael _cipher = Secrets().CreateCipher();
    private readonly byte[] _salt = Secrets().SaltBytes;
    private readonly List<ServerRequest> _requests = new();
    /// <summary>
    /// Contexts left unanswered on purpose. They are kept so that Dispose can abort them.
    /// </summary>
    private readonly List<HttpListenerContext> _held = new();
    private readonly Task _loop;
    private volatile bool _stopped;

    public LoopbackServer()
    {
        (_listener, BaseUrl) = Listen();
        // The loop uses _listener, so it may start only after Listen has returned a running one.
        _loop = Task.Run(ServeAsync);
    }

    public string BaseUrl { get; }

    public static ProtocolSecrets Secrets() => ProtocolSecrets.Create(Key, Iv, Salt);

    public string LoginUrl => BaseUrl + "login/";

    public string GameUrl => BaseUrl + "game/";

    public string StatsUrl => BaseUrl + "stats/";

    /// <summary>Picks the answer of a request; null gives the healthy default.</summary>
    public Func<ServerRequest, ServerReply?> Script { get; set; } = _ => null;

    /// <summary>Whether game answers are gzip-compressed for a client that accepts it.</summary>
    public bool Gzip { get; set; }

    /// <summary>
    /// Returns a copy made under the lock, so a test can go through it while requests are still
    /// arriving. A later read may hold more entries.
    /// </summary>
    public IReadOnlyList<ServerRequest> Requests
    {
        get
        {
            lock (_requests)
            {
                return _requests.ToList();
            }
        }
    }

    /// <summary>Settings pointing at this server, given as the environment gives them.</summary>
    public NetworkSettings Settings() => NetworkSettings.Load(null, name => name switch
    {
        NetworkSettings.LoginUrlsVariable => LoginUrl,
        ProtocolSecrets.KeyVariable => Key,
        ProtocolSecrets.IvVariable => Iv,
        ProtocolSecrets.SaltVariable => Salt,
        _ => null,
    });

    public void Dispose()
    {
        // The flag is set before the listener closes, so the loop cannot begin another round.
        // Closing then makes a pending GetContextAsync throw, which ends the loop, and the wait
        // for it is limited to five seconds.
        _stopped = true;
        lock (_held)
        {
            foreach (var context in _held)
            {
                context.Response.Abort();
            }
        }

        _listener.Close();
        _loop.Wait(TimeSpan.FromSeconds(5));
    }

    /// <summary>
    /// HttpListener cannot choose a free port itself, so a TcpListener on port 0 lets the system
    /// pick one and is stopped before the port is reused. Another process may take the port in
    /// between. Attempts 0 to 4 then try a new port, and a failure at attempt 5 reaches the caller.
    /// </summary>
    private static (HttpListener, string) Listen()
    {
        for (var attempt = 0; ; attempt++)
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            var url = $"http://127.0.0.1:{port}/";
            var listener = new HttpListener();
            listener.Prefixes.Add(url);
            try
            {
                listener.Start();
                return (listener, url);
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                listener.Close();
            }
        }
    }

    private async Task ServeAsync()
    {
        while (!_stopped)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            // The task is not awaited, so a slow answer does not stop the server from accepting
            // the next request.
            _ = Task.Run(() => Answer(context));
        }
    }

    private void Answer(HttpListenerContext context)
    {
        try
        {
            var request = Read(context.Request);
            // The request is recorded before the reply is chosen, so a test sees it even if it is
            // never answered.
            lock (_requests)
            {
                _requests.Add(request);
            }

            var reply = Script(request) ?? new ServerReply();
            if (reply.NeverAnswer)
            {
                lock (_held)
                {
                    // Returning without closing the response leaves the client waiting until its
                    // own timeout or until Dispose.
                    _held.Add(context);
                }

                return;
            }

            Write(context.Response, request, reply);
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
        {
            // The client went away; nothing to answer.
        }
    }

    private ServerRequest Read(HttpListenerRequest request)
    {
        using var body = new MemoryStream();
        request.InputStream.CopyTo(body);
        var bytes = body.ToArray();
        var method = _headers.ReadMethod(request);
        // A method header that is not a number counts as 0 here. An empty body skips the cipher,
        // as there is nothing to decipher.
        var text = CommonSender.IsEnciphered(int.TryParse(method, out var id) ? id : 0) && bytes.Length > 0
            ? Encoding.UTF8.GetString(_cipher.DecryptBytes(bytes))
            : Encoding.UTF8.GetString(bytes);
        // The path /login/ becomes login, the form that Script and the tests compare with.
        var channel = request.Url!.AbsolutePath.Trim('/');
        var gzip = (request.Headers["Accept-Encoding"] ?? string.Empty).Contains("gzip", StringComparison.OrdinalIgnoreCase);
        return new ServerRequest(channel, request.Headers.AllKeys.Select(k => k!).ToList(), method, _headers.ReadMessageId(request),
            _headers.ReadRetry(request), _headers.ReadSessionId(request), _headers.ReadHash(request), gzip, bytes, text)
        {
            Ip = HttpHeadersHelper.ReadIpAddress(request),
        };
    }

    private void Write(HttpListenerResponse response, ServerRequest request, ServerReply reply)
    {
        response.StatusCode = reply.HttpStatus;
        response.AddHeader(CustomHeaders.MethodName, request.Method);
        byte[] bytes;
        // A statistics answer is plain text with a salted hash. It has no status header and is
        // never compressed, whatever Gzip says.
        if (request.Channel == "stats")
        {
            bytes = Encoding.UTF8.GetBytes(reply.Body ?? "ok");
            response.AddHeader(CustomHeaders.Hash, TarviskMD5.ComputeHashStringWithSalt(bytes, _salt));
        }
        else
        {
            response.AddHeader(CustomHeaders.Status, reply.ServerStatus);
            var json = Encoding.UTF8.GetBytes(reply.Body ?? DefaultBody(request.Method));
            // An enciphered answer goes out without a hash header; a plain one is hashed so that
            // the client can check it.
            if (CommonSender.IsEnciphered(int.Parse(request.Method)))
            {
                bytes = _cipher.EncryptBytes(json);
            }
            else
            {
                bytes = json;
                response.AddHeader(CustomHeaders.Hash, TarviskMD5.ComputeHashStringWithSalt(bytes, _salt));
            }

            // Compression comes last, so the hash covers the uncompressed bytes and the client
            // must inflate before it checks or deciphers. The condition covers login answers as
            // well as game answers.
            if (Gzip && request.AcceptsGzip)
            {
                bytes = Compress(bytes);
                response.AddHeader("Content-Encoding", "gzip");
            }
        }

        // The length must be that of the final bytes, after any enciphering and compression.
        response.ContentLength64 = bytes.Length;
        response.OutputStream.Write(bytes);
        response.Close();
    }

    /// <summary>
    /// Methods 1 and 10 need the fields that let the login go on: the addresses with the token,
    /// then the session id. Any other method gets its number back, so 54 gives one message with m
    /// set to 54.
    /// </summary>
    private string DefaultBody(string method) => method switch
    {
        "1" => "[{\"m\":1,\"A\":\"" + GameUrl + "\",\"S\":\"" + StatsUrl + "\",\"T\":\"" + Token + "\"}]",
        "10" => "[{\"m\":10,\"Sid\":\"" + SessionId + "\"}]",
        _ => "[{\"m\":" + method + "}]",
    };

    private static byte[] Compress(byte[] data)
    {
        using var output = new MemoryStream();
        // The inner block closes the gzip stream before the bytes are taken, because its last data
        // is written only on disposal. Reading earlier would give a cut-off answer.
        using (var gzip = new GZipStream(output, CompressionMode.Compress))
        {
            gzip.Write(data);
        }

        return output.ToArray();
    }
}
