using System.Numerics;
using Vexo.Engine;

namespace Vexo.Core;

/// <summary>A user-interface rectangle that can place a screen point in its own local space.</summary>
public interface ILayoutRect
{
    /// <summary>The rectangle in its local space (its minimum corner is the lower-left corner).</summary>
    Rect Rect { get; }

    bool ScreenPointToLocalPointInRectangle(Vector2 screenPoint, object? camera, out Vector2 localPoint);
}
