using Vexo.Engine.Drawing;

namespace Vexo.Core;

/// <summary>A label button's look: its background sprite and its label's font material.</summary>
public class ButtonStyleConfig : ConfigBase
{
    public Sprite? Background;
    public Material? FontMaterial;

    /// <summary>Sets what the style carries; an absent entry leaves that part of the button as it is.</summary>
    public void ApplyTo(IButtonStyleTarget button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (FontMaterial is not null)
        {
            button.LabelFontMaterial = FontMaterial;
        }

        if (Background is not null)
        {
            button.BackgroundSprite = Background;
        }
    }
}
