using System.Net;
using System.Text;
using Tarvisk.Core;
using Tarvisk.Core.Attributes;
using Tarvisk.Core.Types;
using Tarvisk.NetworkClient;
using Tarvisk.NetworkClient.Transport;
using Vexo.Net.Push;
using Vexo.Tests.Net.Transport;

namespace Vexo.Tests.Net.Client;

[NetworkMethod(104)]
internal sealed class ProfileRequestDto : IRequest
{
}

[NetworkMethod(1)]
internal sealed class UserAuthRequestDto : IRequest
{
}

internal sealed class UnmarkedRequest : IRequest
{
}

internal class TextResponse : IResponse
{
    public int MethodName { get; set; }

    public string Text { get; set; } = string.Empty;
}

internal sealed class ProfileResponseDto : TextResponse
{
    public ProfileResponseDto() => MethodName = 104;
}

internal sealed class UserAuthResponseDto : TextResponse
{
    public UserAuthResponseDto() => MethodName = 1;
}

internal sealed class BonusResponseDto : TextResponse
{
    public BonusResponseDto() => MethodName = 12;
}

/// <summary>Stands in for the JSON layer: keeps the message text, refuses any text holding "bad".</summary>
internal sealed class TextSerializer : IMessageSerializer
{
    public string Body { get; set; } = "{\"a\":1}";

    public string Serialize(IRequest request) => Body;

    public object? Deserialize(string text, Type type)
    {
        if (text.Contains("bad", StringComparison.Ordinal))
        {
            throw new FormatException("unreadable");
        }

        var response = (TextResponse)Activator.CreateInstance(type)!;
        response.Text = text;
        return response;
    }

    public object? Deserialize(byte[] data, Type type) => Deserialize(Encoding.UTF8.GetString(data), type);

    public List<KeyValuePair<int, string>> ParseMessages(byte[] body) => MessageSplitter.SplitJson(body);
}

/// <summary>A sender over a fake server; the answers are tagged with the same salt unless a test says otherwise.</summary>
internal sealed class SenderFixture
{
    public static readonly ProtocolSecrets Secrets = ProtocolSecrets.Create("0123456789abcdefghijklmnopqrstuv", "ABCDEFGHIJKLMNOP", "!#$%&()*+,-.");

    public SenderFixture(Func<SentRequest, HttpResponseMessage> server, IMessageSerializer? serializer = null)
    {
        Handler = new FakeHttpHandler(server);
        Cipher = Secrets.CreateCipher();
        var channel = new RestNetworkClient(new RestNetworkClientAdapter(), Logger, 20000, true, true, Handler);
        Sender = new CommonSender(channel, Cache, serializer ?? Serializer, new HashGenerator(Secrets.SaltBytes), new MessageContextHelper(),
            new NetworkHelper(), Logger, Cipher);
        Sender.SetBaseUrl("https://game.test/api");
        Cache.Register(typeof(BonusResponseDto), 12);
    }

    public FakeHttpHandler Handler { get; }

    public TarviskRijndael Cipher { get; }

    public MessageCache Cache { get; } = new();

    public TextSerializer Serializer { get; } = new();

    public LogDispatcher Logger { get; } = new(true);

    /// <summary>Every line waiting in the library's log queue, oldest first.</summary>
    public List<string> Lines()
    {
        var lines = new List<string>();
        LogEvent collect = (_, e) => lines.Add(e.LogEvent.Source);
        Logger.OnLog += collect;
        for (var i = 0; i < LogDispatcher.Capacity; i++)
        {
            Logger.DispatchMessages();
        }

        Logger.OnLog -= collect;
        return lines;
    }

    public CommonSender Sender { get; }

    public ClientInfoModel Info { get; } = new("3", "1.2.0", "install-1", AuthType.Guest);

    public static string Tag(byte[] body) => TarviskMD5.ComputeHashStringWithSalt(body, Secrets.SaltBytes);

    /// <summary>An answer with "m" 104, a correct tag and any further headers.</summary>
    public static HttpResponseMessage Tagged(string body, string method = "104", params (string, string)[] headers)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        return FakeHttpHandler.Answer(HttpStatusCode.OK, bytes, [("m", method), ("h", Tag(bytes)), .. headers]);
    }

    public GameResponseModel Send(IRequest? request = null) => Sender.SendSync(request ?? new ProfileRequestDto(), Info, typeof(ProfileResponseDto));
}
