using Vexo.Analytics.Service;

namespace Vexo.Analytics.Outside;

/// <summary>The game's attribution events, through the tracker of the first scene.</summary>
public sealed class AdjustAttribution : IAttributionAnalytics
{
    public void TrackEvent(AdjustEventName eventName, bool isOnce, IReadOnlyDictionary<string, string>? parameters = null) =>
        AdjustTracker.TrackEvent(eventName.Hash, isOnce, parameters);
}
