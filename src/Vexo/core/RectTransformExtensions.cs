/*
 * Measures, resizes and places a canvas rectangle through its offsets, pivot and local position.
 * SetWidth and SetHeight go through SetSize, and the four corner setters work out where the pivot
 * must lie and pass that to Place. They use the size and pivot of the moment, so set those before
 * placing a corner.
 */
using System.Numerics;
using Vexo.Engine.Ui;

namespace Vexo.Core;

/// <summary>Size and position helpers for canvas rectangles.</summary>
public static class RectTransformExtensions
{
    public static Vector2 GetSize(this RectTransform trans) => trans.Rect.Size;

    public static float GetWidth(this RectTransform trans) => trans.Rect.Width;

    public static float GetHeight(this RectTransform trans) => trans.Rect.Height;

    /// <summary>Resizes the rectangle around its pivot by moving both offsets.</summary>
    public static void SetSize(this RectTransform trans, Vector2 newSize)
    {
        var pivot = trans.Pivot;
        var delta = newSize - trans.GetSize();
        // The growth is split by the pivot, so the pivot point stays put: 10 more width at pivot X
        // 0.25 moves the left edge by -2.5 and the right edge by +7.5.
        trans.OffsetMin -= new Vector2(delta.X * pivot.X, delta.Y * pivot.Y);
        trans.OffsetMax += new Vector2(delta.X * (1f - pivot.X), delta.Y * (1f - pivot.Y));
    }

    public static void SetWidth(this RectTransform trans, float newSize) => trans.SetSize(new Vector2(newSize, trans.GetHeight()));

    public static void SetHeight(this RectTransform trans, float newSize) => trans.SetSize(new Vector2(trans.GetWidth(), newSize));

    public static void SetDefaultScale(this RectTransform trans) => trans.LocalScale = Vector3.One;

    public static void SetPivotAndAnchors(this RectTransform trans, Vector2 aVec)
    {
        // Both anchors get the same point, so they span no area.
        trans.Pivot = aVec;
        trans.AnchorMin = aVec;
        trans.AnchorMax = aVec;
    }

    public static void SetPositionOfPivot(this RectTransform trans, Vector2 newPos)
        => trans.LocalPosition = new Vector3(newPos.X, newPos.Y, trans.LocalPosition.Z);

    /// <summary>Places the lower-left corner on <paramref name="newPos"/>.</summary>
    public static void SetLeftBottomPosition(this RectTransform trans, Vector2 newPos)
        => Place(trans, newPos.X + trans.Pivot.X * trans.GetWidth(), newPos.Y + trans.Pivot.Y * trans.GetHeight());

    /// <summary>
    /// Y grows upward, so the pivot lies below the top edge: top 100, height 40 and pivot Y 0.25
    /// give 100 - 0.75 * 40 = 70.
    /// </summary>
    public static void SetLeftTopPosition(this RectTransform trans, Vector2 newPos)
        => Place(trans, newPos.X + trans.Pivot.X * trans.GetWidth(), newPos.Y - (1f - trans.Pivot.Y) * trans.GetHeight());

    public static void SetRightBottomPosition(this RectTransform trans, Vector2 newPos)
        => Place(trans, newPos.X - (1f - trans.Pivot.X) * trans.GetWidth(), newPos.Y + trans.Pivot.Y * trans.GetHeight());

    public static void SetRightTopPosition(this RectTransform trans, Vector2 newPos)
        => Place(trans, newPos.X - (1f - trans.Pivot.X) * trans.GetWidth(), newPos.Y - (1f - trans.Pivot.Y) * trans.GetHeight());

    /// <summary>Moves the pivot without moving the rectangle on screen.</summary>
    public static void MovePivot(this RectTransform trans, Vector2 newPivot)
    {
        var pivot = trans.Pivot;
        // Measured from the old pivot, so it is computed before the assignment: width 100 and
        // pivot X from 0 to 0.5 give 50.
        var shift = new Vector3((newPivot.X - pivot.X) * trans.GetWidth(), (newPivot.Y - pivot.Y) * trans.GetHeight(), 0f);
        trans.Pivot = newPivot;
        trans.LocalPosition += trans.TransformDirection(shift);
    }

    /// <summary>
    /// Z is kept, so placing a corner leaves the depth alone.
    /// </summary>
    private static void Place(RectTransform trans, float x, float y) => trans.LocalPosition = new Vector3(x, y, trans.LocalPosition.Z);
}
