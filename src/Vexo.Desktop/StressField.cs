using System.Numerics;
using Vexo.Content.Art;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Desktop;

/// <summary>Many small sprites drifting over the screen and labels counting frames: the load for frame-cost figures.</summary>
internal sealed class StressField : Component
{
    /// <summary>How wide a spark is drawn, in world units: about a quarter of a board cell.</summary>
    public const float SparkSize = 0.15f;

    private readonly List<(Transform Transform, Vector2 Home, float Phase)> _sprites = new();
    private readonly List<TextRenderer> _labels = new();

    public void Build(Sprite sprite)
    {
        // A fixed linear congruential sequence: the same layout on every run.
        uint seed = 12345;
        float Next()
        {
            seed = (seed * 1664525u) + 1013904223u;
            return (seed >> 8) / 16777216f;
        }

        // Atlases differ in pixels per unit (the board's art is made for the board's own scale), so the spark is
        // sized from the sprite's world size: a sprite drawn at its raw size could fill the screen many times over.
        var scale = SparkSize / MathF.Max(sprite.Size.X, sprite.Size.Y);
        for (var i = 0; i < FirstScene.StressSprites; i++)
        {
            var o = new SceneObject("Spark", Transform);
            var home = new Vector2((Next() * 5f) - 2.5f, (Next() * 9f) - 4.5f);
            o.Transform.LocalPosition = new Vector3(home, 0);
            o.Transform.LocalScale = new Vector3(scale, scale, 1f);
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.Color = PieceColors.Of(ArtNames.GameColors[i % ArtNames.GameColors.Count]).WithAlpha(0.7f);
            r.SortingLayerName = "Overlay";
            _sprites.Add((o.Transform, home, Next() * MathF.Tau));
        }

        for (var i = 0; i < FirstScene.StressLabels; i++)
        {
            var o = new SceneObject("Label", Transform);
            o.Transform.LocalPosition = new Vector3(((i % 5) * 1.05f) - 2.1f, ((i / 5) * 0.9f) - 4.2f, 0);
            var label = o.AddComponent<TextRenderer>();
            label.FontSize = 0.22f;
            label.SortingLayerName = "Overlay";
            _labels.Add(label);
        }
    }

    protected override void Update()
    {
        var t = Time.TimeSinceStart;
        foreach (var (transform, home, phase) in _sprites)
        {
            transform.LocalPosition = new Vector3(home.X + (MathF.Sin(t + phase) * 0.2f), home.Y + (MathF.Cos(t + phase) * 0.2f), 0);
        }

        var frame = Time.FrameCount;
        for (var i = 0; i < _labels.Count; i++)
        {
            _labels[i].Text = $"#{i} {(frame + i) % 1000}";
        }
    }
}
