using Vexo.App.Actions;
using Vexo.Core.Actions;
using Vexo.Engine.Ioc;

namespace Vexo.Tests.App.Actions;

public sealed class EventDispatcherActionTests
{
    private const string Ask = "ask";
    private const string Answer = "answer";

    private readonly EventDispatcher _dispatcher = new();
    private readonly List<string> _log = [];

    [Fact]
    public void WithoutAnAnswerEvent_SendsTheDataAndCompletesAtOnce()
    {
        _dispatcher.AddListener(Ask, data => _log.Add("sent " + data));
        var queue = Queue(new EventDispatcherAction(_dispatcher, Ask, null, 7));

        queue.Start();

        Assert.Equal(["sent 7", "next"], _log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithAnAnswerEvent_CompletesWhenTheAnswerComes_AlsoInsideTheDispatch(bool answeredAtOnce)
    {
        _dispatcher.AddListener(Ask, () =>
        {
            _log.Add("asked");
            if (answeredAtOnce)
            {
                _dispatcher.Dispatch(Answer);
            }
        });
        var queue = Queue(new EventDispatcherAction(_dispatcher, Ask, Answer));

        queue.Start();
        Assert.Equal(answeredAtOnce ? ["asked", "next"] : ["asked"], _log);
        if (!answeredAtOnce)
        {
            _dispatcher.Dispatch(Answer);
        }

        Assert.Equal(["asked", "next"], _log);
        Assert.False(_dispatcher.HasListener(Answer));
    }

    [Fact]
    public void DestroyingTheQueueWhileWaiting_LeavesNoListener()
    {
        var queue = Queue(new EventDispatcherAction(_dispatcher, Ask, Answer));
        queue.Start();

        queue.Destroy();
        _dispatcher.Dispatch(Answer);

        Assert.False(_dispatcher.HasListener(Answer));
        Assert.Empty(_log);
    }

    private ActionQueue Queue(IAction step)
    {
        var queue = new ActionQueue();
        queue.AddAction(step);
        queue.InvokeMethod(() => _log.Add("next"));
        return queue;
    }
}
