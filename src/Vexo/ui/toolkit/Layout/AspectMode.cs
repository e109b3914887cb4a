namespace Vexo.Ui.Toolkit;

/// <summary>How <see cref="AspectRatioFitterExtended"/> sizes its element.</summary>
public enum AspectMode
{
    /// <summary>The element is left alone.</summary>
    None = 0,

    /// <summary>The width sets the height (at most the reference parent's height).</summary>
    WidthControlsHeight = 1,

    /// <summary>The height sets the width.</summary>
    HeightControlsWidth = 2,

    /// <summary>Stretched over the parent and fitted inside it.</summary>
    FitInParent = 3,

    /// <summary>Stretched over the parent and made to cover it.</summary>
    EnvelopeParent = 4,

    /// <summary>Fitted inside the reference parent where its anchors put it; the ratio is height over width.</summary>
    FitInParentWithAnchor = 5,

    /// <summary>Stretched over the parent, but never smaller than the slice size.</summary>
    EnvelopeForSlice = 6,
}
