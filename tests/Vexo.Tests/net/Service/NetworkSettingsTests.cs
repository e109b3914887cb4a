/*
 * Checks how NetworkSettings.Load combines a packed JSON text with environment variables, and when
 * the result counts as configured. Both login servers and secrets are needed; a missing or
 * malformed value leaves the game offline instead of throwing. The environment is passed in as a
 * function, so no real variable is read or changed.
 */
using Tarvisk.NetworkClient.Transport;
using Vexo.Core;
using Vexo.Net.Service;

namespace Vexo.Tests.Net.Service;

public class NetworkSettingsTests
{
    /// <summary>
    /// A complete, valid set, so a test that changes one value knows that this value caused the
    /// outcome.
    /// </summary>
    private const string Packed = "{\"loginUrls\":\"https://a.test/,https://b.test/\",\"key\":\"0123456789abcdefghijklmnopqrstuv\",\"iv\":\"ABCDEFGHIJKLMNOP\",\"salt\":\"!#$%&()*+,-.\"}";

    [Theory]
    [InlineData("https://a.test/,https://b.test/,", new[] { "https://a.test/", "https://b.test/" })]
    [InlineData(",,https://a.test/", new[] { "https://a.test/" })]
    [InlineData("", new string[0])]
    [InlineData(null, new string[0])]
    public void The_login_list_drops_empty_pieces(string? text, string[] expected)
        => Assert.Equal(expected, NetworkSettings.SplitUrls(text));

    [Fact]
    public void The_packed_text_configures_and_the_environment_overrides_the_servers()
    {
        var packed = NetworkSettings.Load(Packed, _ => null);
        // Answers for the login variable alone. The override replaces the whole packed list and is
        // not added to it.
        var overridden = NetworkSettings.Load(Packed, name => name == NetworkSettings.LoginUrlsVariable ? "https://c.test/" : null);

        Assert.True(packed.IsConfigured);
        Assert.Equal(["https://a.test/", "https://b.test/"], packed.LoginUrls);
        Assert.Equal(["https://c.test/"], overridden.LoginUrls);
    }

    /// <summary>
    /// In turn: nothing at all, servers without secrets, and secrets without servers.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"loginUrls\":\"https://a.test/\"}")]
    [InlineData("{\"key\":\"0123456789abcdefghijklmnopqrstuv\",\"iv\":\"ABCDEFGHIJKLMNOP\",\"salt\":\"!#$%&()*+,-.\"}")]
    public void Without_servers_or_secrets_the_game_is_offline(string? packed)
        => Assert.False(NetworkSettings.Load(packed, _ => null).IsConfigured);

    /// <summary>
    /// The first text is valid JSON with a key of the wrong length; the second breaks off in the
    /// middle of the key. Both contain the words searched for in the log below.
    /// </summary>
    [Theory]
    [InlineData("{\"loginUrls\":\"https://a.test/\",\"key\":\"short-secret\",\"iv\":\"ABCDEFGHIJKLMNOP\",\"salt\":\"!#$%&()*+,-.\"}")]
    [InlineData("{\"loginUrls\":\"https://a.test/\",\"key\":\"short-secret")]
    public void A_malformed_set_is_logged_without_its_values_and_leaves_the_game_offline(string packed)
    {
        using var log = new LogCapture();

        var settings = NetworkSettings.Load(packed, _ => null);

        Assert.False(settings.IsConfigured);
        Assert.True(log.Contains(LogLevel.Error, "playing offline"));
        Assert.DoesNotContain(log.Entries, e => e.ToString()!.Contains("short-secret", StringComparison.Ordinal));
    }

    /// <summary>
    /// The bound may be a JSON number or a string, and the environment wins: 1024 over 65536. It is
    /// filled in even though these texts hold no servers or secrets.
    /// </summary>
    [Theory]
    [InlineData(null, null, RestClient.DefaultMaxResponseBytes)]
    [InlineData("{\"maxAnswerBytes\":65536}", null, 65536)]
    [InlineData("{\"maxAnswerBytes\":\"65536\"}", "1024", 1024)]
    public void The_answer_bound_is_a_setting_with_a_default(string? packed, string? environment, long expected)
        => Assert.Equal(expected, NetworkSettings.Load(packed, name => name == NetworkSettings.MaxAnswerBytesVariable ? environment : null).MaxAnswerBytes);

    [Theory]
    [InlineData("0")]
    [InlineData("-5")]
    [InlineData("lots")]
    public void A_bad_answer_bound_leaves_the_game_offline(string limit)
    {
        using var log = new LogCapture();
        // Packed is otherwise valid, so the zero, negative or non-numeric limit is what takes the
        // game offline.
        Assert.False(NetworkSettings.Load(Packed, name => name == NetworkSettings.MaxAnswerBytesVariable ? limit : null).IsConfigured);
        Assert.True(log.Contains(LogLevel.Error, "maxAnswerBytes"));
    }
}
