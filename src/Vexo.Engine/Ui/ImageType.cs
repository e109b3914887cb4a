namespace Vexo.Engine.Ui;

/// <summary>How an image fills its rectangle with its sprite.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple = 0,

    /// <summary>The sprite 9-sliced: its border keeps one canvas unit per sprite pixel, the middle stretches.</summary>
    Sliced = 1,
}
