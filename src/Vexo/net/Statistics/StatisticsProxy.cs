/*
 * Turns a raw batch into one StatisticsSender call and reduces the answer to what a statistics
 * handler receives. SetBaseUrl must supply an absolute address before SendRaw, because the request
 * is built from it.
 */
using Vexo.Net.Messages;
using Vexo.Net.Push;

namespace Tarvisk.NetworkClient;

/// <summary>The statistics channel: one exchange per batch, no queue and no retry.</summary>
public sealed class StatisticsProxy
{
    private readonly StatisticsSender _statsSender;

    public StatisticsProxy(StatisticsSender statsSender)
    {
        _statsSender = statsSender ?? throw new ArgumentNullException(nameof(statsSender));
    }

    public static string GetMethod(bool isBi) => isBi ? "200" : "201";

    public void SetBaseUrl(string url) => _statsSender.SetBaseUrl(url);

    public StatisticsResponseModel SendRaw(BaseRawStatisticsRequestModel batch, ClientInfoModel clientInfo)
    {
        ArgumentNullException.ThrowIfNull(batch);
        ArgumentNullException.ThrowIfNull(clientInfo);
        var method = GetMethod(batch.IsBi);
#pragma warning disable CS0618 // The untyped batch is what the statistics server reads.
        var message = new StatisticsRequestDto(batch.Messages);
#pragma warning restore CS0618
        var answer = _statsSender.Send(message, clientInfo, method, clientInfo.InstallId, clientInfo.ClientVersion);
        // A failed exchange arrives as an ordinary answer with method -1 and status 404. The
        // sender passes any 2xx status, but IsSuccess needs exactly 200, so a 204 is reported here
        // as not successful.
        return new StatisticsResponseModel { Body = answer.Body, Method = answer.Method, StatusCode = answer.StatusCode };
    }
}
