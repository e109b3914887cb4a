/*
 * Steps the particles through birth, ageing, movement and removal, and measures the extents that
 * the bounds use. Advance seeds the random source when asked, has Emit turn the elapsed span into
 * calls of Spawn, then moves the survivors and measures again. Live particles fill the first
 * _count slots of _particles, in no lasting order. Restart has to come first: it sizes the array,
 * without which nothing can be born, and sets the seed and playing flags.
 */
using System.Numerics;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Particles;

public sealed partial class ParticleSystem
{
    private const float DegToRad = MathF.PI / 180f;

    [NotCloned]
    private Particle[] _particles = [];

    [NotCloned]
    private int _count;

    [NotCloned]
    private float _emitCarry;

    /// <summary>
    /// Set by Restart and consumed by the next Advance, so RandomSeed is read at the first step
    /// rather than at the start.
    /// </summary>
    [NotCloned]
    private bool _needsSeed;

    [NotCloned]
    private ParticleRandom _random;

    [NotCloned]
    private Vector3 _min;

    [NotCloned]
    private Vector3 _max;

    [NotCloned]
    private float _largest;

    /// <summary>One step: new particles are born, every particle ages, moves and dies, and the system ends once it
    /// emits no more and none is left.</summary>
    private void Advance(float delta)
    {
        if (_needsSeed)
        {
            _needsSeed = false;
            _random = new ParticleRandom(RandomSeed != 0 ? RandomSeed : (uint)Random.Shared.Next(1, int.MaxValue));
        }

        var from = Time;
        Time += delta;
        if (_isEmitting)
        {
            var until = Time;
            // A one-shot system emits only up to Duration: with Duration 1, a step from 0.98 to
            // 1.01 emits for 0.02 s, then emission ends.
            if (!IsLooping && until >= Duration)
            {
                until = Duration;
                _isEmitting = false;
            }

            if (EmissionEnabled && until > from)
            {
                Emit(from, until);
            }
        }

        // Those just born move too: they were born during this step.
        var gravity = Gravity * delta;
        // Runs backwards because a dead particle's slot is refilled from the end, with one this
        // loop has already handled; going forwards, the moved particle would miss its step.
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.RemainingLifetime -= delta;
            if (p.RemainingLifetime <= 0f)
            {
                _particles[i] = _particles[--_count];
                continue;
            }

            p.Velocity += gravity;
            p.Position += p.Velocity * delta;
        }

        MeasureBounds();
        if (!_isEmitting && _count == 0)
        {
            _isPlaying = false;
        }
    }

    private void Emit(float from, float until)
    {
        // The unspent fraction carries over so that low rates still emit: 10 per second in steps
        // of 1/30 s adds about 0.33 a step, a birth roughly every third.
        _emitCarry += RateOverTime * (until - from);
        var n = (int)_emitCarry;
        _emitCarry -= n;
        foreach (var burst in Bursts)
        {
            n += BurstsBetween(burst.Time, from, until) * burst.Count;
        }

        // Restart keeps an array larger than MaxParticles, so both limits apply. Births beyond the
        // room are dropped, not postponed.
        var room = Math.Min(_particles.Length, MaxParticles);
        for (var i = 0; i < n && _count < room; i++)
        {
            Spawn();
        }
    }

    /// <summary>How often a burst at a time of the cycle falls in [from, until) of the playing time.</summary>
    private int BurstsBetween(float time, float from, float until)
    {
        if (!IsLooping || Duration <= 0f)
        {
            return from <= time && time < until ? 1 : 0;
        }

        var hits = 0;
        var cycle = MathF.Floor(from / Duration);
        // With Duration 2, time 0.5 and the span 1.9 to 2.6, the walk starts in cycle 0: 0.5 lies
        // before the span, 2.5 counts, 4.5 ends it, giving 1.
        for (var at = (cycle * Duration) + time; at < until; at += Duration)
        {
            if (at >= from)
            {
                hits++;
            }
        }

        return hits;
    }

    private void Spawn()
    {
        Vector3 position;
        Vector3 direction;
        switch (Shape)
        {
            case ParticleShape.Circle:
            {
                var angle = _random.NextUnit() * MathF.Tau;
                // The square root spreads births evenly over the disc: a quarter of its area lies
                // within half the radius, and a draw of 0.25 gives exactly that half.
                var r = ShapeRadius * MathF.Sqrt(_random.NextUnit());
                direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
                position = direction * r;
                break;
            }

            case ParticleShape.Cone:
            {
                // The draw is mapped to [-1, 1), so ConeAngle is a half angle: 30 allows up to 30
                // degrees either side of the y axis.
                var angle = ((_random.NextUnit() * 2f) - 1f) * ConeAngle * DegToRad;
                position = new Vector3(((_random.NextUnit() * 2f) - 1f) * ShapeRadius, 0f, 0f);
                direction = new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0f);
                break;
            }

            default:
            {
                var angle = _random.NextUnit() * MathF.Tau;
                position = Vector3.Zero;
                direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
                break;
            }
        }

        var lifetime = StartLifetime.Pick(_random.NextUnit());
        var velocity = direction * StartSpeed.Pick(_random.NextUnit());
        var size = StartSize.Pick(_random.NextUnit());
        var color = StartColorMax is { } other ? Color.Lerp(StartColor, other, _random.NextUnit()) : StartColor;
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            // World-space particles are converted once, at birth, so later emitter movement leaves
            // them alone; local ones are converted when drawn.
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
            if (ScaleWithHierarchy)
            {
                var scale = MathF.Abs(Transform.LossyScale.X);
                velocity *= scale;
                size *= scale;
            }
        }

        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            StartColor = color,
            StartSize = size,
            StartLifetime = lifetime,
            RemainingLifetime = lifetime,
        };
    }

    private void ClearParticles()
    {
        _count = 0;
        MeasureBounds();
    }

    private void MeasureBounds()
    {
        if (_count == 0)
        {
            _min = _max = Vector3.Zero;
            _largest = 0f;
            return;
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var largest = 0f;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            min = Vector3.Min(min, p.Position);
            max = Vector3.Max(max, p.Position);
            largest = Math.Max(largest, p.StartSize);
        }

        _min = min;
        _max = max;
        _largest = largest;
    }
}
