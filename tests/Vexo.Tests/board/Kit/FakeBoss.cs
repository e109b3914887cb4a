using Vexo.Board.View;

namespace Vexo.Tests.Board.Kit;

/// <summary>A boss that records what the board asks of it; it can start its throw animation when told to throw.</summary>
internal sealed class FakeBoss : IBossAnimations
{
    public event Action? OnHit;

    public event Action? OnAnimationStart;

    public event Action? OnAnimationEnd;

    /// <summary>The calls in order: "Idle N", "Reset", "Throw", "Prepare".</summary>
    public List<string> Calls { get; } = new();

    /// <summary>Raise the animation start right inside <see cref="ThrowObstacles"/>.</summary>
    public bool StartsOnThrow { get; set; }

    public float LastHitTime { get; set; }

    public int Throws => Calls.Count(c => c == "Throw");

    public int Listeners => (OnHit?.GetInvocationList().Length ?? 0) + (OnAnimationStart?.GetInvocationList().Length ?? 0)
        + (OnAnimationEnd?.GetInvocationList().Length ?? 0);

    public void SetIdleMode(int mode) => Calls.Add("Idle " + (BossIdleMode)mode);

    public void ResetParameters() => Calls.Add("Reset");

    public void ThrowObstacles()
    {
        Calls.Add("Throw");
        if (StartsOnThrow)
        {
            Start();
        }
    }

    public void PrepareToThrowObstacles() => Calls.Add("Prepare");

    public void Hit() => OnHit?.Invoke();

    public void Start() => OnAnimationStart?.Invoke();

    public void End() => OnAnimationEnd?.Invoke();
}
