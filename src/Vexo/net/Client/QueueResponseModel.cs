using Tarvisk.Core.Types;
using Vexo.Net.Push;

namespace Tarvisk.NetworkClient;

/// <summary>One result batch for the main thread.</summary>
public sealed class QueueResponseModel
{
    public QueueResponseModel(int mainMethod, IReadOnlyList<IResponse> responses, Action<IResponse?, ResponseInfo>? callback, ResponseInfo clientInfo)
    {
        MainMethod = mainMethod;
        Responses = responses;
        Callback = callback;
        ClientInfo = clientInfo;
    }

    public int MainMethod { get; }

    public IReadOnlyList<IResponse> Responses { get; }

    public Action<IResponse?, ResponseInfo>? Callback { get; }

    public ResponseInfo ClientInfo { get; }
}
