/*
 * Turns MonoGame's mouse and keyboard state into one InputSnapshot per Poll. Text arrives
 * differently: the constructor subscribes to the window's TextInput event, which gathers
 * characters in a buffer between polls. Poll empties that buffer and moves the remembered wheel
 * reading on, so it consumes what it reports, and a second call in the same frame would take input
 * away from the first. GameHost creates this source when its options supply no other.
 */
using System.Text;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Vexo.Engine.Drawing;
using Vexo.Engine.Inputs;

namespace Vexo.Engine.MonoGame;

/// <summary>Reads MonoGame's mouse and keyboard once a frame and maps the pointer from window pixels to the
/// reference surface.</summary>
internal sealed class MonoGameInputSource : IInputSource
{
    private static readonly Dictionary<Keys, KeyCode> s_keys = BuildKeyMap();

    private readonly Game _game;
    private readonly int _surfaceWidth;
    private readonly int _surfaceHeight;
    private readonly StringBuilder _typed = new();
    private int _lastWheel;
    private bool _hasWheel;

    public MonoGameInputSource(Game game, int surfaceWidth, int surfaceHeight)
    {
        _game = game;
        _surfaceWidth = surfaceWidth;
        _surfaceHeight = surfaceHeight;
        game.Window.TextInput += (_, e) =>
        {
            // Backspace, Tab and Enter can arrive here as control characters; they reach the game
            // through the key map instead, so typed text holds printable characters.
            if (!char.IsControl(e.Character))
            {
                _typed.Append(e.Character);
            }
        };
    }

    public InputSnapshot Poll()
    {
        var mouse = Mouse.GetState(_game.Window);
        var bounds = _game.Window.ClientBounds;
        // A minimized window can report a zero size; at least 1 keeps the fit's window sides
        // positive.
        var fit = new SurfaceFit(_surfaceWidth, _surfaceHeight, Math.Max(1, bounds.Width), Math.Max(1, bounds.Height));
        var position = fit.WindowToSurface(new System.Numerics.Vector2(mouse.X, mouse.Y));
        // One bit per button: left 1, right 2, middle 4, so left and right held together give 3.
        var buttons = (mouse.LeftButton == ButtonState.Pressed ? 1 : 0) |
            (mouse.RightButton == ButtonState.Pressed ? 2 : 0) |
            (mouse.MiddleButton == ButtonState.Pressed ? 4 : 0);
        // Without focus, held buttons and keys read as released, while the position and the wheel
        // are still reported.
        if (!_game.IsActive)
        {
            buttons = 0;
        }

        var wheel = mouse.ScrollWheelValue;
        // MonoGame's wheel value is a running total, with 120 to a notch: going from 240 to 360
        // gives 1. The first poll has nothing to compare with and reports 0, so an earlier total
        // does not show up as a jump.
        var scroll = _hasWheel ? (wheel - _lastWheel) / 120f : 0f;
        _lastWheel = wheel;
        _hasWheel = true;

        var keys = new HashSet<KeyCode>();
        if (_game.IsActive)
        {
            foreach (var key in Keyboard.GetState().GetPressedKeys())
            {
                // Keys missing from the map are dropped.
                if (s_keys.TryGetValue(key, out var code))
                {
                    keys.Add(code);
                }
            }
        }

        // The text is copied out before the buffer is cleared, so each character is delivered in
        // one snapshot.
        var typed = _typed.ToString();
        _typed.Clear();
        return new InputSnapshot(position, buttons, scroll, keys, typed);
    }

    private static Dictionary<Keys, KeyCode> BuildKeyMap()
    {
        var map = new Dictionary<Keys, KeyCode>
        {
            [Keys.Back] = KeyCode.Backspace,
            [Keys.Tab] = KeyCode.Tab,
            [Keys.Enter] = KeyCode.Return,
            [Keys.Escape] = KeyCode.Escape,
            [Keys.Space] = KeyCode.Space,
            [Keys.Delete] = KeyCode.Delete,
            [Keys.Up] = KeyCode.UpArrow,
            [Keys.Down] = KeyCode.DownArrow,
            [Keys.Right] = KeyCode.RightArrow,
            [Keys.Left] = KeyCode.LeftArrow,
            [Keys.Home] = KeyCode.Home,
            [Keys.End] = KeyCode.End,
            [Keys.PageUp] = KeyCode.PageUp,
            [Keys.PageDown] = KeyCode.PageDown,
            [Keys.LeftShift] = KeyCode.LeftShift,
            [Keys.RightShift] = KeyCode.RightShift,
            [Keys.LeftControl] = KeyCode.LeftControl,
            [Keys.RightControl] = KeyCode.RightControl,
            [Keys.LeftAlt] = KeyCode.LeftAlt,
            [Keys.RightAlt] = KeyCode.RightAlt,
            [Keys.OemTilde] = KeyCode.BackQuote,
        };
        // These loops rely on both enums numbering digits, letters and function keys
        // consecutively: D0 + 3 must pair with Alpha0 + 3.
        for (var i = 0; i < 10; i++)
        {
            map[Keys.D0 + i] = KeyCode.Alpha0 + i;
        }

        for (var i = 0; i < 26; i++)
        {
            map[Keys.A + i] = KeyCode.A + i;
        }

        for (var i = 0; i < 12; i++)
        {
            map[Keys.F1 + i] = KeyCode.F1 + i;
        }

        return map;
    }
}
