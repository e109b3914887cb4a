/*
 * Checks what a player's launch schedules by reading the calls that reach a recording adapter. The
 * adapter and the launch counts are reached through static members, so the process is reset before
 * and after each test.
 */
using Vexo.App;
using Vexo.Content.Notifications;
using Vexo.Engine;
using Vexo.Engine.Hosting;
using Vexo.Tests.App.Startup;
using Vexo.Tests.Content.Notifications;

namespace Vexo.Tests.App.Notifications;

public sealed class PlayerLaunchTests : IDisposable
{
    /// <summary>
    /// The second number is a delay in seconds: 79200 is 22 hours, 604800 is 7 days and 2419200 is
    /// 28 days.
    /// </summary>
    private static readonly string[] Ladder =
    [
        "send 3 79200 None", "send 4 169200 None", "send 5 252000 None", "send 6 604800 None",
        "send 7 1209600 None", "send 8 1814400 None", "send 9 2419200 Week",
    ];

    private readonly HeadlessHost _host;
    private readonly RecordingNotificationAdapter _adapter = new();

    public PlayerLaunchTests()
    {
        // The adapter is set last, so neither the reset nor the host's constructor can replace it.
        ProcessReset.All();
        _host = new HeadlessHost();
        LocalNotificationsWrapper.NotificationAdapter = _adapter;
    }

    public void Dispose()
    {
        _host.Dispose();
        ProcessReset.All();
    }

    /// <summary>What each send does: scheduling withdraws the message's id first.</summary>
    private List<string> Sends() => _adapter.Calls.Where(c => !c.StartsWith("cancel", StringComparison.Ordinal) || c == "cancel 2").ToList();

    [Fact]
    public void AUsersFirstLaunch_SchedulesTheThreeHourReminder_AndTheNextOneWithdrawsIt_MovingTheLadderOn()
    {
        VexoLocalNotificationsUtil.PlayerLaunch(7);
        Assert.Equal(["cancel 2", "send 2 10800 None", .. Ladder], Sends());
        // Range(2, 8) yields ids 2 to 9, and c[7..] skips the seven characters of "cancel ".
        Assert.Equal(Enumerable.Range(2, 8), _adapter.Calls.Where(c => c.StartsWith("cancel", StringComparison.Ordinal)).Select(c => int.Parse(c[7..])));

        // Only the recorded calls are cleared; the stored launch count stays, which makes the next
        // call a second launch.
        _adapter.Calls.Clear();
        VexoLocalNotificationsUtil.PlayerLaunch(7);

        Assert.Equal(["cancel 2", .. Ladder], Sends());
        Assert.Equal(2, Preferences.GetInt(VexoLocalNotificationsUtil.LaunchCountKey + "7"));
    }

    [Fact]
    public void TwoUsersOnOneDevice_AreCountedApart()
    {
        VexoLocalNotificationsUtil.PlayerLaunch(1);
        VexoLocalNotificationsUtil.PlayerLaunch(2);

        // Had the users shared a count, the second would have got no reminder and this would be 1.
        Assert.Equal(2, _adapter.Calls.Count(c => c == "send 2 10800 None"));
        Assert.Equal((1, 1), (Preferences.GetInt("UserLaunchCount_UserId1"), Preferences.GetInt("UserLaunchCount_UserId2")));
    }

    [Fact]
    public void WithNotificationsOff_TheLaunchIsCounted_AndNothingIsScheduled()
    {
        LocalNotificationsWrapper.IsNotificationsOn = false;

        VexoLocalNotificationsUtil.PlayerLaunch(3);

        // The list holds withdrawals too, so not even a cancel may be made.
        Assert.Empty(_adapter.Calls);
        Assert.Equal(1, Preferences.GetInt("UserLaunchCount_UserId3"));
    }
}
