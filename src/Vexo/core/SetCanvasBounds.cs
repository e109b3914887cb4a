using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Core;

/// <summary>
/// Moves a panel by a safe-area inset (x left, y right, z bottom, w top, in screen pixels): along one edge, or
/// stretched between the insets. Nothing in the game drives it; <see cref="GetSafeArea"/> reports no inset.
/// </summary>
public sealed class SetCanvasBounds : Component
{
    public Location LocationInScreen;
    public RectTransform? Panel;
    private Vector4 _lastArea;

    // Kept with the component's data though nothing reads or writes them.
#pragma warning disable CS0169
    private Vector2 _anchoredPosition;
    private Vector2 _anchorMin;
    private Vector2 _anchorMax;
#pragma warning restore CS0169

    /// <summary>Where the panel sits on the screen, which decides how an inset moves it.</summary>
    public enum Location
    {
        Left = 0,
        Right = 1,
        Stretch = 2,
        Custom = 3,
        Bottom = 4,
        Top = 5,
    }

    /// <summary>The last inset applied.</summary>
    public Vector4 LastArea => _lastArea;

    /// <summary>The device's safe-area inset: always none.</summary>
    public Vector4 GetSafeArea() => Vector4.Zero;

    /// <summary>Moves <see cref="Panel"/> by the inset as <see cref="LocationInScreen"/> says and remembers the inset.
    /// Without a panel only the inset is remembered.</summary>
    public void ApplySafeArea(Vector4 area)
    {
        if (Panel is { } panel)
        {
            var position = panel.AnchoredPosition;
            switch (LocationInScreen)
            {
                case Location.Left:
                    panel.AnchoredPosition = new Vector2(position.X + area.X, position.Y);
                    break;
                case Location.Right:
                    panel.AnchoredPosition = new Vector2(position.X - area.Y, position.Y);
                    break;
                case Location.Bottom:
                    panel.AnchoredPosition = new Vector2(position.X, position.Y + area.Z);
                    break;
                case Location.Top:
                    panel.AnchoredPosition = new Vector2(position.X, position.Y - area.W);
                    break;
                case Location.Stretch:
                    float width = Screen.Width;
                    float height = Screen.Height;
                    panel.AnchorMin = new Vector2(area.X / width, area.Z / height);
                    panel.AnchorMax = new Vector2((width - area.Y) / width, (height - area.W) / height);
                    panel.AnchoredPosition = Vector2.Zero;
                    break;
            }
        }

        _lastArea = area;
    }
}
