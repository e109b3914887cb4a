/*
 * Carries marketing events under the key "e" and is tied by its attribute to MarketingStatistics,
 * id 201.
 */
using Tarvisk.Core.Attributes;
using Tarvisk.Core.Types;
using KeyValuePair = Tarvisk.Core.Types.KeyValuePair;

namespace Vexo.Net.Messages;

/// <summary>A batch of marketing events for the statistics channel.</summary>
[NetworkMethod((int)NetworkMethodId.MarketingStatistics)]
public class MarketingRequestDto : IRequest, IStatisticsRequest
{
    public MarketingRequestDto()
        : this(new List<KeyValuePair>())
    {
    }

    /// <summary>
    /// Keeps the caller's list itself rather than a copy, so events added to it later also appear
    /// in this request.
    /// </summary>
    public MarketingRequestDto(List<KeyValuePair> events)
    {
        ArgumentNullException.ThrowIfNull(events);
        Events = events;
    }

    [Json("e")]
    public List<KeyValuePair> Events { get; set; }
}
