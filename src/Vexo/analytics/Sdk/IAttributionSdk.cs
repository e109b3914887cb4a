namespace Vexo.Analytics.Sdk;

/// <summary>The attribution service's SDK.</summary>
public interface IAttributionSdk
{
    /// <summary>Whether <see cref="Start"/> has run (the SDK has an instance).</summary>
    bool IsStarted { get; }

    void Start(AttributionConfig config);

    void Pause();

    void Resume();

    void SetOfflineMode(bool enabled);

    void TrackEvent(AttributionEvent attributionEvent);
}
