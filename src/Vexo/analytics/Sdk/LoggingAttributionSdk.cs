using Vexo.Core;

namespace Vexo.Analytics.Sdk;

/// <summary>
/// The attribution SDK of the desktop build: each call is logged by name at information level, never a token or a
/// parameter. Events before <see cref="Start"/> go nowhere.
/// </summary>
public sealed class LoggingAttributionSdk : IAttributionSdk
{
    private const string Prefix = "Attribution SDK: ";

    public bool IsStarted { get; private set; }

    public void Start(AttributionConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        IsStarted = true;
        Log.Info(Prefix + nameof(Start));
    }

    public void Pause() => Report(nameof(Pause));

    public void Resume() => Report(nameof(Resume));

    public void SetOfflineMode(bool enabled) => Report(nameof(SetOfflineMode));

    public void TrackEvent(AttributionEvent attributionEvent) => Report(nameof(TrackEvent));

    private void Report(string call)
    {
        if (IsStarted)
        {
            Log.Info(Prefix + call);
        }
    }
}
