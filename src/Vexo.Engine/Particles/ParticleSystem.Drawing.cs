/*
 * Computes the particle system's world-space bounds and draws its live particles as sprites. Both
 * read the particle count and data that the simulation maintains, and both apply the emitter's
 * matrix when the simulation space is Local. The size curve enters both: Draw evaluates it for
 * each particle's age, while Bounds uses its largest key.
 */
using System.Numerics;
using Vexo.Engine.Drawing;

namespace Vexo.Engine.Particles;

public sealed partial class ParticleSystem
{
    public override Bounds Bounds
    {
        get
        {
            if (_count == 0)
            {
                return new Bounds(Transform.Position, Vector3.Zero);
            }

            // The largest particle at its largest (the size curve may grow it) on every side.
            var pad = new Vector3(_largest * LargestSizeFactor() * 0.5f);
            // Positions are particle centres, hence half a size: a largest StartSize of 2 and a
            // curve peaking at 1.5 pad each side by 1.5.
            var min = _min - pad;
            var max = _max + pad;
            if (SimulationSpace == ParticleSimulationSpace.World)
            {
                return Bounds.FromPoints([min, max]);
            }

            var m = Transform.LocalToWorldMatrix;
            // Two corners are not enough under rotation: turned by 45 degrees, the min and max
            // corners of a square land on one vertical line, a box without width.
            return Bounds.FromPoints([
                Vector3.Transform(min, m), Vector3.Transform(max, m),
                Vector3.Transform(new Vector3(min.X, max.Y, min.Z), m), Vector3.Transform(new Vector3(max.X, min.Y, max.Z), m),
            ]);
        }
    }

    internal override void Draw(DrawContext context)
    {
        var sprite = Sprite;
        if (sprite is null || sprite.Texture.IsDestroyed || _count == 0)
        {
            return;
        }

        var source = SpriteRenderer.SourceRect(sprite);
        var origin = new Vector2(source.Width * 0.5f, source.Height * 0.5f);
        var isLocal = SimulationSpace == ParticleSimulationSpace.Local;
        var matrix = Transform.LocalToWorldMatrix;
        var (rotation, scaleX, _) = isLocal ? DrawContext.Decompose2D(matrix) : (0f, 1f, 1f);
        // Dividing by the source width turns world size into sprite scale: size 2 at 50 pixels per
        // unit with a source 100 wide draws at scale 1.
        var widthScale = MathF.Abs(scaleX) / source.Width;
        var sizeCurve = SizeOverLifetime;
        var colorCurve = ColorOverLifetime;
        var blend = Blend;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            var life = p.LifeFraction;
            var size = p.StartSize * (sizeCurve?.Evaluate(life) ?? 1f);
            var color = Tinted(colorCurve is null ? p.StartColor : p.StartColor * colorCurve.Evaluate(life));
            if (size <= 0f || color.A <= 0f)
            {
                continue;
            }

            var world = isLocal ? Vector3.Transform(p.Position, matrix) : p.Position;
            // Under a perspective camera a particle still faces the screen, sized for its distance.
            if (!context.TryPlace(world, out var at, out var unitPixels))
            {
                continue;
            }

            context.Backend.DrawSprite(new SpriteDraw(sprite.Texture, source, at, origin,
                new Vector2(size * unitPixels * widthScale), -rotation, color, false, false, blend));
        }
    }

    private float LargestSizeFactor()
    {
        if (SizeOverLifetime is not { Length: > 0 } curve)
        {
            return 1f;
        }

        // By index: this runs every frame, and enumerating the keys through their interface allocates.
        var largest = 0f;
        for (var i = 0; i < curve.Length; i++)
        {
            largest = Math.Max(largest, curve[i].Value);
        }

        // The floor of 1 means a curve that only shrinks particles does not shrink the bounds.
        return Math.Max(1f, largest);
    }
}
