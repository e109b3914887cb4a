/*
 * Checks the static notification wrapper and the desktop adapter that keeps its schedule in a
 * file. The wrapper tests send calls to a recording adapter and compare its lines; the desktop
 * tests build their own adapter over a temporary folder with a fixed clock. The wrapper's adapter
 * and on/off switch are shared static state, so the wrapper is reset after each test. While a host
 * runs, the desktop adapter writes after the frame ends, so tests step the host and then wait for
 * writes before they reopen the folder.
 */
using Vexo.Content.Notifications;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Hosting;

namespace Vexo.Tests.Content.Notifications;

public sealed class LocalNotificationsTests : IDisposable
{
    /// <summary>
    /// The fixed clock, in milliseconds, makes due times exact: a delay of 90 s falls due at Now +
    /// 90_000.
    /// </summary>
    private const long Now = 1_700_000_000_000;

    /// <summary>
    /// The GUID gives each test its own folder, so a schedule written by one test is not read by
    /// another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-notif-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;
    private readonly RecordingNotificationAdapter _adapter = new();

    public LocalNotificationsTests()
    {
        _host = new HeadlessHost(new HeadlessHostOptions { PersistentDataPath = _folder });
        LocalNotificationsWrapper.NotificationAdapter = _adapter;
    }

    public void Dispose()
    {
        // The folder goes last because the host was given it as its data path.
        LocalNotificationsWrapper.Reset();
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private static MessageData Message(int id) => new() { Id = id, Title = "Vexo", Message = "Your lives are full" };

    /// <summary>
    /// Each call builds a new adapter over the same folder and clock, which is how a test imitates
    /// a restart and reads what really reached the disk.
    /// </summary>
    private DesktopNotificationAdapter Desktop() => new(_folder, () => Now);

    /// <summary>
    /// The entries are lambdas, so gathering the data sends nothing; each runs inside the test,
    /// after the constructor has set the recording adapter.
    /// </summary>
    public static TheoryData<string, Action> EveryOperation => new()
    {
        { "send", () => LocalNotificationsWrapper.SendNotification(Message(1), 60, RepeatInterval.None) },
        { "cancel", () => LocalNotificationsWrapper.CancelNotification(Message(1)) },
        { "cancel by id", () => LocalNotificationsWrapper.CancelNotification(1) },
        { "cancel list", () => LocalNotificationsWrapper.CancelAllNotifications([Message(1), Message(2)]) },
        { "clear", () => LocalNotificationsWrapper.ClearNotification(Message(1)) },
    };

    [Theory]
    [MemberData(nameof(EveryOperation))]
    public void SwitchedOff_NoOperationReachesTheAdapter(string operation, Action call)
    {
        LocalNotificationsWrapper.IsNotificationsOn = false;

        call();

        Assert.True(_adapter.Calls.Count == 0, operation);
        // The fallback of 1 would come back if nothing were stored, so 0 proves that the switch
        // was written to the preferences.
        Assert.Equal(0, Preferences.GetInt(LocalNotificationsWrapper.NotificationsOnKey, 1));
    }

    [Fact]
    public void FreshInstall_HasNotificationsOn()
    {
        // With no key stored, the value read next can come only from the default.
        Assert.False(Preferences.HasKey(LocalNotificationsWrapper.NotificationsOnKey));
        Assert.True(LocalNotificationsWrapper.IsNotificationsOn);
    }

    [Theory]
    [InlineData(60, "cancel 7|send 7 60 Week")]
    [InlineData(0, "cancel 7")]
    [InlineData(-5, "cancel 7")]
    public void Send_CancelsTheSameIdFirst_AndADelayOfZeroOrLessOnlyCancels(int delay, string calls)
    {
        LocalNotificationsWrapper.SendNotification(Message(7), delay, RepeatInterval.Week);

        // The expected text is split into one line per call, so the order counts: the cancel has
        // to come before the send.
        Assert.Equal(calls.Split('|'), _adapter.Calls);
    }

    [Fact]
    public void CancelList_CancelsEachMessageInOrder_NeverTheAdaptersCancelAll()
    {
        // The ids are out of numeric order, so a sorted cancel would show up as a difference.
        LocalNotificationsWrapper.CancelAllNotifications([Message(3), Message(1)]);

        Assert.Equal(["cancel 3", "cancel 1"], _adapter.Calls);
    }

    [Theory]
    [InlineData(RepeatInterval.Era, 36500 * 86400L)]
    [InlineData(RepeatInterval.Month, 30 * 86400L)]
    [InlineData(RepeatInterval.Week, 7 * 86400L)]
    [InlineData(RepeatInterval.Day, 86400L)]
    [InlineData(RepeatInterval.Hour, 3600L)]
    [InlineData(RepeatInterval.Minute, 60L)]
    [InlineData(RepeatInterval.Second, 1L)]
    [InlineData(RepeatInterval.Year, 0L)]
    [InlineData(RepeatInterval.None, 0L)]
    [InlineData(RepeatInterval.Weekday, 0L)]
    [InlineData(RepeatInterval.Quarter, 0L)]
    public void RepeatLength_FollowsTheTable(RepeatInterval interval, long seconds)
    {
        // Year, Weekday and Quarter give zero just as None does, so a zero length does not by
        // itself mean that no repeat was asked for.
        Assert.Equal(TimeSpan.FromSeconds(seconds), interval.ToTimeSpan());
    }

    [Theory]
    [InlineData(RepeatInterval.Week, true, 604_800_000L)]
    [InlineData(RepeatInterval.Year, true, 0L)]
    [InlineData(RepeatInterval.None, false, 0L)]
    public void DesktopSchedule_KeepsTheDueTimeAndRepeatInMilliseconds(RepeatInterval interval, bool repeats, long repeatMs)
    {
        var desktop = Desktop();

        desktop.SendNotification(Message(4), 90, interval);

        var kept = Assert.Single(desktop.Scheduled);
        // Whether it repeats is kept apart from the length: Year is repeatable with a length of 0,
        // while Week gives 7 * 86,400 * 1000 = 604,800,000 ms.
        Assert.Equal((4, Now + 90_000, repeats, repeatMs), (kept.Id, kept.FireAtMs, kept.IsRepeatable, kept.RepeatInterval));
    }

    [Fact]
    public void DesktopSchedule_ReplacesById_SurvivesARestart_AndLogsIdsAndDelaysOnly()
    {
        using var log = new LogCapture();
        var desktop = Desktop();
        desktop.SendNotification(Message(1), 60, RepeatInterval.None);
        desktop.SendNotification(Message(2), 120, RepeatInterval.Day);
        // The second send for id 1 replaces the first, so its due time becomes Now + 30_000 and no
        // second entry appears.
        desktop.SendNotification(Message(1), 30, RepeatInterval.None);
        _host.Step();
        desktop.WaitForWrites();

        var reopened = Desktop();

        Assert.Equal([(1, Now + 30_000), (2, Now + 120_000)], reopened.Scheduled.Select(n => (n.Id, n.FireAtMs)));
        Assert.Equal("Your lives are full", reopened.Scheduled[0].Text);
        // A finished write must leave no temporary file beside the schedule.
        Assert.False(File.Exists(Path.Combine(_folder, DesktopNotificationAdapter.FileName + ".tmp")));
        Assert.Contains("Notifications: scheduled 1 in 30 s", log.Messages(LogLevel.Info));
        // Checked over all levels: neither the title nor the text of a message may reach the log.
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("lives are full") || e.Message.Contains("Vexo"));
    }

    [Fact]
    public void DesktopCancelAll_CancelsEveryKeptNotification()
    {
        using var log = new LogCapture();
        var desktop = Desktop();
        desktop.SendNotification(Message(1), 60, RepeatInterval.None);
        desktop.SendNotification(Message(5), 60, RepeatInterval.Week);

        desktop.CancelAllNotifications();
        _host.Step();
        desktop.WaitForWrites();

        Assert.Empty(desktop.Scheduled);
        // A second adapter reads the folder afresh, which shows that the empty schedule was also
        // written and not only held in memory.
        Assert.Empty(Desktop().Scheduled);
        Assert.Equal(["Notifications: cancelled 1", "Notifications: cancelled 5"], log.Messages(LogLevel.Info).Where(m => m.Contains("cancelled")));
    }

    [Fact]
    public void UnreadableSchedule_IsLogged_AndTheGameGoesOnWithAnEmptyOne()
    {
        using var log = new LogCapture();
        // The JSON breaks off after a property name, so it cannot be parsed.
        File.WriteAllText(Path.Combine(_folder, DesktopNotificationAdapter.FileName), "[{\"Id\":");

        var desktop = Desktop();
        desktop.SendNotification(Message(2), 10, RepeatInterval.None);
        _host.Step();
        desktop.WaitForWrites();

        Assert.True(log.Contains(LogLevel.Error, "not valid JSON"));
        // Reopening finds the new entry, so the broken file was replaced by a readable one.
        Assert.Equal(2, Assert.Single(Desktop().Scheduled).Id);
    }

    [Fact]
    public void DesktopSchedule_ChangedManyTimesInAFrame_IsWrittenOnceAfterItsEnd_AndWithoutAWorldAtOnce()
    {
        var path = Path.Combine(_folder, DesktopNotificationAdapter.FileName);
        var desktop = Desktop();
        for (var id = 1; id <= 9; id++)
        {
            desktop.CancelNotification(id);
            desktop.SendNotification(Message(id), id * 60, RepeatInterval.None);
        }

        // Nothing may be queued yet. Waiting before the check rules out a write that is merely
        // slow, so the missing file shows that writing is held back until the frame ends.
        desktop.WaitForWrites();
        Assert.False(File.Exists(path));
        _host.Step();
        desktop.WaitForWrites();
        Assert.Equal(Enumerable.Range(1, 9), Desktop().Scheduled.Select(n => n.Id));

        // A later frame's change is written after that frame too; with no world running, at once.
        desktop.CancelNotification(3);
        _host.Step();
        desktop.WaitForWrites();
        Assert.Equal(8, Desktop().Scheduled.Count);
        _host.Dispose();
        // With the host disposed no frame will end, so the change must be on disk when the call
        // returns; hence no step and no wait before the folder is reopened.
        desktop.CancelNotification(4);
        Assert.Equal(7, Desktop().Scheduled.Count);
    }
}
