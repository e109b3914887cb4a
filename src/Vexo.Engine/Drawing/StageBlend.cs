namespace Vexo.Engine.Drawing;

/// <summary>
/// The picture of two terrain stages blended at one progress, made on the CPU so that the ground draws in one pass
/// (a second, half-transparent pass over the whole ground costs a software renderer about a millisecond). The
/// progress is taken in 48 steps over 0 to 3; the picture is made again only when the step or either texture changes.
/// </summary>
internal sealed class StageBlend
{
    private const int Steps = 48;

    private Texture? _result;
    private (int First, int FirstVersion, int Second, int SecondVersion, int Step) _key = (-1, -1, -1, -1, -1);

    /// <summary>Whether two textures can be blended here (same size); otherwise the renderer draws two passes.</summary>
    public static bool CanBlend(Texture first, Texture second) => first.Width == second.Width && first.Height == second.Height;

    /// <summary>The blended picture for a progress strictly between 0 and 3.</summary>
    public Texture Blend(Texture first, Texture second, float progress)
    {
        var step = Math.Clamp((int)MathF.Round(progress / 3f * Steps), 1, Steps - 1);
        var key = (first.InstanceId, first.Version, second.InstanceId, second.Version, step);
        if (_result is { IsDestroyed: false } && key == _key)
        {
            return _result;
        }

        _key = key;
        if (_result is null || _result.IsDestroyed || _result.Width != first.Width || _result.Height != first.Height)
        {
            _result = Texture.Create(first.Width, first.Height, Color.Clear, first.Name + "+" + second.Name);
            _result.WrapMode = first.WrapMode;
            _result.Filter = first.Filter;
        }

        var t = step * 256 / Steps;
        var a = first.PixelData;
        var b = second.PixelData;
        var into = _result.WritablePixels;
        for (var i = 0; i < into.Length; i++)
        {
            into[i] = (byte)(((a[i] * (256 - t)) + (b[i] * t)) >> 8);
        }

        _result.Apply();
        return _result;
    }
}
