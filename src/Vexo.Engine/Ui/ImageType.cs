namespace Vexo.Engine.Ui;

/// <summary>How an image fills its rectangle with its sprite.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple = 0,

    /// <summary>The sprite 9-sliced: its border keeps its size, the middle stretches.</summary>
    Sliced = 1,

    /// <summary>The sprite's middle repeated over the rectangle at its own size, inside its border.</summary>
    Tiled = 2,

    /// <summary>Part of the sprite shown by <see cref="Image.FillMethod"/> and <see cref="Image.FillAmount"/>.</summary>
    Filled = 3,
}
