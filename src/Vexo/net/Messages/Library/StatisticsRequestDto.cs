/*
 * Carries statistics events with no NetworkMethod attribute, so GetNetworkEventFromClass returns 0
 * for this class.
 */
using Tarvisk.Core.Types;
using KeyValuePair = Tarvisk.Core.Types.KeyValuePair;

namespace Vexo.Net.Messages;

/// <summary>An untyped batch of statistics events.</summary>
[Obsolete("Use BiRequestDto or MarketingsRequestDto instead.")]
public class StatisticsRequestDto : IRequest, IStatisticsRequest
{
    public StatisticsRequestDto()
        : this(new List<KeyValuePair>())
    {
    }

    /// <summary>
    /// Stores the given list without copying it, so the caller and the request share it; null
    /// throws.
    /// </summary>
    public StatisticsRequestDto(List<KeyValuePair> events)
    {
        ArgumentNullException.ThrowIfNull(events);
        Events = events;
    }

    public List<KeyValuePair> Events { get; set; }
}
