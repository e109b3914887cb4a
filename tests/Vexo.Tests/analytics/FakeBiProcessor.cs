using Vexo.Analytics;

namespace Vexo.Tests.Analytics;

/// <summary>Keeps every record handed to the queue; the test decides when the stored sessions are read.</summary>
internal sealed class FakeBiProcessor : IBiEventsProcessor
{
    private Action<List<BiSessionTable>>? _ready;

    public event Action<List<BiSessionTable>>? OnInitComplete
    {
        add => _ready += value;
        remove => _ready -= value;
    }

    public List<IBiEvent> Received { get; } = new();

    public string? PlayerId { get; private set; }

    public bool Subscribed => _ready is not null;

    public void Ready(List<BiSessionTable> sessions) => _ready!.Invoke(sessions);

    /// <summary>A processor behind a freshly started BI facade, its session opened and the start records dropped.</summary>
    public static FakeBiProcessor Started()
    {
        var processor = new FakeBiProcessor();
        BiAnalytics.Reset();
        BiAnalytics.Initialize(processor, "dev", "ad", new BiDeviceFacts
        {
            IsReachable = () => true, IsIos = false, DeviceModel = "m", OsVersion = "os", GameVersion = "1",
        });
        processor.Ready([]);
        processor.Received.Clear();
        return processor;
    }

    public void Init()
    {
    }

    public void AddEvent(IBiEvent evt) => Received.Add(evt);

    public void AddEvent(IBiEvent evt, bool forse) => Received.Add(evt);

    public void SetPlayerId(string? playerUid) => PlayerId = playerUid;
}
