using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Drawing;
using Vexo.Engine.Particles;
using Vexo.Engine.Physics;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Map.InteractebleObjects;
using Vexo.Map.Views;
using Vexo.Ui.Toolkit;
using Names = Vexo.Content.Art.ArtNames.Map;

namespace Vexo.Map.Content;

internal sealed partial class TerrainTemplate
{
    /// <summary>Decorations stand at least this far from the path's middle, clear of the buttons and markers.</summary>
    private const float PathClearance = 2.5f;

    /// <summary>How far out decorations stand at most: the edge of the view at the player's widest zoom.</summary>
    private const float DecorationReach = 4.6f;

    private static readonly string[] s_kinds = ["tree", "pine", "bush", "flowers", "tree", "rock", "house", "pine", "sparkle", "bloom"];

    private AnimatorController? _houseController;
    private AnimatorController? _shakeController;

    /// <summary>The sparkles a sparkle decoration bursts; pooled.</summary>
    public SceneObject? SparkleBlueprint { get; set; }

    /// <summary>Two decorations beside each level of stage k, their wave value by how far along the stage they stand,
    /// so that the growth runs away from the gate the stage opens at.</summary>
    private void Decorate(Transform stage, MapLayout layout, int k, MapEditorStage record, MapTerrainLinker linker)
    {
        var random = new Random(((layout.Map.Id * 31) + k) * 17);
        var (near, far) = layout.Stages[k];
        var bloom = new Material(Shader.Default) { Name = "Bloom " + (k + 1), Color = Color.FromBytes(150, 150, 150) };
        var index = 0;
        var places = layout.Levels.Where(l => l.Z <= near && l.Z >= far).ToList();
        if (k == 0)
        {
            // The shore before the first level is part of the first stage.
            for (var z = near + TerrainTemplate.NearMargin - 1f; z > near; z -= MapLayout.LevelStep)
            {
                places.Insert(0, new Vector3(0f, 0f, z));
            }
        }

        foreach (var level in places)
        {
            // Two beside the path, and one further out that shows when the camera pulls back.
            foreach (var (side, from, to) in new[] { (-1f, PathClearance, DecorationReach), (1f, PathClearance, DecorationReach), (index % 4 < 2 ? -1f : 1f, DecorationReach + 0.6f, HalfWidth - 0.8f) })
            {
                var kind = s_kinds[(index + (k * 3) + random.Next(3)) % s_kinds.Length];
                var x = side * (from + ((float)random.NextDouble() * (to - from)));
                var at = new Vector3(x, 0f, level.Z + (((float)random.NextDouble() - 0.5f) * 1.2f));
                var along = Math.Clamp((near - at.Z) / MathF.Max(0.01f, near - far), 0f, 1f);
                var growable = Decoration(stage, kind, at, bloom, linker);
                growable.ProgressWaveValue = k == 0 ? MapGrovableBase.AlwaysGrown : 2f * along;
                record.CachedGrowables.Add(growable);
                index++;
            }
        }
    }

    private MapGrovableBase Decoration(Transform stage, string kind, Vector3 at, Material bloom, MapTerrainLinker linker)
    {
        var root = new SceneObject("Decoration " + kind, stage);
        root.Transform.LocalPosition = at;
        var face = new SceneObject("Content", root.Transform);
        face.Transform.LocalEulerAngles = LevelButtonTemplates.FacingCamera;
        var picture = face.AddComponent<SpriteRenderer>();
        picture.Sprite = kit.Sprite(Names.Decoration(kind is "sparkle" or "bloom" ? "flowers" : kind));
        switch (kind)
        {
            case "tree":
            case "pine":
                Tappable(face, linker);
                return Scaling(root, kind == "tree" ? 1.3f : 1.15f, minimum: 0f);
            case "rock":
                return Scaling(root, 0.9f, minimum: 0.35f);
            case "bush":
            case "flowers":
                var curved = root.AddComponent<MapCurveGrovable>();
                curved.MaxScale = new Vector3(kind == "bush" ? 1.1f : 0.9f);
                var holder = root.AddComponent<ScaleCurveAnimationHolder>();
                var pop = MapClips.Curve((0f, 0f), (0.6f, 1.2f), (1f, 1f));
                holder.Xcurve = pop;
                holder.Ycurve = MapClips.Curve((0f, 0f), (0.5f, 1.3f), (1f, 1f));
                holder.Zcurve = pop;
                curved.ScaleCurveAnimationHolder = holder;
                return curved;
            case "house":
                var animator = root.AddComponent<Animator>();
                animator.Controller = _houseController ??= HouseController();
                return root.AddComponent<AnimatorGrovable>();
            case "sparkle":
                var sparkle = root.AddComponent<ParticleGrovable>();
                sparkle.ParticleBlueprint = SparkleBlueprint;
                sparkle.SpawnPoint = new Vector3(0f, 0.4f, 0f);
                root.Transform.LocalScale = new Vector3(0.8f);
                return sparkle;
            default:
                // Flowers whose colour comes as their stage opens (one material per stage).
                picture.SharedMaterial = bloom;
                root.Transform.LocalScale = new Vector3(1.3f);
                var tint = root.AddComponent<MapGrovableMaterial>();
                tint.StartColor = Color.FromBytes(150, 150, 150);
                tint.TargetColor = Color.White;
                tint.Materials.Add(bloom);
                return tint;
        }
    }

    private static MapGrovable Scaling(SceneObject root, float size, float minimum)
    {
        var growable = root.AddComponent<MapGrovable>();
        growable.MaxScale = new Vector3(size);
        growable.MinScale = new Vector3(minimum * size);
        return growable;
    }

    /// <summary>A tree that shakes and rustles when tapped; its taps are the terrain's clickables.</summary>
    private void Tappable(SceneObject face, MapTerrainLinker linker)
    {
        face.AddComponent<Button>();
        var box = face.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.6f, 0f);
        box.Size = new Vector3(0.9f, 1.1f, 0.2f);
        face.AddComponent<Animator>().Controller = _shakeController ??= GateTemplate.PressController();
        var clickable = face.AddComponent<ClickableObject>();
        linker.Clickables.Add(clickable);
        var rustle = face.AddComponent<SoundAnimation>();
        rustle.Sounds = [new SoundEffect(sounds.Rustle, 0f), new SoundEffect(sounds.Rustle, 0.35f)];
    }

    /// <summary>A house pops up when its stage's wave reaches it, then rests in "Idle".</summary>
    private static AnimatorController HouseController()
    {
        var controller = new AnimatorController("House");
        var layer = controller.Layers[0];
        var appear = layer.AddState("Appear", MapClips.Scale("Appear", "Content", false, (0f, 0f), (0.3f, 1.2f), (0.45f, 1f)));
        var idle = layer.AddState(AnimatorGrovable.IdleState, MapClips.Scale("Idle", "Content", false, (0f, 1f), (0.1f, 1f)));
        layer.DefaultState = appear;
        appear.AddTransition(idle).AfterExitTime();
        return controller;
    }

    /// <summary>A short burst of sparkles rising from a decoration.</summary>
    public SceneObject BuildSparkles()
    {
        var effect = new SceneObject("Sparkles");
        var particles = effect.AddComponent<ParticleSystem>();
        particles.Sprite = kit.Sprite(Names.Burst, 500f);
        particles.SharedMaterial = kit.Additive;
        particles.IsLooping = false;
        particles.Duration = 1f;
        particles.RateOverTime = 0f;
        particles.Bursts.Add(new ParticleBurst(0f, 18));
        particles.StartLifetime = new ParticleRange(0.6f, 1.1f);
        particles.StartSpeed = new ParticleRange(0.6f, 1.4f);
        particles.StartSize = new ParticleRange(0.15f, 0.3f);
        particles.StartColor = Color.FromBytes(255, 236, 150);
        particles.Gravity = new Vector3(0f, 0.4f, 0f);
        particles.Shape = ParticleShape.Circle;
        particles.ShapeRadius = 0.4f;
        particles.SortingOrder = 15;
        return effect;
    }
}
