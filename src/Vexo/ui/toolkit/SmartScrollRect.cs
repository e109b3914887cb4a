using System.Numerics;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// A scroll view that code may move while it is dragged or gliding. A recycling list that moves its item controls
/// from one end to the other moves the content back by the same amount; through the custom setters that jump neither
/// snaps the content back under the finger at the next drag event (the drag's start moves with it) nor stops the
/// glide (the velocity is kept). Its flexible width for layout groups is writable.
/// </summary>
public sealed class SmartScrollRect : ScrollRect, ILayoutElement
{
    private bool _isChangeScroolItemPosition;
    private float _flexibleWidth = -1f;

    /// <summary>The flexible width layout groups read; −1 (none) unless set. Read through the
    /// <see cref="ScrollRect"/> type it stays the standard −1.</summary>
    public new float FlexibleWidth
    {
        get => _flexibleWidth;
        set
        {
            if (_flexibleWidth == value)
            {
                return;
            }

            _flexibleWidth = value;
            if (Transform is RectTransform rect)
            {
                LayoutRebuilder.MarkLayoutForRebuild(rect);
            }
        }
    }

    /// <summary>Shows the vertical position <paramref name="value"/> (0 bottom, 1 top) without breaking a drag or
    /// a glide.</summary>
    public void CustomSetVerticalNormalizedPosition(float value) => CustomSetNormalizedPosition(value, 1);

    /// <summary>Shows the horizontal position <paramref name="value"/> (0 left, 1 right) without breaking a drag or
    /// a glide.</summary>
    public void CustomSetHorizontalNormalizedPosition(float value) => CustomSetNormalizedPosition(value, 0);

    /// <summary>Keeps the glide while a custom setter moves the content.</summary>
    protected override void OnNormalizedPositionMoved(int axis)
    {
        if (!_isChangeScroolItemPosition)
        {
            base.OnNormalizedPositionMoved(axis);
        }
    }

    private void CustomSetNormalizedPosition(float value, int axis)
    {
        _isChangeScroolItemPosition = true;
        try
        {
            if (IsDragging && Content is { } content)
            {
                var before = content.AnchoredPosition;
                SetNormalizedPosition(value, axis);
                var change = content.AnchoredPosition - before;
                // The next drag event places the content from the shifted start, so the drag goes on from here.
                ContentStartPosition += axis == 0 ? new Vector2(change.X, 0f) : new Vector2(0f, change.Y);
            }
            else
            {
                SetNormalizedPosition(value, axis);
            }
        }
        finally
        {
            _isChangeScroolItemPosition = false;
        }
    }
}
