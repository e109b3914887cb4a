/*
 * Stands in for the outside analytics service and stores what goes through CustomEvent, while the
 * other calls of the interface are accepted and dropped. Tests read the start-up's progress from
 * LoadingSteps, which is filtered out of the same event list.
 */
using Vexo.Analytics.Service;
using Vexo.Player.Models;

namespace Vexo.Tests.App.Startup;

/// <summary>Keeps the product-analytics events the game sends, in order.</summary>
internal sealed class RecordingAnalytics : IOutsideAnalytics
{
    public List<(string Name, AnalyticParams Parameters)> Events { get; } = new();

    /// <summary>
    /// Evaluated anew at each enumeration, so it follows Events as it grows; an event added during
    /// the enumeration makes it throw.
    /// </summary>
    public IEnumerable<string> Names => Events.Select(e => e.Name);

    /// <summary>
    /// Copied into a new list at each read, so a result kept by a test does not grow with later
    /// events.
    /// </summary>
    public IReadOnlyList<string> LoadingSteps => Names.Where(n => n.StartsWith("LoadingStep_", StringComparison.Ordinal)).ToList();

    public void CustomEvent(string name, AnalyticParams parameters) => Events.Add((name, parameters));

    public void SetUserData(IReadOnlyDictionary<string, object> data) { }
    public void SetUserDataEntry(string name, object value) { }
    public void SetUserEmail(string email) { }
    public void SetUserPhoto(string photoUrl) { }
    public void SetUserGender(int gender) { }
    public void SocialConnect() { }
    public void LevelUp(int level, IReadOnlyDictionary<string, int> balances) { }
    public void CurrentLevel(int level) { }
    public void TutorialStep(int step) { }
    public void CurrencyAccrual(int amount, string currency, bool purchased) { }
    public void StartProgression(string eventId) { }
    public void EndProgression(string eventId, int durationSeconds, bool success,
        IReadOnlyDictionary<string, int> earned, IReadOnlyDictionary<string, int> spent) { }
    public void TrackAttributionOnce(string eventName, string? partnerId = null) { }
    public void TrackMarketingLogin(PlayerModel player, string language, string? advertisingId) { }
    public void TrackMarketingEvent(int eventId) { }
}
