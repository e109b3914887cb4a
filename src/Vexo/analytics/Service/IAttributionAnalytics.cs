using Vexo.Analytics.Outside;

namespace Vexo.Analytics.Service;

/// <summary>What the game reports to the attribution service.</summary>
public interface IAttributionAnalytics
{
    /// <summary>An attribution event; a once-only one goes at most once per installation.</summary>
    void TrackEvent(AdjustEventName eventName, bool isOnce, IReadOnlyDictionary<string, string>? parameters = null);
}
