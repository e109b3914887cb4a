using Tarvisk.Core.Types;

namespace Tarvisk.NetworkClient;

public interface IStatisticsSerializer
{
    string Serialize(IStatisticsRequest request);
}
