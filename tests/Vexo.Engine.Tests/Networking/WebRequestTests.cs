/*
 * Runs WebRequest against a loopback server and checks its result, error text, headers, body and
 * decoded picture. Two clocks are at work: the transfer runs in real time on its own task, while
 * the request finishes only when the host steps a frame. Tests with a real answer therefore go
 * through FinishAsync, which waits for the transfer and then steps once. The timeout and abort
 * tests use a server that never answers and move only the host's frames, so they don't wait for
 * network data.
 */
using System.Collections;
using System.IO.Compression;
using System.Text;
using Vexo.Engine.Hosting;
using Vexo.Engine.Networking;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Tests.Networking;

public sealed class WebRequestTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>Waits (in real time) for the transfer to end, then steps the frame that finishes the request.</summary>
    private async Task<WebRequest> FinishAsync(WebRequest request)
    {
        // Transport is null until a transfer has been started, so the request must have been sent.
        // The 20 s limit turns a stuck transfer into a failed test instead of a hung run.
        await request.Transport!.WaitAsync(TimeSpan.FromSeconds(20));
        _host.Step();
        Assert.True(request.IsDone);
        return request;
    }

    [Fact]
    public async Task Get_EndsOnTheMainThreadInALaterFrame_WithStatusHeadersAndText()
    {
        using var server = new LoopbackServer(_ => Reply.Text("hello") with { Headers = [("X-Answer", "42")] });
        var request = WebRequest.Get(server.Url("/hi")).Send();

        await request.Transport!.WaitAsync(TimeSpan.FromSeconds(20));
        // The transfer has ended but no frame has been stepped, so the request must still be open:
        // callers see it change only between frames.
        Assert.False(request.IsDone);
        await FinishAsync(request);

        Assert.Equal(WebRequestResult.Success, request.Result);
        Assert.Null(request.Error);
        Assert.Equal(200, request.ResponseCode);
        Assert.Equal("42", request.GetResponseHeader("x-answer"));
        Assert.Equal("hello", request.Text);
        Assert.Equal(1f, request.Progress);
    }

    [Fact]
    public void Request_PastItsTimeOut_EndsWithAnErrorText()
    {
        using var server = new LoopbackServer(_ => new Reply(200, [], Hang: true));
        var request = new WebRequest(server.Url()) { Timeout = 2 }.Send();

        // Timeout is counted in stepped frames: at 60 a second, 2 s is 120 frames, so the request
        // is still open after 119 and must end within the next two.
        _host.Step(119);
        Assert.False(request.IsDone);
        _host.StepUntil(() => request.IsDone, 2, "timed out");

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal("Request timed out after 2 s", request.Error);
    }

    [Fact]
    public async Task GzipBody_IsInflated()
    {
        var plain = string.Concat(Enumerable.Repeat("compress me ", 200));
        using var zipped = new MemoryStream();
        // The inner using closes the gzip stream before the bytes are taken, since its last block
        // and trailer are written only on closing. leaveOpen keeps the memory stream usable
        // afterwards.
        using (var gzip = new GZipStream(zipped, CompressionLevel.Optimal, leaveOpen: true))
        {
            gzip.Write(Encoding.UTF8.GetBytes(plain));
        }

        using var server = new LoopbackServer(_ => new Reply(200, zipped.ToArray(), [("Content-Encoding", "gzip")]));
        var request = await FinishAsync(WebRequest.Get(server.Url()).Send());

        Assert.Equal(plain, request.Text);
    }

    [Fact]
    public async Task Headers_KeepTheirOrderAndRepeats()
    {
        using var server = new LoopbackServer(_ => Reply.Text("ok"));
        var request = WebRequest.Get(server.Url());
        request.SetRequestHeader("h", "tag");
        request.SetRequestHeader("c", "7");
        request.SetRequestHeader("m", "1");
        request.SetRequestHeader("c", "8");
        await FinishAsync(request.Send());

        // The client adds headers of its own, such as Host, so only the names set here are
        // compared.
        var sent = Assert.Single(server.Received).Headers.Where(h => h.Name is "h" or "c" or "m").ToList();
        // HTTP carries a repeated name as one field with the values in order.
        Assert.Equal([("h", "tag"), ("c", "7, 8"), ("m", "1")], sent);
        // The request's own list keeps the two values of c as separate entries in the order of the
        // calls, although they travel as one field.
        Assert.Equal([new("h", "tag"), new("c", "7"), new("m", "1"), new KeyValuePair<string, string>("c", "8")], request.RequestHeaders);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("not an address")]
    public void OtherSchemes_AreRefusedAtOnce(string url)
    {
        // No server and no frame step are needed: Send itself ends the request and starts no
        // transfer, which the null Transport shows.
        var request = new WebRequest(url).Send();

        Assert.True(request.IsDone);
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.NotNull(request.Error);
        Assert.Null(request.Transport);
    }

    [Fact]
    public void Abort_StopsARunningRequest()
    {
        using var server = new LoopbackServer(_ => new Reply(200, [], Hang: true));
        var request = WebRequest.Get(server.Url()).Send();
        // The frames before the abort let the request get under way; those after it let the abort
        // take effect.
        _host.Step(3);

        request.Abort();
        _host.Step(3);

        Assert.True(request.IsDone);
        Assert.Equal("Request aborted", request.Error);
        Assert.Empty(request.Bytes);
    }

    [Fact]
    public async Task GetTexture_GivesThePictureOfPngBytes_AndAnErrorForOtherBytes()
    {
        var png = TestPng.Encode(3, 2, (_, _) => (255, 0, 0, 255));
        // The second address answers with status 200 too, so its failure can come only from the
        // bytes not being a picture.
        using var server = new LoopbackServer(r => r.Target == "/pic.png" ? new Reply(200, png) : Reply.Text("<html>"));

        var picture = await FinishAsync(WebRequest.GetTexture(server.Url("/pic.png")).Send());
        var page = await FinishAsync(WebRequest.GetTexture(server.Url("/page")).Send());

        Assert.Equal((3, 2), (picture.Texture!.Width, picture.Texture.Height));
        Assert.Equal(Color.Red, picture.Texture.GetPixel(0, 0));
        Assert.Null(page.Texture);
        // A body that arrives whole but can't be decoded is a processing error, not a connection
        // error, and leaves Texture null.
        Assert.Equal(WebRequestResult.DataProcessingError, page.Result);
        Assert.StartsWith("Cannot decode the picture", page.Error);
    }

    [Fact]
    public async Task PostForm_SendsTheFieldsEncodedInOrder()
    {
        using var server = new LoopbackServer(_ => Reply.Text("stored"));
        var form = new WebForm();
        form.AddField("jsonData", "{\"a\":\"b c&d\"}");
        form.AddField("n", "2");

        var request = await FinishAsync(WebRequest.Post(server.Url("/exec"), form).Send());

        var received = Assert.Single(server.Received);
        Assert.Equal("POST", received.Method);
        Assert.Equal("application/x-www-form-urlencoded", received.Header("Content-Type"));
        // Form encoding traced on the first field: a space becomes +, & becomes %26, and quotes,
        // braces and the colon become percent codes. The only bare & is thus the separator between
        // the two fields.
        Assert.Equal("jsonData=%7B%22a%22%3A%22b+c%26d%22%7D&n=2", Encoding.ASCII.GetString(received.Body));
        Assert.Equal("stored", request.Text);
    }

    /// <summary>
    /// One row for each kind of failure: a 100-byte body against a cap of 10, a connection closed
    /// after 40 of 100 announced bytes, and a complete answer with an error status. The empty text
    /// in the second row matches whatever message there is, so that row only asks that Error isn't
    /// null.
    /// </summary>
    public static TheoryData<Reply, long, WebRequestResult, string> BadAnswers => new()
    {
        { new Reply(200, new byte[100]), 10, WebRequestResult.DataProcessingError, "larger than the limit of 10 bytes" },
        { new Reply(200, new byte[100], CutAfter: 40), WebRequest.DefaultMaxResponseBytes, WebRequestResult.ConnectionError, "" },
        { Reply.Text("gone", 404), WebRequest.DefaultMaxResponseBytes, WebRequestResult.ProtocolError, "HTTP/1.1 404" },
    };

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public async Task BadAnswers_EndInAnErrorText(Reply reply, long cap, WebRequestResult result, string errorPart)
    {
        using var server = new LoopbackServer(_ => reply);

        var request = await FinishAsync(new WebRequest(server.Url()) { MaxResponseBytes = cap }.Send());

        Assert.Equal(result, request.Result);
        Assert.Contains(errorPart, request.Error);
    }

    [Fact]
    public async Task ARoutine_WaitsForTheRequest()
    {
        using var server = new LoopbackServer(_ => Reply.Text("late"));
        var owner = new SceneObject("owner").AddComponent<Owner>();
        string? seen = null;
        var request = WebRequest.Get(server.Url());

        IEnumerator Wait()
        {
            // Yielding the sent request suspends the routine until the request is done, so Text is
            // read only after the answer is in.
            yield return request.Send();
            seen = request.Text;
        }

        var routine = owner.StartRoutine(Wait());
        await FinishAsync(request);
        // FinishAsync steps the frame that completes the request; this further step gives the
        // routine a frame in which to resume and run to its end.
        _host.Step();

        Assert.True(routine.IsDone);
        Assert.Equal("late", seen);
    }

    private sealed class Owner : Component
    {
    }
}
