/*
 * Carries statistics events as key and value pairs; built empty or around an existing list.
 */
using Tarvisk.Core.Attributes;
using Tarvisk.Core.Types;
using KeyValuePair = Tarvisk.Core.Types.KeyValuePair;

namespace Vexo.Net.Messages;

/// <summary>A batch of BI events for the statistics channel.</summary>
[NetworkMethod((int)NetworkMethodId.BiStatistics)]
public class BiRequestDto : IRequest, IStatisticsRequest
{
    public BiRequestDto()
        : this(new List<KeyValuePair>())
    {
    }

    /// <summary>
    /// Keeps the caller's list without copying, so later changes to it show up in Events. Null is
    /// refused.
    /// </summary>
    public BiRequestDto(List<KeyValuePair> events)
    {
        ArgumentNullException.ThrowIfNull(events);
        Events = events;
    }

    [Json("e")]
    public List<KeyValuePair> Events { get; set; }
}
