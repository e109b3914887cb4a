using Vexo.Engine.Drawing;

namespace Vexo.Core;

/// <summary>The parts of a label button that a style sets.</summary>
public interface IButtonStyleTarget
{
    Sprite? BackgroundSprite { get; set; }

    Material? LabelFontMaterial { get; set; }
}
