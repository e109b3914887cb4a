/*
 * Answers HTTP requests over a real loopback socket, so that request tests meet true network reads
 * and writes. The constructor starts the listener and an accept loop on the thread pool; an
 * accepted connection gets its own task, which reads one request, queues it in Received, asks the
 * handler and writes the reply. The handler therefore runs on pool threads, at the same time as
 * itself when connections overlap. The loop and the connection tasks share one cancellation
 * source, which Dispose cancels to end them.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vexo.Engine.Tests.Networking;

/// <summary>What the loopback server received: the request line's method and target, the header lines as sent
/// (in order) and the body.</summary>
public sealed record ReceivedRequest(string Method, string Target, IReadOnlyList<(string Name, string Value)> Headers, byte[] Body)
{
    /// <summary>
    /// The first match wins when a name repeats. With no match, FirstOrDefault gives a default
    /// tuple whose Value is null, so a missing header reads as null and not as an exception.
    /// </summary>
    public string? Header(string name) => Headers.FirstOrDefault(h => h.Name.Equals(name, StringComparison.OrdinalIgnoreCase)).Value;
}

/// <summary>An answer of the loopback server. <see cref="Hang"/> never answers (until the server stops);
/// <see cref="CutAfter"/> announces the whole body but sends only that many bytes, then closes.</summary>
public sealed record Reply(int Status, byte[] Body, IReadOnlyList<(string Name, string Value)>? Headers = null, bool Hang = false, int? CutAfter = null)
{
    public static Reply Text(string text, int status = 200) => new(status, Encoding.UTF8.GetBytes(text));
}

/// <summary>A tiny HTTP/1.1 server on 127.0.0.1 for request tests: one request per connection, answered by a
/// handler. It stops, dropping hanging connections, when disposed.</summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers of parallel tests don't collide. The
    /// chosen port is known only after Start, which is why Url reads it from the listener.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<ReceivedRequest, Reply> _handler;
    private readonly Task _accepting;

    public LoopbackServer(Func<ReceivedRequest, Reply> handler)
    {
        _handler = handler;
        _listener.Start();
        _accepting = Task.Run(AcceptAsync);
    }

    public ConcurrentQueue<ReceivedRequest> Received { get; } = new();

    public string Url(string path = "/") => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}{path}";

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        try
        {
            // Only the accept loop is waited for, at most 5 s; connection tasks end by themselves
            // through the cancelled token.
            _accepting.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // The accept loop ends by cancellation.
        }

        _stop.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            // Not awaited, so a connection that hangs doesn't keep the next one from being
            // accepted.
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var request = await ReadRequestAsync(stream);
            // Queued before the answer is written, so a test that has its response finds the
            // request here.
            Received.Enqueue(request);
            var reply = _handler(request);
            if (reply.Hang)
            {
                // Ends only by the cancellation in Dispose, whose exception is caught below;
                // nothing has been written by then.
                await Task.Delay(Timeout.Infinite, _stop.Token);
            }

            var head = new StringBuilder($"HTTP/1.1 {reply.Status} {(reply.Status < 400 ? "OK" : "Not Found")}\r\n");
            foreach (var (name, value) in reply.Headers ?? [])
            {
                head.Append(name).Append(": ").Append(value).Append("\r\n");
            }

            // The length comes from the whole body even when CutAfter is set: 100 bytes cut after
            // 40 announce 100, and the close then leaves the client 60 short.
            head.Append("Content-Length: ").Append(reply.Body.Length).Append("\r\nConnection: close\r\n\r\n");
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), _stop.Token);
            await stream.WriteAsync(reply.Body.AsMemory(0, reply.CutAfter ?? reply.Body.Length), _stop.Token);
            await stream.FlushAsync(_stop.Token);
        }
        catch (Exception ex) when (ex is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
        {
            // The client went away or the server stops.
        }
    }

    private async Task<ReceivedRequest> ReadRequestAsync(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
        // Reading one byte at a time stops exactly after the blank line, so no body byte is
        // swallowed with the headers.
        while (!EndsWithBlankLine(buffer))
        {
            if (await stream.ReadAsync(one, _stop.Token) == 0)
            {
                throw new IOException("closed before the headers ended");
            }

            buffer.Add(one[0]);
        }

        var lines = Encoding.ASCII.GetString(buffer.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var start = lines[0].Split(' ');
        var headers = lines.Skip(1).Select(l => (l[..l.IndexOf(':')], l[(l.IndexOf(':') + 1)..].Trim())).ToList();
        // Without a Content-Length the result is 0, and the body is empty.
        var length = headers.Where(h => h.Item1.Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
            .Select(h => int.Parse(h.Item2)).FirstOrDefault();
        var body = new byte[length];
        await stream.ReadExactlyAsync(body, _stop.Token);
        return new ReceivedRequest(start[0], start[1], headers, body);
    }

    private static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';
}
