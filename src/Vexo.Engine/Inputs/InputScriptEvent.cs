using System.Numerics;

namespace Vexo.Engine.Inputs;

/// <summary>What a line of an <see cref="InputScript"/> does.</summary>
public enum InputScriptKind
{
    Down,
    Move,
    Up,
    Key,

    /// <summary>Waits for a named screen to wait for the player; the frames after it count from there.</summary>
    Wait,

    /// <summary>Takes the run's picture in its frame.</summary>
    Shot,
}

/// <summary>One event of an <see cref="InputScript"/>: a pointer point in window pixels, a key, a wait for the screen
/// <see cref="View"/>, or a shot. <see cref="Frame"/> counts from the script's start, or from the last wait above.</summary>
public readonly record struct InputScriptEvent(int Frame, InputScriptKind Kind, Vector2 Window, KeyCode Key, string? View = null);
