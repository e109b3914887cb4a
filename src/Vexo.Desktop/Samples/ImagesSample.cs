using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;
using static Vexo.Desktop.Samples.UiBuild;

namespace Vexo.Desktop.Samples;

/// <summary>
/// The toolkit's smart images: a framed panel recorded at 200 × 100 and drawn there and at 400 × 200 (its borders
/// double with it), and a strip of 250 × 100 tiled with a two-coloured 100 × 100 tile (the third tile cut at half).
/// Places are surface pixels from the top-left corner, as a screenshot counts them.
/// </summary>
public sealed class ImagesSample : ISample
{
    /// <summary>The frame sprite's border in pixels, one canvas unit each.</summary>
    public const int FrameBorder = 20;

    public static readonly Color Background = Color.FromBytes(24, 28, 44);
    public static readonly Color FrameEdge = Color.FromBytes(235, 175, 45);
    public static readonly Color FrameFill = Color.FromBytes(55, 105, 200);
    public static readonly Color TileLeft = Color.FromBytes(220, 70, 70);
    public static readonly Color TileRight = Color.FromBytes(80, 200, 120);

    public static readonly RectInt SmallPanel = new(170, 130, 200, 100);
    public static readonly RectInt LargePanel = new(70, 320, 400, 200);
    public static readonly RectInt TiledStrip = new(145, 640, 250, 100);

    public string Name => "images";

    public void Build(World world, bool stress)
    {
        Camera.Main!.BackgroundColor = Background; // the root's camera, made before any sample
        var root = new SceneObject("Canvas").AddComponent<Canvas>().RectTransform;
        var frame = FrameSprite();

        AddLabel(root, "SmallCaption", new RectInt(0, 80, 540, 40), "Smart sliced 200 × 100", 26, TextAnchor.MiddleCenter);
        AddPanel(root, "Small", SmallPanel, frame);
        AddLabel(root, "LargeCaption", new RectInt(0, 270, 540, 40), "The same at 400 × 200", 26, TextAnchor.MiddleCenter);
        AddPanel(root, "Large", LargePanel, frame);

        AddLabel(root, "TiledCaption", new RectInt(0, 590, 540, 40), "Smart tiled 250 × 100", 26, TextAnchor.MiddleCenter);
        var strip = new SceneObject("Strip", root).AddComponent<SmartImage>();
        strip.ImageSprite = TileSprite();
        strip.ImageType = SmartImage.Type.SmartTiled;
        strip.FillTileSize = new Vector2(100, 100);
        Place(strip.RectTransform, TiledStrip);
    }

    /// <summary>A smart sliced panel laid out at the small size, where it records its slice proportions, then
    /// switched to applying them and given its own size.</summary>
    private static void AddPanel(RectTransform root, string name, RectInt place, Sprite frame)
    {
        var panel = new SceneObject(name, root).AddComponent<SmartImage>();
        panel.ImageSprite = frame;
        panel.ImageType = SmartImage.Type.SmartSliced;
        Place(panel.RectTransform, SmallPanel);
        panel.Rebuild();
        panel.IsEditMode = false;
        Place(panel.RectTransform, place);
    }

    /// <summary>60 × 60 pixels: a 20-pixel edge round a fill.</summary>
    private static Sprite FrameSprite()
    {
        const int size = 60;
        var pixels = new Color[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var edge = x < FrameBorder || y < FrameBorder || x >= size - FrameBorder || y >= size - FrameBorder;
                pixels[(y * size) + x] = edge ? FrameEdge : FrameFill;
            }
        }

        var texture = Texture.FromPixels(size, size, pixels, "frame");
        texture.Filter = FilterMode.Point;
        return Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), border: new Vector4(FrameBorder));
    }

    /// <summary>100 × 100 pixels: the left half one colour, the right half another.</summary>
    private static Sprite TileSprite()
    {
        const int size = 100;
        var pixels = new Color[size * size];
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = i % size < size / 2 ? TileLeft : TileRight;
        }

        var texture = Texture.FromPixels(size, size, pixels, "tile");
        texture.Filter = FilterMode.Point;
        return Sprite.FromTexture(texture);
    }
}
