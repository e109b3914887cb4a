using Tarvisk.NetworkClient;

namespace Vexo.Tests.Net.Client;

public class StatusTableTests
{
    [Theory]
    [InlineData(-1, "Unknown HttpStatusCode \"{0}\"")]
    [InlineData(520, "Bad message cache. Source: {0}, calculated: {1}")]
    [InlineData(537, "Install id is empty")]
    public void The_older_table_gives_the_text_of_a_code(int code, string text)
    {
        HttpHeaderErrorCache.ResetCache();
        Assert.Equal(text, HttpHeaderErrorCache.Get(code));
    }

    [Fact]
    public void A_missing_code_or_a_cleared_table_is_an_error_until_reset()
    {
        HttpHeaderErrorCache.ResetCache();
        Assert.Throws<KeyNotFoundException>(() => HttpHeaderErrorCache.Get(538));
        HttpHeaderErrorCache.ClearCache();
        Assert.Throws<KeyNotFoundException>(() => HttpHeaderErrorCache.Get(1));
        HttpHeaderErrorCache.ResetCache();
        Assert.Equal("Success", HttpHeaderErrorCache.Get(1));
    }
}
