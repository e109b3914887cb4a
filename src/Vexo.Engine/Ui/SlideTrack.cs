using System.Numerics;
using Vexo.Engine.Events;

namespace Vexo.Engine.Ui;

/// <summary>Pointer geometry shared by sliders and scroll bars.</summary>
internal static class SlideTrack
{
    /// <summary>Whether a press landed on the handle, and where from its middle.</summary>
    public static bool TryGrab(RectTransform? handle, PointerEventData eventData, out Vector2 offset)
    {
        offset = Vector2.Zero;
        if (handle is null || !handle.ScreenPointToLocalPointInRectangle(eventData.Position, eventData.PressEventCamera, out var local))
        {
            return false;
        }

        var r = handle.Rect;
        if (local.X < r.XMin || local.X > r.XMax || local.Y < r.YMin || local.Y > r.YMax)
        {
            return false;
        }

        offset = local - r.Center;
        return true;
    }

    /// <summary>The pointer, less the grab offset, from the track's lower-left corner; with the track's size.</summary>
    public static bool TryPoint(RectTransform? track, PointerEventData eventData, Vector2 grab, out Vector2 point, out Vector2 size)
    {
        point = size = Vector2.Zero;
        if (track is null || !track.ScreenPointToLocalPointInRectangle(eventData.Position, eventData.PressEventCamera, out var local))
        {
            return false;
        }

        point = local - grab - track.Rect.Min;
        size = track.Rect.Size;
        return true;
    }
}
