using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

/// <summary>Clips the maskable graphics below it to the rectangle of the graphic on its own object; without an enabled
/// graphic there it clips nothing. <see cref="ShowMaskGraphic"/> hides that graphic while it still clips.</summary>
[RequireTransform(typeof(RectTransform))]
public sealed class Mask : Component
{
    /// <summary>Whether the mask's own graphic is drawn.</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    /// <summary>Whether the mask clips now: it is enabled and its object has an enabled graphic.</summary>
    public bool MaskEnabled() => IsActiveAndEnabled && GetComponent<Graphic>() is { IsActiveAndEnabled: true };
}
