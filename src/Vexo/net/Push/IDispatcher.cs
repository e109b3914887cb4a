using Tarvisk.Core.Types;

namespace Vexo.Net.Push;

/// <summary>Routes server pushes to the handlers subscribed to their class.</summary>
public interface IDispatcher
{
    void Subscribe<T>(MessageHandler<T> handler)
        where T : class, IResponse;

    void Unsubscribe<T>(MessageHandler<T> handler)
        where T : class, IResponse;

    void UnsubscribeAll();

    /// <summary>Hands the message to the handlers of its exact class; false when there are none.</summary>
    bool Dispatch(IResponse? message, ResponseInfo info);
}
