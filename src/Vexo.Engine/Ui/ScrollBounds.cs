using System.Numerics;

namespace Vexo.Engine.Ui;

/// <summary>An axis-aligned box of a scroll view, in the view's local space.</summary>
public readonly record struct ScrollBounds(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) * 0.5f;
}
