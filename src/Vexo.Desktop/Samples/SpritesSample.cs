using System.Numerics;
using TarviskCore.Gui.Components.SpriteUtils;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit;

namespace Vexo.Desktop.Samples;

/// <summary>
/// One bordered nine-slice panel drawn as a mesh at two sizes: a small one, and a large one that grows from the small
/// size during the first frames. A badge anchored to each panel's top-right corner follows every resize; the border
/// band keeps its width in pixels whatever the size. Frames are a fixed 1/60 s.
/// </summary>
public sealed class SpritesSample : ISample
{
    /// <summary>Frames per second of game time.</summary>
    public const int CaptureRate = 60;

    /// <summary>The panel picture's size and border in texture pixels.</summary>
    public const int PicturePixels = 48;

    public const int BorderPixels = 12;

    /// <summary>World units per picture pixel of border: 12 pixels become 0.2 units, 20 screen pixels.</summary>
    public const float PixelMultiplier = 0.2f / BorderPixels;

    /// <summary>Seconds the large panel takes to grow to its size.</summary>
    public const float GrowSeconds = 0.3f;

    /// <summary>The side of the square badge in world units.</summary>
    public const float BadgeSize = 0.3f;

    public static readonly Color Background = Color.FromBytes(24, 28, 44);

    public static readonly Color BorderColor = Color.FromBytes(240, 150, 40);

    public static readonly Color FillColor = Color.FromBytes(40, 130, 150);

    public static readonly Color BadgeColor = Color.FromBytes(230, 40, 70);

    /// <summary>The lower-left corner and the size of each panel, in world units (the large one once grown).</summary>
    public static readonly (Vector2 Corner, Vector2 Size)[] Panels =
    [
        (new Vector2(-1.6f, 1.0f), new Vector2(1.6f, 1.2f)),
        (new Vector2(-2.2f, -3.0f), new Vector2(4.4f, 2.8f)),
    ];

    public string Name => "sprites";

    /// <summary>A world point in surface pixels from the top-left corner (540 x 960 at 100 pixels per unit).</summary>
    public static (int X, int Y) Pixel(Vector2 world) => ((int)MathF.Round(270f + (world.X * 100f)), (int)MathF.Round(480f - (world.Y * 100f)));

    public void Build(World world, bool stress)
    {
        world.Time.CaptureFrameRate = CaptureRate;
        Camera.Main!.BackgroundColor = Background; // the root's camera, made before any sample
        var picture = Sprite.Create(PanelTexture(), new Rect(0, 0, PicturePixels, PicturePixels), Vector2.Zero,
            border: new Vector4(BorderPixels), name: "panel");
        var badge = Sprite.FromTexture(Texture.Create(4, 4, Color.White, "badge"), pixelsPerUnit: 4f / BadgeSize);

        var small = AddPanel("Small panel", picture, badge, Panels[0].Corner, Panels[0].Size);
        var large = AddPanel("Large panel", picture, badge, Panels[1].Corner, small.Size);
        var grower = large.SceneObject.AddComponent<Grower>();
        grower.From = small.Size;
        grower.To = Panels[1].Size;
    }

    private static FastSprite AddPanel(string name, Sprite picture, Sprite badge, Vector2 corner, Vector2 size)
    {
        // Authored while inactive, so that every field is in place when the components wake.
        var o = new SceneObject(name);
        o.SetActive(false);
        o.Transform.LocalPosition = new Vector3(corner, 0f);
        var panel = o.AddComponent<FastSprite>();
        panel.Sprite = picture;
        panel.Pivot = Vector2.Zero;
        panel.PixelMultiplier = PixelMultiplier;
        panel.Size = size;

        var marker = new SceneObject("Badge", o.Transform);
        marker.AddComponent<SpriteRenderer>().Sprite = badge;
        marker.GetComponent<SpriteRenderer>()!.Color = BadgeColor;
        marker.GetComponent<SpriteRenderer>()!.SortingOrder = 1;
        var anchor = marker.AddComponent<SpriteAnchor>();
        anchor.Sprite = panel;
        anchor.Anchor = Vector2.One;
        o.SetActive(true);
        return panel;
    }

    /// <summary>A square with a border band in one colour around a fill in another.</summary>
    private static Texture PanelTexture()
    {
        var pixels = new Color[PicturePixels * PicturePixels];
        for (var y = 0; y < PicturePixels; y++)
        {
            for (var x = 0; x < PicturePixels; x++)
            {
                var inBorder = Math.Min(Math.Min(x, y), Math.Min(PicturePixels - 1 - x, PicturePixels - 1 - y)) < BorderPixels;
                pixels[(y * PicturePixels) + x] = inBorder ? BorderColor : FillColor;
            }
        }

        var texture = Texture.FromPixels(PicturePixels, PicturePixels, pixels, "panel");
        texture.Filter = FilterMode.Point;
        return texture;
    }

    /// <summary>Grows its panel linearly to its size, one resize per frame.</summary>
    private sealed class Grower : Component
    {
        private float _elapsed;

        public Vector2 From { get; set; }

        public Vector2 To { get; set; }

        protected override void Update()
        {
            if (_elapsed >= GrowSeconds)
            {
                return;
            }

            _elapsed = MathF.Min(_elapsed + Time.DeltaTime, GrowSeconds);
            GetComponent<FastSprite>()!.Size = Vector2.Lerp(From, To, _elapsed / GrowSeconds);
        }
    }
}
