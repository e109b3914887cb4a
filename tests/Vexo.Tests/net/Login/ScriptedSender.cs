using Tarvisk.Core.Types;
using Tarvisk.NetworkClient;

namespace Vexo.Tests.Net.Login;

/// <summary>A sender that answers from a script of results, one per call, and records the addresses it was given.</summary>
internal sealed class ScriptedSender : ISender
{
    private readonly Func<IRequest, ClientInfoModel, GameResponseModel> _answer;

    public ScriptedSender(Func<IRequest, ClientInfoModel, GameResponseModel> answer) => _answer = answer;

    public List<string> Urls { get; } = new();

    /// <summary>(address in force, request) of every send.</summary>
    public List<(string? Url, IRequest Request, int Attempt)> Sent { get; } = new();

    public GameResponseModel Send(IRequest request, ClientInfoModel clientInfo, Type? responseType, bool isSilent)
    {
        Sent.Add((Urls.LastOrDefault(), request, clientInfo.Attempt));
        return _answer(request, clientInfo);
    }

    public void SetBaseUrl(string url) => Urls.Add(url);

    public static GameResponseModel Ok(int method, params IResponse[] responses)
    {
        var result = new GameResponseModel { Method = method, Status = 1 };
        result.Responses.AddRange(responses);
        return result;
    }

    public static GameResponseModel Failed(int method, int status)
        => new() { Method = method, Status = status, HasError = true, ErrorMessage = "failed " + status };
}
