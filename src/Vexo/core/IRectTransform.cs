using System.Numerics;
using Vexo.Engine;

namespace Vexo.Core;

/// <summary>A user-interface rectangle transform: a rectangle with pivot, anchors, offsets and a local position.</summary>
public interface IRectTransform
{
    /// <summary>The rectangle in local space.</summary>
    Rect Rect { get; }

    Vector2 Pivot { get; set; }

    Vector2 AnchorMin { get; set; }

    Vector2 AnchorMax { get; set; }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    Vector2 OffsetMin { get; set; }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    Vector2 OffsetMax { get; set; }

    Vector3 LocalPosition { get; set; }

    Vector3 LocalScale { get; set; }

    /// <summary>A direction in local space turned into world space.</summary>
    Vector3 TransformDirection(Vector3 direction);
}
