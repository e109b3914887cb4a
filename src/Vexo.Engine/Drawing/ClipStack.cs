namespace Vexo.Engine.Drawing;

/// <summary>The nested clip rectangles of a backend: each push intersects with the one below.</summary>
public sealed class ClipStack
{
    private readonly List<RectInt> _stack = new();

    /// <summary>The rectangle in force, or null when nothing is clipped.</summary>
    public RectInt? Current => _stack.Count == 0 ? null : _stack[^1];

    public int Depth => _stack.Count;

    public RectInt Push(RectInt rect)
    {
        var effective = _stack.Count == 0 ? rect : _stack[^1].Intersect(rect);
        if (effective.IsEmpty)
        {
            effective = effective with { Width = 0, Height = 0 };
        }

        _stack.Add(effective);
        return effective;
    }

    public void Pop()
    {
        if (_stack.Count == 0)
        {
            throw new InvalidOperationException("PopClip was called without a matching PushClip.");
        }

        _stack.RemoveAt(_stack.Count - 1);
    }

    public void Clear() => _stack.Clear();
}
