using System.Numerics;

namespace Vexo.Engine.Inputs;

/// <summary>What a line of an <see cref="InputScript"/> does.</summary>
public enum InputScriptKind
{
    Down,
    Move,
    Up,
    Key,
}

/// <summary>One event of an <see cref="InputScript"/>: a pointer point in window pixels, or a key.</summary>
public readonly record struct InputScriptEvent(int Frame, InputScriptKind Kind, Vector2 Window, KeyCode Key);
