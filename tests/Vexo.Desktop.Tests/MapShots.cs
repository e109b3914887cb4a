using System.Numerics;
using Vexo.Content.Art;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Map;
using Vexo.Map.Content;

namespace Vexo.Desktop.Tests;

/// <summary>Where the map's sprites land in a screenshot, as the map camera projects them.</summary>
internal static class MapShots
{
    /// <summary>A screenshot pixel (from the top-left) of a world point.</summary>
    public static (int X, int Y) Pixel(Camera camera, Vector3 world)
    {
        var s = camera.WorldToScreenPoint(world);
        return ((int)MathF.Floor(s.X), (int)MathF.Floor(camera.PixelHeight - s.Y));
    }

    /// <summary>The world point of a pixel (from its top-left) of the sprite a button's plate shows, and that pixel's
    /// colour in the atlas; the pixel must be opaque.</summary>
    public static (Vector3 World, Color Texel) PlatePixel(ArtAtlas atlas, LevelButtonView button, int x, int y)
    {
        var name = button.ButtonMesh!.SharedMesh!.Name;
        var sprite = atlas.GetSprite(name);
        var texel = sprite.Texture.GetPixel((int)sprite.Rect.X + x, (int)sprite.Rect.YMax - 1 - y);
        Assert.True(texel.A > 0.99f, $"{name} at ({x}, {y}) is not opaque in the atlas");
        var local = new Vector3((x + 0.5f - (sprite.Rect.Width / 2f)) / MapKit.PixelsPerUnit, ((sprite.Rect.Height / 2f) - y - 0.5f) / MapKit.PixelsPerUnit, 0f);
        return (button.Transform.Find("Content/Plate")!.TransformPoint(local), texel);
    }

    /// <summary>Where the open level's blue plate is, and how many pixels it covers (the only blue button in view).</summary>
    public static (Vector2 At, int Area) OpenButton(StbImageSharp.ImageResult image)
    {
        var (sum, area) = (Vector2.Zero, 0);
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var (r, g, b) = Screenshot.At(image, x, y);
                if (b > 200 && r < 110 && g is > 110 and < 190)
                {
                    sum += new Vector2(x, y);
                    area++;
                }
            }
        }

        Assert.True(area > 200, $"no open button in view ({area} blue pixels)");
        return (sum / area, area);
    }
}
