/*
 * Send serializes a batch, tags the bytes, logs them and hands them to Exchange, which posts them
 * through HttpSender and checks the answer. Failures inside Exchange collapse into the one answer
 * built by Failed. Concurrent sends share the hash generator, guarded by a lock, and the base
 * address, read and written with volatile access.
 */
using System.Globalization;
using System.Text;
using Tarvisk.Core.Types;
using Tarvisk.NetworkClient.Transport;
using Vexo.Net.Messages;
using Vexo.Net.Push;

namespace Tarvisk.NetworkClient;

/// <summary>
/// One statistics exchange: a JSON body with its integrity tag, posted to the statistics server's address as it
/// stands. Every failure becomes status 404 with no body; nothing is thrown.
/// </summary>
public sealed class StatisticsSender
{
    public const string BiMethod = "200";

    private readonly HashGenerator _hashGenerator;
    /// <summary>
    /// Held around each use of the hash generator, so that two sends never run it at the same time.
    /// </summary>
    private readonly Lock _syncHash = new();
    private readonly HttpSender _httpSender;
    private string _baseUrl = string.Empty;

    public StatisticsSender(IStatisticsSerializer serializer, HashGenerator hashGenerator, HttpSender httpSender, ILogDispatcher logger)
    {
        Serializer = serializer ?? throw new ArgumentNullException(nameof(serializer));
        _hashGenerator = hashGenerator ?? throw new ArgumentNullException(nameof(hashGenerator));
        _httpSender = httpSender ?? throw new ArgumentNullException(nameof(httpSender));
        Logger = logger ?? throw new ArgumentNullException(nameof(logger));
    }

    public ILogDispatcher Logger { get; }

    public IStatisticsSerializer Serializer { get; }

    /// <summary>
    /// The volatile read lets a sending thread see an address set on another thread. Exchange reads
    /// it once per batch, so a change affects later requests and not one already built.
    /// </summary>
    public string BaseUrl => Volatile.Read(ref _baseUrl);

    public void SetBaseUrl(string url) => Volatile.Write(ref _baseUrl, url ?? string.Empty);

    /// <summary>
    /// Used for log lines only; any method other than "200" gets the second name.
    /// </summary>
    public static string GetStatisticsName(string method) => method == BiMethod ? "Statistics Bi" : "Statistics Mk";

    public StatisticsResponseDto Send(IStatisticsRequest request, ClientInfoModel clientInfo, string method, string advertisementId, string version)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(clientInfo);
        // Serializing and tagging happen before the try block in Exchange, so an exception from
        // either reaches the caller instead of becoming a 404.
        var text = Serializer.Serialize(request) ?? string.Empty;
        // Encoded once, and the same array is tagged and posted. Encoding or altering the text
        // again after tagging could leave the tag not matching the bytes sent.
        var body = new UTF8Encoding(false).GetBytes(text);
        var tag = Tag(body);

        var name = GetStatisticsName(method);
        Logger.AddLog(LogType.Info, string.Format(CultureInfo.InvariantCulture, ">> \"{0}\": {{ Method: {1}, Hash: {2}, Body: {3} }}",
            name, method, tag, text), null);
        var answer = Exchange(new HttpRequestModel { Body = body, Hash = tag, Method = method, AdvertisementId = advertisementId, Version = version });
        Logger.AddLog(LogType.Info, string.Format(CultureInfo.InvariantCulture, "<< \"{0}\": {{ Status: {1}, Body: {2} }}",
            name, answer.StatusCode, answer.Body), null);
        return answer;
    }

    private StatisticsResponseDto Exchange(HttpRequestModel model)
    {
        // Covers building the request as well as the exchange, so a malformed address, a time-out,
        // an oversized answer and a missing method header all end in Failed.
        try
        {
            var request = _httpSender.MakeRequest(model, BaseUrl);
            var response = _httpSender.MakeResponse(_httpSender.GetResponse(request));
            // The server's own status is dropped here: a 302 or a 500 both come back as 404, while
            // a 204 goes on to the tag check.
            if (response.StatusCode is < 200 or > 299)
            {
                return Failed();
            }

            // Not every answer carries a tag; one that does must fit its body.
            if (response.Hash != null && !string.Equals(response.Hash, Tag(new UTF8Encoding(false).GetBytes(response.Body ?? string.Empty)), StringComparison.Ordinal))
            {
                Logger.AddLog(LogType.Info, "Statistics exchange failed: the answer's tag does not fit its body.", null);
                return Failed();
            }

            return new StatisticsResponseDto { Body = response.Body, Hash = response.Hash, Method = response.Method, StatusCode = response.StatusCode };
        }
        catch (Exception e)
        {
            Logger.AddLog(LogType.Info, "Statistics exchange failed: " + e.GetType().Name + ": " + e.Message, null);
            return Failed();
        }
    }

    private string Tag(byte[] body)
    {
        lock (_syncHash)
        {
            return _hashGenerator.GenerateHash(string.Empty, body);
        }
    }

    /// <summary>
    /// Builds a new object for each failure, so no two callers share one; -1 marks that no method
    /// was answered.
    /// </summary>
    private static StatisticsResponseDto Failed() => new() { Method = -1, StatusCode = 404 };
}
