using System.Text.Json;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Storage;

namespace Vexo.Content.Notifications;

/// <summary>
/// The desktop's notification adapter. The desktop has no notification service the game can hand a schedule to, so
/// this keeps the schedule itself, in "notifications.json" of the persistent folder (written whole to a temporary
/// file, then renamed), and shows nothing. Only ids and delays are logged, never a title or a text. While a world runs
/// the file is written once for a frame however many changes the frame made (the game reschedules a dozen at once),
/// after the frame's end (by a worker where the world loads in the background, the window's); without one, at each
/// change.
/// </summary>
public sealed class DesktopNotificationAdapter : INotificationAdapter
{
    public const string FileName = "notifications.json";

    // A schedule holds a few dozen entries; anything far larger is not ours.
    private const int MaxFileBytes = 1 << 20;

    private readonly string _path;
    private readonly Func<long> _nowMs;
    private readonly List<ScheduledNotification> _scheduled;
    private readonly object _writeLock = new();
    private World? _savingAfter;
    private Task _writing = Task.CompletedTask;

    public DesktopNotificationAdapter(string persistentFolder, Func<long>? nowMs = null)
    {
        _path = Path.Combine(persistentFolder, FileName);
        _nowMs = nowMs ?? (() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        _scheduled = Load(_path);
    }

    /// <summary>The kept notifications, in the order they were first scheduled.</summary>
    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled;

    public void SendNotification(MessageData messageData, int secondsDelay, RepeatInterval repeatInterval)
    {
        ArgumentNullException.ThrowIfNull(messageData);
        var repeats = repeatInterval != RepeatInterval.None;
        var entry = new ScheduledNotification
        {
            Id = messageData.Id,
            Title = messageData.Title,
            Text = messageData.Message,
            Icon = messageData.NotificationIconName,
            IsSoundOn = messageData.IsSoundOn,
            IsVibrationOn = messageData.IsVibrationOn,
            IsBigText = messageData.IsBigText,
            FireAtMs = _nowMs() + secondsDelay * 1000L,
            IsRepeatable = repeats,
            RepeatInterval = repeats ? (long)repeatInterval.ToTimeSpan().TotalMilliseconds : 0,
        };
        var index = _scheduled.FindIndex(n => n.Id == entry.Id);
        if (index >= 0)
        {
            _scheduled[index] = entry;
        }
        else
        {
            _scheduled.Add(entry);
        }

        Save();
        Log.Info($"Notifications: scheduled {entry.Id} in {secondsDelay} s");
    }

    public void CancelNotification(MessageData message)
    {
        ArgumentNullException.ThrowIfNull(message);
        CancelNotification(message.Id);
    }

    public void CancelNotification(int notificationId)
    {
        if (_scheduled.RemoveAll(n => n.Id == notificationId) > 0)
        {
            Save();
        }

        Log.Info($"Notifications: cancelled {notificationId}");
    }

    public void CancelAllNotifications()
    {
        var ids = _scheduled.Select(n => n.Id).ToList();
        _scheduled.Clear();
        Save();
        foreach (var id in ids)
        {
            Log.Info($"Notifications: cancelled {id}");
        }
    }

    // Nothing is ever shown on the desktop, so there is nothing to clear.
    public void ClearNotification(MessageData message)
    {
    }

    public void ClearAllNotifications()
    {
    }

    /// <summary>Returns once the writes handed to the worker are on disk.</summary>
    public void WaitForWrites()
    {
        lock (_writeLock)
        {
            _writing.Wait();
        }
    }

    private void Save()
    {
        if (World.Current is not { } world)
        {
            Write(Serialized(_scheduled));
        }
        else if (_savingAfter != world)
        {
            // A world that ended before its frame did leaves its write to the next one.
            _savingAfter?.RemoveFrameCallback(FrameStage.AfterDraw, WriteAtFrameEnd);
            _savingAfter = world;
            world.AddFrameCallback(FrameStage.AfterDraw, WriteAtFrameEnd);
        }
    }

    private void WriteAtFrameEnd()
    {
        var world = _savingAfter;
        world?.RemoveFrameCallback(FrameStage.AfterDraw, WriteAtFrameEnd);
        _savingAfter = null;
        if (world is not { Resources.DecodesInBackground: true })
        {
            // A host that steps frames for tests keeps every file change inside its frame.
            Write(Serialized(_scheduled));
            return;
        }

        // The file is flushed to the disk, which can take a frame's time: a worker writes it, one write after another.
        // Entries are replaced, never changed, so a copy of the list is the schedule as this frame left it.
        var entries = _scheduled.ToList();
        lock (_writeLock)
        {
            _writing = _writing.ContinueWith(_ => Write(Serialized(entries)), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    private static string Serialized(List<ScheduledNotification> entries) => JsonSerializer.Serialize(entries, ScheduleJson.Default.ListScheduledNotification);

    private void Write(string text)
    {
        try
        {
            AtomicFile.WriteAllText(_path, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Notifications: the schedule could not be saved to {_path}: {e.Message}");
        }
    }

    private static List<ScheduledNotification> Load(string path)
    {
        try
        {
            var bytes = RegularFile.ReadAllBytes(path, MaxFileBytes);
            return bytes is null ? new() : JsonSerializer.Deserialize(bytes, ScheduleJson.Default.ListScheduledNotification)?.Where(n => n is not null).ToList() ?? new();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"Notifications: the schedule in {path} is unreadable ({(e is JsonException ? "not valid JSON" : e.Message)}); starting with none.");
            return new();
        }
    }
}
