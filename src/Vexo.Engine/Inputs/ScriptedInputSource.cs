using System.Numerics;

namespace Vexo.Engine.Inputs;

/// <summary>Input set by a test: move the pointer, hold buttons and keys, scroll and type; the next frame sees it.</summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly HashSet<KeyCode> _keys = new();
    private int _buttons;
    private float _scroll;
    private string _typed = string.Empty;

    public Vector2 MousePosition { get; set; }

    public void SetButton(int button, bool down)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(button);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(button, 2);
        _buttons = down ? _buttons | (1 << button) : _buttons & ~(1 << button);
    }

    public void SetKey(KeyCode key, bool down)
    {
        if (down)
        {
            _keys.Add(key);
        }
        else
        {
            _keys.Remove(key);
        }
    }

    /// <summary>Wheel movement delivered with the next poll.</summary>
    public void Scroll(float delta) => _scroll += delta;

    /// <summary>Text delivered with the next poll.</summary>
    public void Type(string text) => _typed += text;

    public InputSnapshot Poll()
    {
        var snapshot = new InputSnapshot(MousePosition, _buttons, _scroll, new HashSet<KeyCode>(_keys), _typed);
        _scroll = 0f;
        _typed = string.Empty;
        return snapshot;
    }
}
