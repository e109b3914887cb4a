/*
 * Checks how MessageDispatcher hands a pushed message to the handlers subscribed for its class.
 * xUnit builds a new instance for each test, so the dispatcher, the response info and the call
 * list start fresh. Handlers append text to the shared list, and the tests compare that list and
 * the result of Dispatch to see who ran and in what order.
 */
using Tarvisk.Core.Types;
using Vexo.Net.Messages;
using Vexo.Net.Push;

namespace Vexo.Tests.Net.Push;

public class MessageDispatcherTests
{
    /// <summary>
    /// Left unsealed because DerivedPush must extend it for the exact-class test.
    /// </summary>
    private class BasePush : IResponse
    {
        public int MethodName { get; set; } = 700;
    }

    private sealed class DerivedPush : BasePush
    {
    }

    private readonly MessageDispatcher _dispatcher = new();
    private readonly ResponseInfo _info = new(1, true);
    private readonly List<string> _calls = [];

    [Fact]
    public void Handlers_run_in_subscription_order_with_the_message_and_its_info()
    {
        var push = new DailyBonusResponseDto { Day = 3 };
        _dispatcher.Subscribe<DailyBonusResponseDto>((m, i) => _calls.Add($"first {m!.Day} {i.StatusCode}"));
        // ReferenceEquals shows that the handler receives the very objects given to Dispatch, not
        // copies.
        _dispatcher.Subscribe<DailyBonusResponseDto>((m, i) => _calls.Add($"second {ReferenceEquals(m, push)} {ReferenceEquals(i, _info)}"));

        Assert.True(_dispatcher.Dispatch(push, _info));
        Assert.Equal(["first 3 1", "second True True"], _calls);
    }

    [Fact]
    public void A_handler_added_twice_runs_twice_until_one_subscription_is_removed()
    {
        MessageHandler<DailyBonusResponseDto> handler = (_, _) => _calls.Add("bonus");
        _dispatcher.Subscribe(handler);
        _dispatcher.Subscribe(handler);

        _dispatcher.Dispatch(new DailyBonusResponseDto(), _info);
        Assert.Equal(2, _calls.Count);

        // Takes away one of the two equal subscriptions, so the next dispatch adds a single call:
        // 2 + 1 = 3.
        _dispatcher.Unsubscribe(handler);
        _dispatcher.Dispatch(new DailyBonusResponseDto(), _info);
        Assert.Equal(3, _calls.Count);

        _dispatcher.Unsubscribe(handler);
        Assert.False(_dispatcher.Dispatch(new DailyBonusResponseDto(), _info));
        Assert.Equal(3, _calls.Count);
    }

    [Fact]
    public void Only_the_exact_class_of_a_push_is_routed()
    {
        _dispatcher.Subscribe<BasePush>((_, _) => _calls.Add("base"));

        // A DerivedPush is also a BasePush, so a lookup by assignability would return true here.
        Assert.False(_dispatcher.Dispatch(new DerivedPush(), _info));
        Assert.False(_dispatcher.Dispatch(new GameUpdateResponseDto(), _info));
        // A null message has no class to look up; the result is false, not an exception.
        Assert.False(_dispatcher.Dispatch(null, _info));
        Assert.Empty(_calls);

        Assert.True(_dispatcher.Dispatch(new BasePush(), _info));
        Assert.Equal(["base"], _calls);
    }

    [Fact]
    public void Unsubscribing_everything_silences_every_class()
    {
        _dispatcher.Subscribe<DailyBonusResponseDto>((_, _) => _calls.Add("bonus"));
        _dispatcher.Subscribe<GameUpdateResponseDto>((_, _) => _calls.Add("update"));
        _dispatcher.Unsubscribe<SessionDataResponseDto>((_, _) => { }); // nothing subscribed: no effect

        _dispatcher.UnsubscribeAll();

        Assert.False(_dispatcher.Dispatch(new DailyBonusResponseDto(), _info));
        Assert.False(_dispatcher.Dispatch(new GameUpdateResponseDto(), _info));
        Assert.Empty(_calls);
    }
}
