/*
 * Checks the two halves of message framing without any transport: splitting an answer body into
 * messages with their ids, and building the ordered request headers.
 */
using Tarvisk.NetworkClient;

namespace Vexo.Tests.Net.Client;

public class FramingTests
{
    /// <summary>
    /// The splitter counts braces without parsing JSON, so braces inside strings count too: "{ok}"
    /// balances out, while a lone "}" ends its message early and the rest yields nothing. The id is
    /// the first "m": directly followed by digits, at any depth. A nested 7 therefore wins over a
    /// later 104, and "m": 5 with a space is passed over for 9. A message left unclosed is dropped.
    /// </summary>
    public static TheoryData<string, int[], string[]> Bodies => new()
    {
        { "[{\"m\":104,\"a\":1},{\"m\":12}]", [104, 12], ["{\"m\":104,\"a\":1}", "{\"m\":12}"] },
        { "[{\"o\":{\"m\":7},\"m\":104}]", [7], ["{\"o\":{\"m\":7},\"m\":104}"] },
        { "[{\"m\":104,\"s\":\"{ok}\"}]", [104], ["{\"m\":104,\"s\":\"{ok}\"}"] },
        { "[{\"m\":104,\"s\":\"}\"},{\"m\":12}]", [104], ["{\"m\":104,\"s\":\"}"] },
        { "[{\"m\":104},{\"m\":12", [104], ["{\"m\":104}"] },
        { "[{\"m\": 5,\"m\":9}]", [9], ["{\"m\": 5,\"m\":9}"] },
        { "[]", [], [] },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Answers_split_by_brace_counting_with_the_first_m_number_as_id(string body, int[] ids, string[] texts)
    {
        var messages = MessageSplitter.SplitJson(System.Text.Encoding.UTF8.GetBytes(body));
        Assert.Equal(ids, messages.Select(m => m.Key));
        Assert.Equal(texts, messages.Select(m => m.Value));
    }

    /// <summary>
    /// An empty session id leaves s out, and the final flag adds t. Both come after the five fixed
    /// headers, whose order is part of the check.
    /// </summary>
    [Fact]
    public void Headers_come_in_protocol_order_with_t_and_s_only_when_due()
    {
        var helper = new MessageContextHelper();

        var first = helper.CreateNetworkClientRequest(104, "id-1", [1], "3", "1.0", "TAG", "", false);
        var resend = helper.CreateNetworkClientRequest(104, "id-2", [1], "3", "1.0", "TAG", "sess", true);

        Assert.Equal(["h", "c", "m", "i", "v"], first.Headers.Select(h => h.Key));
        Assert.Equal(["h:TAG", "c:3", "m:104", "i:id-2", "v:1.0", "t:1", "s:sess"], resend.Headers.Select(h => h.Key + ":" + h.Value));
    }

    /// <summary>
    /// Each row spoils one argument, and ParamName must name it. ThrowsAny also accepts derived
    /// types such as ArgumentNullException.
    /// </summary>
    [Theory]
    [InlineData(0, "id", "3", "1.0", "TAG", "method")]
    [InlineData(1, "", "3", "1.0", "TAG", "messageId")]
    [InlineData(1, "id", "", "1.0", "TAG", "clientType")]
    [InlineData(1, "id", "3", "", "TAG", "clientVersion")]
    [InlineData(1, "id", "3", "1.0", "", "messageHash")]
    public void Framing_refuses_missing_parts_by_name(int method, string id, string type, string version, string tag, string name)
    {
        var e = Assert.ThrowsAny<ArgumentException>(() => new MessageContextHelper().CreateNetworkClientRequest(method, id, [], type, version, tag, null, false));
        Assert.Equal(name, e.ParamName);
    }
}
