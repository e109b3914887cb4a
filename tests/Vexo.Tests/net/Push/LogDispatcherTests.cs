/*
 * Checks LogDispatcher as a bounded queue between code that logs and the handlers of OnLog. AddLog
 * only stores a line; DispatchMessages takes out one line per call and raises the event for it.
 * Each test creates its own dispatcher, and its handler records sender and event in _released,
 * which is empty at the start because xUnit creates a new instance per test.
 */
using Vexo.Net.Push;

namespace Vexo.Tests.Net.Push;

public class LogDispatcherTests
{
    private readonly List<(object Sender, ILogEvent Event)> _released = [];

    [Fact]
    public void A_burst_keeps_its_first_ten_lines_and_releases_one_per_call_in_order()
    {
        var dispatcher = new LogDispatcher(isEnabled: true);
        dispatcher.OnLog += (sender, args) => _released.Add((sender, args.LogEvent));
        for (var i = 0; i < 12; i++)
        {
            dispatcher.AddLog(LogType.Info, "line " + i, null);
        }

        dispatcher.DispatchMessages();
        Assert.Single(_released);

        // Nine lines are left, so twelve more calls drain the queue and also run on an empty one,
        // which must release nothing.
        for (var i = 0; i < 12; i++)
        {
            dispatcher.DispatchMessages();
        }

        Assert.Equal(Enumerable.Range(0, 10).Select(i => "line " + i), _released.Select(r => r.Event.Source));
        Assert.All(_released, r => Assert.Same(dispatcher, r.Sender));
    }

    [Fact]
    public void A_line_keeps_its_type_and_exception()
    {
        var dispatcher = new LogDispatcher(isEnabled: true);
        dispatcher.OnLog += (sender, args) => _released.Add((sender, args.LogEvent));
        var failure = new InvalidOperationException("boom");

        dispatcher.AddLog(LogType.Error, "failed", failure);
        dispatcher.DispatchMessages();

        var model = Assert.IsType<LogEventModel>(Assert.Single(_released).Event);
        Assert.Equal((LogType.Error, "failed"), (model.Type, model.Source));
        Assert.Same(failure, model.Ex);
    }

    [Fact]
    public void A_disabled_dispatcher_queues_nothing()
    {
        var dispatcher = new LogDispatcher(isEnabled: false);
        dispatcher.OnLog += (sender, args) => _released.Add((sender, args.LogEvent));

        dispatcher.AddLog(LogType.Error, "failed", null);
        dispatcher.DispatchMessages();

        Assert.Empty(_released);
    }

    [Fact]
    public void A_line_taken_without_handlers_is_lost_and_a_removed_handler_hears_nothing()
    {
        var dispatcher = new LogDispatcher(isEnabled: true);
        // Kept in a variable because -= needs an equal delegate; a second lambda with the same
        // body would not remove the first.
        LogEvent handler = (sender, args) => _released.Add((sender, args.LogEvent));
        dispatcher.AddLog(LogType.Warn, "nobody listens", null);
        // This call takes the line out although nobody is subscribed, so the handler added next
        // finds nothing to receive.
        dispatcher.DispatchMessages();

        dispatcher.OnLog += handler;
        dispatcher.DispatchMessages();
        Assert.Empty(_released);

        dispatcher.OnLog -= handler;
        dispatcher.AddLog(LogType.Warn, "still nobody", null);
        dispatcher.DispatchMessages();
        Assert.Empty(_released);
    }

    [Fact]
    public void A_handler_may_log_while_a_line_is_released()
    {
        var dispatcher = new LogDispatcher(isEnabled: true);
        dispatcher.OnLog += (sender, args) =>
        {
            _released.Add((sender, args.LogEvent));
            // Logs only on the first release; otherwise each released line would queue another.
            if (_released.Count == 1)
            {
                dispatcher.AddLog(LogType.Info, "from the handler", null);
            }
        };
        dispatcher.AddLog(LogType.Info, "first", null);

        dispatcher.DispatchMessages();
        // Releases the line that the handler queued during the first call.
        dispatcher.DispatchMessages();

        Assert.Equal(["first", "from the handler"], _released.Select(r => r.Event.Source));
    }
}
