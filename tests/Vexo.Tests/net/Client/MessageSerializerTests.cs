/*
 * Runs the sender with the game's real MessageSerializer in place of the fixture's own, so that
 * attributes, type lookup and JSON parsing are tested together. The HTTP side is still faked.
 */
using System.Text;
using Tarvisk.NetworkClient;
using Vexo.Core;
using Vexo.Net.Messages;

namespace Vexo.Tests.Net.Client;

public class MessageSerializerTests
{
    [Fact]
    public void A_real_request_and_answer_travel_through_the_game_serializer()
    {
        // Id 101 answers the request, and 13 is a push that the real serializer must resolve to
        // ErrorResponseDto.
        var fixture = new SenderFixture(_ => SenderFixture.Tagged("[{\"m\":101},{\"m\":13,\"Errors\":[{\"Code\":5,\"Message\":\"late\"}]}]", "101"),
            new MessageSerializer());

        var result = fixture.Sender.SendSync(new DeviceInfoRequestDto { DeviceName = "pc" }, fixture.Info, typeof(DeviceInfoResponseDto));

        var sent = fixture.Handler.Sent[0];
        Assert.Equal("101", sent.Header("m"));
        var body = Encoding.UTF8.GetString(sent.Body);
        Assert.Contains("\"dn\":\"pc\"", body);
        // The method id travels in the m header only, so it must not be repeated in the JSON.
        Assert.DoesNotContain("\"m\"", body);
        Assert.Equal(1, result.Status);
        Assert.IsType<DeviceInfoResponseDto>(result.Responses[0]);
        var error = Assert.IsType<ErrorResponseDto>(result.Responses[1]);
        Assert.Equal(5, Assert.Single(error.Errors!).Code);
    }

    [Fact]
    public void A_main_answer_that_is_not_json_is_a_logged_failure()
    {
        using var log = new LogCapture();
        // The braces balance, so the message is still split off and recognised as the main answer
        // by its id. Only parsing the missing dn value fails, which gives status 8 and not 536.
        var fixture = new SenderFixture(_ => SenderFixture.Tagged("[{\"m\":101,\"dn\":}]", "101"), new MessageSerializer());

        var result = fixture.Sender.SendSync(new DeviceInfoRequestDto(), fixture.Info, typeof(DeviceInfoResponseDto));

        Assert.Equal(8, result.Status);
        Assert.True(result.HasError);
        Assert.True(log.Contains(LogLevel.Error, "Main method is missing"));
    }
}
