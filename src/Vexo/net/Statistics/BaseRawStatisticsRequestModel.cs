/*
 * Wraps a list of records and lets the subclass decide their kind: StatisticsProxy reads IsBi to
 * choose the method it sends, "200" for RawBiRequestModel and "201" for RawMarketingRequestModel,
 * which keeps the base value.
 */
using KeyValuePair = Tarvisk.Core.Types.KeyValuePair;

namespace Tarvisk.NetworkClient;

/// <summary>A batch of analytics records for the statistics server.</summary>
public abstract class BaseRawStatisticsRequestModel
{
    protected BaseRawStatisticsRequestModel(List<KeyValuePair> messages)
    {
        Messages = messages ?? throw new ArgumentNullException(nameof(messages));
    }

    /// <summary>
    /// The caller's own list, not a copy, so changes made to it before the batch is serialized are
    /// sent too.
    /// </summary>
    public List<KeyValuePair> Messages { get; }

    /// <summary>BI events (method 200) rather than marketing events (201).</summary>
    public virtual bool IsBi => false;
}

public sealed class RawBiRequestModel : BaseRawStatisticsRequestModel
{
    public RawBiRequestModel(List<KeyValuePair> messages)
        : base(messages)
    {
    }

    public override bool IsBi => true;
}

public sealed class RawMarketingRequestModel : BaseRawStatisticsRequestModel
{
    public RawMarketingRequestModel(List<KeyValuePair> messages)
        : base(messages)
    {
    }
}
