using Vexo.Engine;

namespace Vexo.Core;

/// <summary>
/// The game's global pause: stops everything that runs on scaled time by setting the time scale to 0, and puts the
/// previous scale back on resume. Real-time timers keep running.
/// </summary>
public static class Pauser
{
    // Starts at normal speed: a resume that comes before any pause (a cut scene, a pauser being destroyed) must not
    // freeze the game at a scale of 0.
    private static float _lastTimeScale = 1f;

    public static event Action? OnPause;

    public static event Action? OnUnPause;

    /// <summary>Whether scaled time stands still, whoever stopped it. Both events are raised on every write.</summary>
    public static bool IsPaused
    {
        get => Time.TimeScale == 0f;
        set
        {
            if (World.Current is null)
            {
                throw new InvalidOperationException("Cannon set pause in editor!");
            }

            if (value)
            {
                if (Time.TimeScale != 0f)
                {
                    _lastTimeScale = Time.TimeScale;
                }

                Time.TimeScale = 0f;
                OnPause?.Invoke();
            }
            else
            {
                Time.TimeScale = _lastTimeScale;
                OnUnPause?.Invoke();
            }
        }
    }

    /// <summary>Forgets the remembered scale and the subscribers (a new game, or a test).</summary>
    internal static void Reset()
    {
        _lastTimeScale = 1f;
        OnPause = null;
        OnUnPause = null;
    }
}
