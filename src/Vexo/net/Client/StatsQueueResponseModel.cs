using Vexo.Net.Push;

namespace Tarvisk.NetworkClient;

public sealed class StatsQueueResponseModel
{
    public StatsQueueResponseModel(StatisticsMessageHandler? callback, ResponseInfo clientInfo, StatisticsResponseModel? model)
    {
        Callback = callback;
        ClientInfo = clientInfo;
        Model = model;
    }

    public StatisticsMessageHandler? Callback { get; }

    public ResponseInfo ClientInfo { get; }

    public StatisticsResponseModel? Model { get; }
}
