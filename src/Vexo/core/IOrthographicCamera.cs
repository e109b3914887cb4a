namespace Vexo.Core;

/// <summary>The orthographic camera as <see cref="Ortho2DCamera"/> sets it up.</summary>
public interface IOrthographicCamera
{
    bool Orthographic { get; set; }

    /// <summary>Half the visible height in world units.</summary>
    float OrthographicSize { get; set; }

    /// <summary>The height in pixels of the surface the camera draws on.</summary>
    int PixelHeight { get; }
}
