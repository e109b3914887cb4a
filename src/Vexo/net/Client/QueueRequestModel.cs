using Tarvisk.Core.Types;
using Vexo.Net.Push;

namespace Tarvisk.NetworkClient;

/// <summary>One game request waiting for the worker.</summary>
public sealed class QueueRequestModel
{
    public QueueRequestModel(IRequest request, Type? type, Action<IResponse?, ResponseInfo>? callback, bool isSilent)
    {
        Request = request ?? throw new ArgumentNullException(nameof(request));
        Type = type;
        Callback = callback;
        IsSilent = isSilent;
    }

    public Action<IResponse?, ResponseInfo>? Callback { get; }

    public bool IsSilent { get; }

    public IRequest Request { get; }

    /// <summary>The response class the caller expects, or none.</summary>
    public Type? Type { get; }
}
