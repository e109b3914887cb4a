using System.Numerics;

namespace Vexo.Engine.Inputs;

/// <summary>One finger in one frame: its id, its position in screen pixels (from the lower-left corner), how far it
/// moved since the last frame, and its phase.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
