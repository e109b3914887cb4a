using Vexo.Core.Actions;
using Vexo.Engine.Ioc;

namespace Vexo.App.Actions;

/// <summary>
/// A queue step that dispatches an event with its data and completes at once, or, given an answer event, completes
/// when that answer arrives on the same dispatcher (also when it comes during the dispatch itself).
/// </summary>
public sealed class EventDispatcherAction : BaseAction
{
    private readonly IEventDispatcher _dispatcher;
    private readonly object _sendEvent;
    private readonly object? _callbackEvent;
    private readonly object? _data;
    private bool _isListening;

    public EventDispatcherAction(IEventDispatcher dispatcher, object sendEvent)
        : this(dispatcher, sendEvent, null, null)
    {
    }

    public EventDispatcherAction(IEventDispatcher dispatcher, object sendEvent, object? callbackEvent)
        : this(dispatcher, sendEvent, callbackEvent, null)
    {
    }

    public EventDispatcherAction(IEventDispatcher dispatcher, object sendEvent, object? callbackEvent, object? data)
    {
        _dispatcher = dispatcher ?? throw new ArgumentNullException(nameof(dispatcher));
        _sendEvent = sendEvent ?? throw new ArgumentNullException(nameof(sendEvent));
        _callbackEvent = callbackEvent;
        _data = data;
    }

    public override void Execute()
    {
        if (_callbackEvent is null)
        {
            _dispatcher.Dispatch(_sendEvent, _data);
            Complete();
            return;
        }

        // Listening first: an answer given inside the dispatch is not missed.
        _isListening = true;
        _dispatcher.AddListener(_callbackEvent, OnCallback);
        _dispatcher.Dispatch(_sendEvent, _data);
    }

    public override void Destroy()
    {
        StopListening();
        base.Destroy();
    }

    private void OnCallback()
    {
        StopListening();
        Complete();
    }

    private void StopListening()
    {
        if (_isListening)
        {
            _isListening = false;
            _dispatcher.RemoveListener(_callbackEvent!, OnCallback);
        }
    }
}
