using System.Numerics;
using Vexo.App;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Desktop.Samples.Map;

/// <summary>
/// The map's drawing at work: a perspective camera on the map's rig turn (45, 180, 0) over a hilly terrain whose two
/// ground stages blend back and forth, 15 boxes and 15 spheres, three sprite buttons with world labels, a river of
/// two strips scrolling one shared water material, and a masked banner cut by its sprite mask. With <c>--stats</c>
/// the camera sways and the spheres bob, so culling and sorting change every frame.
/// </summary>
public sealed class MapSample : ISample
{
    public const int Objects = 30;
    public const float TerrainSize = 16f;
    public const int TerrainCells = 24;

    /// <summary>Where the rig's camera stands, and how it is turned.</summary>
    public static readonly Vector3 CameraPosition = new(0, 11, 11);

    public static readonly Vector3 CameraTurn = new(45, 180, 0);

    /// <summary>The centre of the box drawn nearest the middle of the view, for screenshot checks.</summary>
    public static readonly Vector3 MarkerBox = new(0.5f, 0f, 0.5f);

    /// <summary>The sprite mask's centre and size (world units, facing the camera); the banner reaches past its left side.</summary>
    public static readonly Vector3 MaskCenter = new(1.6f, 2.2f, 1f);

    public static readonly Vector2 MaskSize = new(2.4f, 1.2f);

    /// <summary>The ground point checked in the screenshot.</summary>
    public static readonly Vector3 GroundPoint = new(1.8f, 0f, -3.5f);

    public string Name => "map";

    public static float Height(float x, float z) => 0.35f * MathF.Sin(x * 0.55f) * MathF.Cos(z * 0.45f);

    /// <summary>A point on the masked banner's middle line, as far along it as asked (0 its left end on the screen,
    /// 1 its right end). The banner is half as high as the mask and twice as wide, centred on the mask's left edge, so
    /// its right half lies inside the mask (0.75 is the mask's centre) and its left half outside.</summary>
    public static Vector3 BannerPoint(Quaternion turn, float along)
    {
        var right = Vector3.Transform(Vector3.UnitX, turn);
        return MaskCenter - (right * (MaskSize.X * 0.5f)) + (right * ((along - 0.5f) * 2f * MaskSize.X));
    }

    public void Build(World world, bool stress)
    {
        world.SortingLayers.Define("Ground", "Default", "Overlay", RootScene.UiSortingLayer);
        var camera = Camera.Main!; // the root's camera, made before any sample, becomes the map's
        camera.Transform.Position = CameraPosition;
        camera.Transform.EulerAngles = CameraTurn;
        camera.Orthographic = false;
        camera.FieldOfView = 55f;
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = 100f;
        camera.BackgroundColor = MapSampleArt.Sky;

        var motion = new SceneObject("Map Motion").AddComponent<MapSampleMotion>();
        motion.Camera = stress ? camera : null;
        motion.Terrain = BuildTerrain();
        motion.Water = BuildRiver();
        var spheres = BuildObjects();
        motion.Bobbing = stress ? spheres : [];
        BuildButtons(camera);
        BuildMaskedPass(camera);
    }

    private static Material BuildTerrain()
    {
        var material = new Material(Shader.Find("Vexo/TerrainShaderBlend")!) { MainTexture = MapSampleArt.GrassFirst() };
        material.SetTexture(MeshRenderer.SecondTextureProperty, MapSampleArt.GrassSecond());
        var terrain = new SceneObject("Terrain");
        terrain.AddComponent<MeshFilter>().SharedMesh = MapMeshes.Terrain(TerrainSize, TerrainCells, Height, tile: 3);
        var renderer = terrain.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        renderer.SortingLayerName = "Ground";
        return material;
    }

    private static Material BuildRiver()
    {
        var water = new Material("water") { MainTexture = MapSampleArt.Water() };
        foreach (var (x, turn) in new[] { (-3.5f, 20f), (3.5f, -20f) })
        {
            var strip = new SceneObject("River");
            strip.Transform.Position = new Vector3(x, 0.45f, -1.5f);
            strip.Transform.EulerAngles = new Vector3(0, turn, 0);
            strip.AddComponent<MeshFilter>().SharedMesh = MapMeshes.Strip(7.5f, 1.2f, 4f);
            var renderer = strip.AddComponent<MeshRenderer>();
            renderer.SharedMaterial = water;
            renderer.SortingLayerName = "Ground";
            renderer.SortingOrder = 1;
        }

        return water;
    }

    /// <summary>Places the boxes and spheres; returns the spheres, which bob in the stress run.</summary>
    private static List<Transform> BuildObjects()
    {
        var box = MapMeshes.Box(new Vector3(0.8f), MapSampleArt.BoxColor);
        var sphere = MapMeshes.Sphere(0.4f, 12, 8, MapSampleArt.SphereColor);
        var spheres = new List<Transform>();
        uint seed = 2024;
        float Next()
        {
            seed = (seed * 1664525u) + 1013904223u;
            return (seed >> 8) / 16777216f;
        }

        for (var i = 0; i < Objects; i++)
        {
            var isBox = i % 2 == 0;
            var x = i == 0 ? MarkerBox.X : (Next() * 12f) - 6f;
            var z = i == 0 ? MarkerBox.Z : (Next() * 12f) - 6f;
            var o = new SceneObject(isBox ? "Box" : "Sphere");
            o.Transform.Position = new Vector3(x, Height(x, z) + 0.4f, z);
            o.Transform.EulerAngles = new Vector3(0, isBox && i > 0 ? Next() * 90f : 0f, 0);
            o.AddComponent<MeshFilter>().SharedMesh = isBox ? box : sphere;
            var renderer = o.AddComponent<MeshRenderer>();
            renderer.SortFaces = false;
            if (!isBox)
            {
                spheres.Add(o.Transform);
            }
        }

        return spheres;
    }

    private static void BuildButtons(Camera camera)
    {
        var face = Sprite.FromTexture(MapSampleArt.Button(), 100f);
        for (var i = 0; i < 3; i++)
        {
            var x = 3f - (i * 3f);
            var button = new SceneObject($"Gate {i + 1}");
            button.Transform.Position = new Vector3(x, Height(x, 5f) + 0.9f, 5f - i);
            button.Transform.Rotation = camera.Transform.Rotation;
            button.AddComponent<SpriteRenderer>().Sprite = face;
            var label = new SceneObject("Label", button.Transform);
            label.Transform.LocalPosition = new Vector3(0, 0, -0.01f);
            var text = label.AddComponent<TextRenderer>();
            text.Text = $"Level {i + 1}";
            text.FontSize = 0.28f;
            text.Color = Color.White;
        }
    }

    private static void BuildMaskedPass(Camera camera)
    {
        var turn = camera.Transform.Rotation;
        var square = Texture.Create(4, 4, Color.White, "square");
        var frame = new SceneObject("Mask Frame");
        frame.Transform.Position = MaskCenter;
        frame.Transform.Rotation = turn;
        var backdrop = frame.AddComponent<SpriteRenderer>();
        backdrop.Sprite = Sprite.FromTexture(square);
        backdrop.DrawMode = SpriteDrawMode.Sliced;
        backdrop.Size = MaskSize;
        backdrop.Color = MapSampleArt.Backdrop;
        var mask = frame.AddComponent<SpriteMask>();
        mask.Sprite = Sprite.FromTexture(Texture.Create(24, 12, Color.White, "mask"), 24f / MaskSize.X);

        var banner = new SceneObject("Banner");
        // A little nearer than the backdrop, so it draws over it.
        banner.Transform.Position = BannerPoint(turn, 0.5f) - (camera.Forward * 0.05f);
        banner.Transform.Rotation = turn;
        var stripes = banner.AddComponent<SpriteRenderer>();
        stripes.Sprite = Sprite.FromTexture(MapSampleArt.BannerStripes());
        stripes.DrawMode = SpriteDrawMode.Sliced;
        stripes.Size = new Vector2(MaskSize.X * 2f, MaskSize.Y * 0.5f);
        stripes.SharedMaterial = new Material(Shader.Find("Sprites/Masked")!);
    }
}
