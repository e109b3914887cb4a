using System.Diagnostics;
using Vexo.Engine.Tests;
using Vexo.Engine.Tests.Networking;

namespace Vexo.Tests.Ui.Toolkit.Widgets;

/// <summary>
/// A loopback server of pictures: "/2.png" is a 2 x 2 picture, "/3.png" 3 x 3 and so on; "/text" answers a body that
/// is not a picture, "/huge" announces more than the engine accepts, anything else is missing (404). The red of a
/// picture is 40 times the number of its request for that path (in arrival order). Answers can be held back until
/// <see cref="Release"/>.
/// </summary>
public abstract class PictureStage : WidgetStage
{
    private readonly ManualResetEventSlim _gate = new(initialState: true);
    private readonly Dictionary<string, int> _holdFrom = new();
    private readonly Dictionary<string, int> _arrived = new();

    protected PictureStage()
    {
        Server = new LoopbackServer(Answer);
    }

    private protected LoopbackServer Server { get; }

    public override void Dispose()
    {
        _gate.Set();
        Server.Dispose();
        _gate.Dispose();
        base.Dispose();
    }

    protected string Url(string path) => Server.Url(path);

    /// <summary>How many requests asked for the path.</summary>
    protected int Requests(string path) => Server.Received.Count(r => r.Target == path);

    /// <summary>Holds back the answers to the path from its request number <paramref name="fromRequest"/> on (1 is
    /// the first), until <see cref="Release"/>.</summary>
    protected void Hold(string path, int fromRequest = 1)
    {
        lock (_holdFrom)
        {
            _holdFrom[path] = fromRequest;
        }

        _gate.Reset();
    }

    /// <summary>The red of the picture answered to the request number of a path.</summary>
    protected static byte RedOf(int request) => (byte)(40 * request);

    protected void Release() => _gate.Set();

    /// <summary>Steps frames until the condition holds while the transfers run in the background; fails with the
    /// label after 20 s of real time.</summary>
    protected void StepUntil(Func<bool> condition, string label)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), $"{label}: not reached");
            Host.Step();
            Thread.Yield();
        }
    }

    private Reply Answer(ReceivedRequest request)
    {
        int number;
        bool held;
        lock (_holdFrom)
        {
            number = _arrived[request.Target] = _arrived.GetValueOrDefault(request.Target) + 1;
            held = _holdFrom.TryGetValue(request.Target, out var from) && number >= from;
        }

        if (held)
        {
            _gate.Wait(TimeSpan.FromSeconds(20));
        }

        var path = request.Target.TrimStart('/');
        if (path.EndsWith(".png", StringComparison.Ordinal) && int.TryParse(path[..^4], out var side))
        {
            return new Reply(200, TestPng.Encode(side, side, (_, _) => (RedOf(number), 40, 40, 255)));
        }

        return path switch
        {
            "text" => Reply.Text("<html>not a picture</html>"),
            "huge" => new Reply(200, new byte[(64 * 1024 * 1024) + 1], CutAfter: 0),
            _ => Reply.Text("missing", 404),
        };
    }
}
