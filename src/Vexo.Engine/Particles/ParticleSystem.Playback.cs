using Vexo.Engine.Scene;

namespace Vexo.Engine.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>The longest single step of an explicit simulation; longer ones are cut into steps of this.</summary>
    private const float MaxSimulationStep = 1f / 30f;

    [NotCloned]
    private bool _isPlaying;

    [NotCloned]
    private bool _isEmitting;

    /// <summary>Whether the system was switched on and has not yet had its first late update.</summary>
    [NotCloned]
    private bool _isStartPending;

    /// <summary>Whether the system plays: from a start until emission has stopped and the last particle has died.</summary>
    public bool IsPlaying => _isPlaying;

    /// <summary>Whether the system makes new particles: it plays, has not been stopped and emission is on.</summary>
    public bool IsEmitting => _isPlaying && _isEmitting && EmissionEnabled;

    /// <summary>Whether the system holds still (particles kept) until played again.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The seconds played since the start.</summary>
    public float Time { get; private set; }

    public int ParticleCount => _count;

    /// <summary>Starts the system from the beginning unless it plays already; resumes it when paused.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
        {
            if (!system._isPlaying)
            {
                system.Restart();
            }
            else if (!system._isEmitting)
            {
                // Stopped with particles still alive: a new cycle begins beside them.
                system._isEmitting = true;
                system.Time = 0f;
            }

            system.IsPaused = false;
        }
    }

    /// <summary>Stops emitting; with <see cref="ParticleStopBehavior.StopEmittingAndClear"/> also removes the particles.</summary>
    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        foreach (var system in Family(withChildren))
        {
            system._isStartPending = false;
            system._isEmitting = false;
            if (behavior == ParticleStopBehavior.StopEmittingAndClear || system._count == 0)
            {
                system.ClearParticles();
                system._isPlaying = false;
            }
        }
    }

    public void Pause(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
        {
            system.IsPaused = system._isPlaying;
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
        {
            system.ClearParticles();
        }
    }

    /// <summary>Advances by <paramref name="seconds"/> at once (in steps of at most 1/30 s), in addition to the
    /// frame's own simulation; with <paramref name="restart"/> the system first starts over from time 0 (and plays).
    /// A system that does not play is left alone unless restarted.</summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        foreach (var system in Family(withChildren))
        {
            if (restart)
            {
                system.Restart();
            }

            if (!system._isPlaying)
            {
                continue;
            }

            var left = seconds;
            while (left > 0f && system._isPlaying)
            {
                var step = Math.Min(left, MaxSimulationStep);
                system.Advance(step);
                left -= step;
            }
        }
    }

    /// <summary>Copies the live particles into <paramref name="buffer"/>; returns how many were copied.</summary>
    public int GetParticles(Span<Particle> buffer)
    {
        var n = Math.Min(buffer.Length, _count);
        _particles.AsSpan(0, n).CopyTo(buffer);
        return n;
    }

    private void Restart()
    {
        _isStartPending = false;
        ClearParticles();
        Time = 0f;
        _emitCarry = 0f;
        _needsSeed = true;
        _isPlaying = true;
        _isEmitting = true;
        IsPaused = false;
        if (_particles.Length < MaxParticles)
        {
            _particles = new Particle[Math.Max(0, MaxParticles)];
        }
    }
}
