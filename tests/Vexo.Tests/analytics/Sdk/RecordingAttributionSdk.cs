/*
 * Records attribution calls as text lines in call order and sends nothing. Start also keeps the
 * configuration and sets IsStarted, which Pause leaves set.
 */
using Vexo.Analytics.Sdk;

namespace Vexo.Tests.Analytics.Sdk;

internal sealed class RecordingAttributionSdk : IAttributionSdk
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Holds the whole events, because the lines in Calls carry only the token.
    /// </summary>
    public List<AttributionEvent> Tracked { get; } = new();

    public AttributionConfig? Config { get; private set; }

    public bool IsStarted { get; private set; }

    public void Start(AttributionConfig config)
    {
        Config = config;
        IsStarted = true;
        Calls.Add("Start");
    }

    public void Pause() => Calls.Add("Pause");

    public void Resume() => Calls.Add("Resume");

    public void SetOfflineMode(bool enabled) => Calls.Add($"SetOfflineMode {enabled}");

    public void TrackEvent(AttributionEvent attributionEvent)
    {
        Calls.Add("TrackEvent " + attributionEvent.Token);
        Tracked.Add(attributionEvent);
    }
}
