using Vexo.Engine.Drawing;

namespace Vexo.Engine.Inputs;

/// <summary>Plays an <see cref="InputScript"/> as the window's mouse and keyboard: polled once a frame, it hands the
/// events of that frame on, mapping window pixels to the surface as the window's letterbox stands at that moment. A
/// press and a release of the button in one frame are handed on in two polls, so neither is lost. A wait is asked
/// about once a poll, never in a poll that handed an event on (that event has not been played yet).</summary>
public sealed class InputScriptSource : IInputSource
{
    private readonly ScriptedInputSource _input = new();
    private readonly IReadOnlyList<InputScriptEvent> _events;
    private readonly Func<SurfaceFit> _fit;
    private readonly Func<string, bool> _isWaiting;
    private readonly Action _shot;
    private readonly List<KeyCode> _released = new();
    private int _next;
    private int _frame;
    private int _counted;

    /// <param name="script">The events to play.</param>
    /// <param name="fit">Where the surface sits in the window now.</param>
    /// <param name="isWaiting">Whether the named screen waits for the player in the frame last drawn; without it, a
    /// wait is never met.</param>
    /// <param name="shot">Takes the run's picture in this frame; called for the script's shot.</param>
    public InputScriptSource(InputScript script, Func<SurfaceFit> fit, Func<string, bool>? isWaiting = null, Action? shot = null)
    {
        _events = script.Events;
        _fit = fit;
        _isWaiting = isWaiting ?? (static _ => false);
        _shot = shot ?? (static () => { });
    }

    /// <summary>Whether every event has been handed on.</summary>
    public bool IsDone => _next >= _events.Count;

    /// <summary>The event the script stands at, or null once it is done.</summary>
    public InputScriptEvent? Next => IsDone ? null : _events[_next];

    public InputSnapshot Poll()
    {
        _frame++;
        foreach (var key in _released)
        {
            _input.SetKey(key, false);
        }

        _released.Clear();
        var pressedOrReleased = false;
        var handed = false;
        while (_next < _events.Count && _events[_next].Frame <= _frame - _counted)
        {
            var e = _events[_next];
            switch (e.Kind)
            {
                case InputScriptKind.Wait:
                    if (handed || !_isWaiting(e.View!))
                    {
                        return _input.Poll();
                    }

                    // Met in the frame last drawn: this poll's frame is the first of the frames below it.
                    _counted = _frame - 1;
                    _next++;
                    continue;
                case InputScriptKind.Shot:
                    _next++;
                    _shot();
                    continue;
                case InputScriptKind.Key:
                    _input.SetKey(e.Key, true);
                    _released.Add(e.Key);
                    _next++;
                    handed = true;
                    continue;
            }

            // The pointer waits for the next poll once the button changed in this one.
            if (pressedOrReleased)
            {
                break;
            }

            _next++;
            handed = true;
            _input.MousePosition = _fit().WindowToSurface(e.Window);
            if (e.Kind != InputScriptKind.Move)
            {
                _input.SetButton(0, e.Kind == InputScriptKind.Down);
                pressedOrReleased = true;
            }
        }

        return _input.Poll();
    }
}
