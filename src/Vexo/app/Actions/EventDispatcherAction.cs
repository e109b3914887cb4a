using Vexo.Core.Actions;
using Vexo.Engine.Ioc;

namespace Vexo.App.Actions;

/// <summary>
/// A queue step that dispatches an event and, when given a callback event, completes when that one arrives (also
/// when it arrives during the dispatch itself); without one it completes at once. It never fails.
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

        // Listening first: an answer given inside the dispatch must not be missed.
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
        if (!_isListening)
        {
            return;
        }

        StopListening();
        Complete();
    }

    private void StopListening()
    {
        if (_isListening && _callbackEvent is not null)
        {
            _isListening = false;
            _dispatcher.RemoveListener(_callbackEvent, OnCallback);
        }
    }
}
