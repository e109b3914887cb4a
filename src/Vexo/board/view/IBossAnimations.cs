namespace Vexo.Board.View;

/// <summary>
/// The boss's animations as the board's boss module and effects drive them: hits are counted from
/// <see cref="OnHit"/>, the obstacle throw waits for <see cref="OnAnimationStart"/>.
/// </summary>
public interface IBossAnimations
{
    event Action? OnHit;

    event Action? OnAnimationStart;

    event Action? OnAnimationEnd;

    /// <summary>Real time, in seconds, of the last hit animation.</summary>
    float LastHitTime { get; }

    /// <summary>Sets the boss's idle mode (a <see cref="BossIdleMode"/> value).</summary>
    void SetIdleMode(int mode);

    void ResetParameters();

    void ThrowObstacles();

    void PrepareToThrowObstacles();
}
