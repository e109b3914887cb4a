using Tarvisk.Core.Types;

namespace Vexo.Net.Push;

/// <summary>
/// The push router. Main thread only, so it takes no lock. A message goes to the subscribers of its exact run-time
/// class: subscribers of a parent class do not see it.
/// </summary>
public sealed class MessageDispatcher : IDispatcher
{
    private readonly Dictionary<Type, Subscribers> _globalSubscribers = new();

    public void Subscribe<T>(MessageHandler<T> handler)
        where T : class, IResponse
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!_globalSubscribers.TryGetValue(typeof(T), out var subscribers))
        {
            subscribers = new Subscribers<T>();
            _globalSubscribers.Add(typeof(T), subscribers);
        }

        var typed = (Subscribers<T>)subscribers;
        typed.Handlers += handler;
    }

    public void Unsubscribe<T>(MessageHandler<T> handler)
        where T : class, IResponse
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (_globalSubscribers.TryGetValue(typeof(T), out var subscribers))
        {
            // Delegate removal takes the last occurrence, so a handler added twice stays once.
            ((Subscribers<T>)subscribers).Handlers -= handler;
        }
    }

    public void UnsubscribeAll() => _globalSubscribers.Clear();

    public bool Dispatch(IResponse? message, ResponseInfo info)
    {
        if (message is null || !_globalSubscribers.TryGetValue(message.GetType(), out var subscribers))
        {
            return false;
        }

        return subscribers.Invoke(message, info);
    }

    private abstract class Subscribers
    {
        public abstract bool Invoke(IResponse message, ResponseInfo info);
    }

    private sealed class Subscribers<T> : Subscribers
        where T : class, IResponse
    {
        public MessageHandler<T>? Handlers;

        public override bool Invoke(IResponse message, ResponseInfo info)
        {
            var handlers = Handlers;
            if (handlers is null)
            {
                return false;
            }

            // Each subscriber on its own, so one that throws does not keep the next from its call.
            foreach (var handler in handlers.GetInvocationList())
            {
                HandlerGuard.Run(() => ((MessageHandler<T>)handler)((T)message, info));
            }

            return true;
        }
    }
}
