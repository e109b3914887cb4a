/*
 * Gives game code static access to input by forwarding each call to the InputState of the world
 * that World.Require returns. It holds no input itself, so the answers follow whichever world is
 * returned at the moment of the call.
 */
using System.Numerics;
using Vexo.Engine.Inputs;

namespace Vexo.Engine;

/// <summary>The running world's input of the current frame.</summary>
public static class Input
{
    public static Vector2 MousePosition => State.MousePosition;

    public static Vector2 MouseScrollDelta => State.MouseScrollDelta;

    public static string InputString => State.InputString;

    public static int TouchCount => State.TouchCount;

    public static bool AnyKeyDown => State.AnyKeyDown;

    public static Touch GetTouch(int index) => State.GetTouch(index);

    /// <summary>Whether the mouse's left button also shows as touch 0.</summary>
    public static bool MouseAsTouch
    {
        get => State.MouseAsTouch;
        // Stored in that world's input state, not here, so set it once the intended world is the
        // current one.
        set => State.MouseAsTouch = value;
    }

    public static bool GetMouseButton(int button) => State.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    public static bool GetKey(KeyCode key) => State.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    /// <summary>
    /// Looked up on every access; a cached state would go on answering for an earlier world.
    /// </summary>
    private static InputState State => World.Require().Input;
}
