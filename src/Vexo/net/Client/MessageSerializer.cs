using System.Text;
using Tarvisk.Core.Json;
using Tarvisk.Core.Types;
using Vexo.Core;

namespace Tarvisk.NetworkClient;

/// <summary>Message bodies through the game's JSON serializer; request bodies carry no root type name.</summary>
public sealed class MessageSerializer : IMessageSerializer
{
    private static readonly JsonSerializerSettings RequestSettings = new(skipRootTypeName: true);

    /// <summary>A request that cannot be written is logged and sent with an empty body.</summary>
    public string Serialize(IRequest request)
    {
        try
        {
            return JsonMain.ToJsonStr(request, RequestSettings);
        }
        catch (Exception e)
        {
            Log.Error("[Exception]. (MessageSerializer.Serialize) :: " + e.Message);
            return string.Empty;
        }
    }

    public object? Deserialize(string text, Type type) => JsonMain.FromJsonStr(text, type);

    public object? Deserialize(byte[] data, Type type) => Deserialize(Encoding.UTF8.GetString(data), type);

    public List<KeyValuePair<int, string>> ParseMessages(byte[] body) => MessageSplitter.SplitJson(body);
}
