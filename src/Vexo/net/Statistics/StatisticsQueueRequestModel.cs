/*
 * Pairs a batch with the handler for its outcome. The batch is required; the callback may be null,
 * so check it before calling.
 */
using Vexo.Net.Push;

namespace Tarvisk.NetworkClient;

public sealed class StatisticsQueueRequestModel
{
    public StatisticsQueueRequestModel(BaseRawStatisticsRequestModel rawRequest, StatisticsMessageHandler? callback)
    {
        RawRequest = rawRequest ?? throw new ArgumentNullException(nameof(rawRequest));
        Callback = callback;
    }

    public StatisticsMessageHandler? Callback { get; }

    public BaseRawStatisticsRequestModel RawRequest { get; }
}
