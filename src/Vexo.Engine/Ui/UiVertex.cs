using System.Numerics;

namespace Vexo.Engine.Ui;

/// <summary>One corner of a canvas graphic's mesh, in the element's local space: position, colour (straight alpha)
/// and texture coordinate (0..1, v growing upward).</summary>
public readonly record struct UiVertex(Vector3 Position, Color Color, Vector2 Uv);
