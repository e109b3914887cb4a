using System.Numerics;

namespace Vexo.Engine.Drawing;

/// <summary>One corner of a drawn triangle: its place in reference-surface pixels (y growing downward), its texture
/// coordinate (0..1 across the texture, v growing upward from the bottom row, as sprite rectangles count) and its
/// colour (straight alpha).</summary>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, Color Color);
