using Tarvisk.NetworkClient;
using Vexo.Core;

namespace Vexo.Tests.Net.Client;

public class RegistryTests
{
    [Fact]
    public void The_first_registration_of_a_method_id_wins()
    {
        var cache = new MessageCache();
        cache.Register(typeof(ProfileResponseDto), 13);
        cache.Register(typeof(BonusResponseDto), 13);
        Assert.Equal(typeof(ProfileResponseDto), cache.GetTypeFor(13));
        Assert.Null(cache.GetTypeFor(14));
    }

    [Fact]
    public void The_log_queue_holds_ten_and_releases_one_per_call_in_order()
    {
        var logger = new LogDispatcher(true);
        var released = new List<string>();
        logger.OnLog += (_, e) => released.Add(e.LogEvent.Source);
        for (var i = 0; i < 12; i++)
        {
            logger.AddLog(LogType.Info, "line " + i);
        }

        for (var i = 0; i < 12; i++)
        {
            logger.DispatchMessages();
        }

        Assert.Equal(Enumerable.Range(0, 10).Select(i => "line " + i), released);
    }

    [Fact]
    public void A_disabled_log_queues_nothing_but_errors_still_reach_the_process_log()
    {
        using var log = new LogCapture();
        var logger = new LogDispatcher(false);
        var released = 0;
        logger.OnLog += (_, _) => released++;

        logger.AddLog(LogType.Info, "chatter");
        logger.AddLog(LogType.Error, "broken answer");
        logger.DispatchMessages();

        Assert.Equal(0, released);
        Assert.False(log.Contains(LogLevel.Info, "chatter"));
        Assert.True(log.Contains(LogLevel.Error, "broken answer"));
    }
}
