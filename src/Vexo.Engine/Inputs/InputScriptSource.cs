using System.Numerics;
using Vexo.Engine.Drawing;

namespace Vexo.Engine.Inputs;

/// <summary>Plays an <see cref="InputScript"/> as the window's mouse and keyboard: polled once a frame, it hands the
/// events of that frame on, mapping window pixels to the surface as the window's letterbox stands at that moment. A
/// press and a release of the button in one frame are handed on in two polls, so neither is lost.</summary>
public sealed class InputScriptSource : IInputSource
{
    private readonly ScriptedInputSource _input = new();
    private readonly IReadOnlyList<InputScriptEvent> _events;
    private readonly Func<SurfaceFit> _fit;
    private readonly List<KeyCode> _released = new();
    private int _next;
    private int _frame;

    /// <param name="script">The events to play.</param>
    /// <param name="fit">Where the surface sits in the window now.</param>
    public InputScriptSource(InputScript script, Func<SurfaceFit> fit)
    {
        _events = script.Events;
        _fit = fit;
    }

    /// <summary>Whether every event has been handed on.</summary>
    public bool IsDone => _next >= _events.Count;

    public InputSnapshot Poll()
    {
        _frame++;
        foreach (var key in _released)
        {
            _input.SetKey(key, false);
        }

        _released.Clear();
        var pressedOrReleased = false;
        while (_next < _events.Count && _events[_next].Frame <= _frame)
        {
            var e = _events[_next];
            if (e.Kind == InputScriptKind.Key)
            {
                _input.SetKey(e.Key, true);
                _released.Add(e.Key);
                _next++;
                continue;
            }

            // The pointer waits for the next poll once the button changed in this one.
            if (pressedOrReleased)
            {
                break;
            }

            _next++;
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
