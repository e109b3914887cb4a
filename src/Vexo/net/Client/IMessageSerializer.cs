using Tarvisk.Core.Types;

namespace Tarvisk.NetworkClient;

public interface IMessageSerializer
{
    string Serialize(IRequest request);

    object? Deserialize(string text, Type type);

    object? Deserialize(byte[] data, Type type);

    List<KeyValuePair<int, string>> ParseMessages(byte[] body);
}
