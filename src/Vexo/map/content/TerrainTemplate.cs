using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Physics;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Map.Views;
using Names = Vexo.Content.Art.ArtNames.Map;

namespace Vexo.Map.Content;

/// <summary>
/// A map's terrain ("Map"): one child per stage, in order. Each stage's ground is a strip between its neighbours'
/// gates; the first stage's ground is converted from the start, every later one converts from bare earth when its
/// stage opens (its material is listed by the stage before). Child 0 also holds the water around the land and the
/// clouds over every later stage, which lift as their stage opens. Each stage has its gate at its end, a coming-soon
/// sign beside it, decorations of every kind that grow, and the points the opening sequence flies to.
/// </summary>
internal sealed partial class TerrainTemplate(MapKit kit, MapSounds sounds)
{
    /// <summary>Half the width of the land, and how far it reaches beyond the first and the last level.</summary>
    public const float HalfWidth = 8f;
    public const float NearMargin = 6f;
    public const float FarMargin = 14f;

    /// <summary>How far the camera may look from the land's edges.</summary>
    public const float BoundsInset = 2f;

    public const int GroundOrder = -100;
    public const int CoverOrder = 40;

    private readonly GateTemplate _gates = new(kit, sounds);

    public SceneObject Build(MapLayout layout)
    {
        var root = new SceneObject(MapViewFactory.MapBlueprintName);
        var linker = root.AddComponent<MapTerrainLinker>();
        var stages = layout.Stages;
        var near = layout.Levels.Count > 0 ? layout.Levels[0].Z + NearMargin : NearMargin;
        var far = stages.Count > 0 ? stages[^1].Far - FarMargin : -FarMargin;
        var children = new List<SceneObject>();
        for (var k = 0; k < stages.Count; k++)
        {
            var stage = new SceneObject("Stage " + (k + 1), root.Transform);
            children.Add(stage);
            var record = new MapEditorStage();
            linker.MapStages.Add(record);
            var z0 = k == 0 ? near : stages[k - 1].Far;
            var z1 = k == stages.Count - 1 ? far : stages[k].Far;
            var ground = Ground(stage, "Ground", z1, z0, k);
            if (k > 0)
            {
                linker.MapStages[k - 1].ConversionSupportingMaterials.Add(ground);
            }

            Decorate(stage.Transform, layout, k, record, linker);
            var gateAt = layout.Gates[k];
            record.PerStageObjects.GateButtonView = _gates.Build(stage.Transform, gateAt);
            record.PerStageObjects.ComingSoonButton = ComingSoon(stage.Transform, gateAt + new Vector3(-2.4f, 0f, 0f));
            record.PerStageObjects.ZoomOutTarget = Point(stage.Transform, "ZoomOutTarget", new Vector3(0f, 0f, (z0 + stages[k].Far) * 0.5f));
            record.PerStageObjects.EnergyWaveTransform = Point(stage.Transform, "EnergyWave", new Vector3(0f, 0.05f, z0));
        }

        if (children.Count > 0)
        {
            Water(children[0].Transform, near, far);
            linker.MaterialPerStageTransitions.Add(BareLand(children[0].Transform, stages.Count > 1 ? stages[0].Far : far, far));
            for (var k = 1; k < stages.Count; k++)
            {
                linker.MapStages[k].SceneObjectsToRemove.AddRange(Clouds(children[0].Transform, stages[k - 1].Far, stages[k].Far, k));
            }
        }

        linker.Settings = new MapTerrainViewSettings
        {
            BottomPoint = -0.1f,
            CameraY = 0f,
            MinBound = new Vector2(-HalfWidth + BoundsInset, far + BoundsInset),
            MaxBound = new Vector2(HalfWidth - BoundsInset, near),
        };
        return root;
    }

    /// <summary>The ground of stage k: converted from the start for the first, else bare until its stage opens.</summary>
    private Material Ground(SceneObject stage, string name, float z0, float z1, int k)
    {
        var ground = new SceneObject(name, stage.Transform);
        ground.AddComponent<MeshFilter>().SharedMesh = GroundMesh.Rectangle(name, -HalfWidth, HalfWidth, z0, z1, 0f);
        var renderer = ground.AddComponent<MeshRenderer>();
        var converted = kit.TileTexture(Names.Terrain(k + 1));
        var shader = Shader.Find(k == 0 ? MapTerrainView.SecondStageShaderName : MapTerrainView.FirstStageShaderName)!;
        var material = new Material(shader) { Name = name + " " + (k + 1), MainTexture = kit.TileTexture(Names.GroundBare) };
        material.SetTexture(MeshRenderer.SecondTextureProperty, converted);
        renderer.SharedMaterial = material;
        renderer.SortingOrder = GroundOrder;
        renderer.CullBackFaces = false;
        renderer.SortFaces = false;
        return material;
    }

    /// <summary>Bare earth under the stages after the first, seen where a stage ahead (hidden) lies under its clouds;
    /// it dries out a little less with every stage reached.</summary>
    private MaterialPerStageTransition BareLand(Transform parent, float near, float far)
    {
        var land = new SceneObject("BareLand", parent);
        land.AddComponent<MeshFilter>().SharedMesh = GroundMesh.Rectangle("bare land", -HalfWidth, HalfWidth, far, near, -0.02f);
        var renderer = land.AddComponent<MeshRenderer>();
        renderer.SortingOrder = GroundOrder - 1;
        renderer.CullBackFaces = false;
        renderer.SortFaces = false;
        var bare = kit.TileTexture(Names.GroundBare);
        return new MaterialPerStageTransition
        {
            Stages = [0, 1],
            Material =
            [
                new Material(Shader.Default) { Name = "Bare land", MainTexture = bare, Color = Color.FromBytes(200, 196, 190) },
                new Material(Shader.Default) { Name = "Bare land, later", MainTexture = bare },
            ],
            Renderers = [renderer],
        };
    }

    private void Water(Transform parent, float near, float far)
    {
        // A frame of water around the land, none under it: a software renderer pays for every layer it fills.
        var water = new SceneObject("Water", parent);
        water.AddComponent<MeshFilter>().SharedMesh = GroundMesh.Frame("water", -HalfWidth, HalfWidth, far, near, 30f, -0.05f);
        var renderer = water.AddComponent<MeshRenderer>();
        var material = new Material(Shader.Default) { Name = "Water", MainTexture = kit.TileTexture(Names.Water) };
        material.SetVector(WaterFlow.SpeedProperty, new System.Numerics.Vector4(0.05f, 0.12f, 0f, 0f));
        renderer.SharedMaterial = material;
        renderer.SortingOrder = GroundOrder - 2;
        renderer.CullBackFaces = false;
        renderer.SortFaces = false;
        var flow = water.AddComponent<ViewMapLocationLoopedTimeSetter>();
        flow.Material = material;
        flow.FloatingSpeedPropertyName = WaterFlow.SpeedProperty;
        water.AddComponent<WaterFlow>().Material = material;
    }

    /// <summary>Clouds over the stage between two gates; they lift when it opens.</summary>
    private List<SceneObject> Clouds(Transform parent, float z0, float z1, int stage)
    {
        var clouds = new List<SceneObject>();
        var random = new Random(stage * 97);
        var rows = (int)MathF.Max(3f, MathF.Abs(z1 - z0) / 1.8f);
        for (var i = 0; i < rows * 3; i++)
        {
            var cloud = new SceneObject("Cloud", parent);
            var z = z0 + ((z1 - z0) * ((i / 3) + 0.3f) / rows);
            var x = (((i % 3) - 1) * 3.2f) + (((float)random.NextDouble() - 0.5f) * 1.4f);
            cloud.Transform.LocalPosition = new Vector3(x, 0.2f + ((float)random.NextDouble() * 0.6f), z);
            cloud.Transform.LocalEulerAngles = LevelButtonTemplates.FacingCamera;
            cloud.Transform.LocalScale = new Vector3(3.4f + (float)random.NextDouble());
            var renderer = cloud.AddComponent<SpriteRenderer>();
            renderer.Sprite = kit.Sprite(Names.Decoration("cloud"));
            renderer.SortingOrder = CoverOrder;
            clouds.Add(cloud);
        }

        return clouds;
    }

    private CominSoonObject ComingSoon(Transform parent, Vector3 at)
    {
        var sign = new SceneObject("ComingSoon", parent);
        sign.Transform.LocalPosition = at;
        var coming = sign.AddComponent<CominSoonObject>();
        var button = sign.AddComponent<Button>();
        var box = sign.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.5f, 0f);
        box.Size = new Vector3(1.6f, 1.1f, 1.1f);
        coming.ClickButton = button;
        coming.MarkerTemplate = ComingSoonMarker;
        return coming;
    }

    /// <summary>The sign a coming-soon marker shows, made as its child when it is shown.</summary>
    public Template? ComingSoonMarker { get; set; }

    public SceneObject BuildComingSoonMarker()
    {
        var marker = new SceneObject("Sign");
        marker.Transform.LocalEulerAngles = LevelButtonTemplates.FacingCamera;
        var renderer = marker.AddComponent<SpriteRenderer>();
        renderer.Sprite = kit.Sprite(Names.ComingSoon);
        renderer.SortingOrder = GateTemplate.GateOrder;
        return marker;
    }

    private static Transform Point(Transform parent, string name, Vector3 at)
    {
        var point = new SceneObject(name, parent);
        point.Transform.LocalPosition = at;
        return point.Transform;
    }
}
