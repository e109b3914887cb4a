using Tarvisk.Core.Json;
using Tarvisk.Core.Types;

namespace Tarvisk.NetworkClient;

/// <summary>Statistics batches with the serializer's default settings.</summary>
public sealed class StatisticsSerializer : IStatisticsSerializer
{
    public string Serialize(IStatisticsRequest request) => JsonMain.ToJsonStr(request);
}
