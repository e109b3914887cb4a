/*
 * Checks what ShowFirstViewCommand opens for a player: the map, a silent or visible connection, or
 * the social login. Each test sets progress, connection and reachability on a CommandRig and
 * dispatches ShowFirstViewSignal. Listeners count the map openings and collect the connection
 * requests, while the rig records views, gifts and analytics. No command answers a connection
 * request here, so a test plays the answer itself through the context's dispatcher.
 */
using Vexo.App.Commands.Social;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Commands;
using Vexo.Core;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Signals;

namespace Vexo.Tests.App.Startup;

public sealed class FirstViewCommandTests : IDisposable
{
    private readonly CommandRig _rig = new();
    private readonly List<ConnectType> _connects = new();
    private int _maps;

    public FirstViewCommandTests()
    {
        _rig.Commands.Bind<ShowFirstViewSignal>().To<ShowFirstViewCommand>();
        // Bound without a command, so a dispatch reaches only the listeners added below. The
        // bindings come first because the signals are then fetched from the container.
        _rig.Commands.Bind<OpenFirstMapSignal>();
        _rig.Commands.Bind<StartSocialConnectSignal>();
        _rig.Commands.Bind<ChangeInternetSignal>();
        _rig.Signal<OpenFirstMapSignal>().AddListener(() => _maps++);
        _rig.Signal<StartSocialConnectSignal>().AddListener(_connects.Add);
    }

    public void Dispose() => _rig.Dispose();

    private void ShowFirstView() => _rig.Signal<ShowFirstViewSignal>().Dispatch();

    /// <summary>Levels finished, connected, reachable, age; whether the map opens at once and what is shown or asked.</summary>
    [Theory]
    [InlineData(0, true, true, 30, 1, "")]
    [InlineData(0, false, false, 0, 1, "")]
    [InlineData(1, true, true, 30, 0, "connect ConnectWindow")]
    [InlineData(1, true, false, 30, 1, "")]
    [InlineData(1, false, true, 13, 0, "set SocialLoginView")]
    [InlineData(5, false, false, 40, 0, "set SocialLoginView")]
    [InlineData(1, false, true, 12, 1, "")]
    [InlineData(1, false, true, 0, 1, "")]
    public void TheFirstView_IsChosenByProgressConnectionAndAge(int finished, bool connected, bool reachable, int age, int maps, string shown)
    {
        _rig.Finished(finished);
        _rig.Player.Player.IsConnected = connected;
        // Ages 13 and 12 mark the limit for the social login offer, and an unset age of 0 counts
        // as too young. With no level finished, the map opens whatever the other values are.
        _rig.Player.Player.Age = age;
        _rig.Network.IsReachable = reachable;

        ShowFirstView();

        Assert.Equal(maps, _maps);
        // View calls are listed before connection requests whatever their real order, so this text
        // does not prove which came first.
        Assert.Equal(shown, string.Join(", ", _rig.Views.Calls.Concat(_connects.Select(c => "connect " + c))));
        Assert.Equal(["LoadingStep_11"], _rig.Analytics.CustomEvents());
    }

    /// <summary>
    /// Null stands for no answer at all, where only the time limit opens the map.
    /// </summary>
    public static TheoryData<AppEnum?> Answers => new() { AppEnum.ConnectFailed, AppEnum.ConnectCanceled, AppEnum.LoginComplete, null };

    [Theory]
    [MemberData(nameof(Answers))]
    public void AConnectedPlayerOnline_GetsTheMapAtTheFirstAnswerOrAfterFiveSeconds_AndALateAnswerIsIgnored(AppEnum? answer)
    {
        _rig.Finished(3);
        _rig.Player.Player.IsConnected = true;
        _rig.Network.IsReachable = true;
        ShowFirstView();
        // 60 frames of 4.9 / 60 s make 4.9 s, just short of the limit; the ten frames of 0.02 s
        // further down bring it to 5.1 s.
        _rig.Host.Step(60, 4.9f / 60);
        Assert.Equal(0, _maps);

        if (answer is { } result)
        {
            _rig.Context.Dispatcher.Dispatch(result);
        }
        else
        {
            _rig.Host.Step(10, 0.02f);
        }

        Assert.Equal(1, _maps);
        _rig.Context.Dispatcher.Dispatch(AppEnum.LoginComplete);
        _rig.Context.Dispatcher.Dispatch(AppEnum.ConnectFailed);
        // Six more seconds are longer than the whole limit, so a timer left running after the
        // answer would open the map a second time.
        _rig.Host.Step(60, 0.1f);
        Assert.Equal(1, _maps);
    }

    [Fact]
    public void AConnectedPlayerOffline_GetsTheMap_AndTheInternetsReturnReconnectsThroughTheBindingMadeAtRunTime()
    {
        _rig.Finished(3);
        _rig.Player.Player.IsConnected = true;

        ShowFirstView();
        Assert.Empty(_connects);
        _rig.Network.IsReachable = true;
        _rig.Signal<ChangeInternetSignal>().Dispatch(true);

        Assert.Equal(1, _maps);
        // The constructor binds this signal without a command, so the one found here was added
        // while the first view was being chosen. Binding the key again gives access to the
        // existing binding.
        Assert.Equal([typeof(SocialAutoConnectCommand)], _rig.Commands.Bind<ChangeInternetSignal>().Commands);
        Assert.Equal([ConnectType.Silent], _connects);
    }

    [Fact]
    public void APendingCustomGift_IsCollected()
    {
        _rig.Player.Gifts = [new GiftsUserData { GiftType = GiftType.Custom }];

        ShowFirstView();

        Assert.Equal([GiftType.Custom], _rig.Gifts.Collected);
    }
}
