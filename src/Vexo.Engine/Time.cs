namespace Vexo.Engine;

/// <summary>The running world's <see cref="FrameTime"/>, for code that is not a component.</summary>
public static class Time
{
    /// <inheritdoc cref="FrameTime.FrameCount"/>
    public static int FrameCount => World.Require().Time.FrameCount;

    /// <inheritdoc cref="FrameTime.DeltaTime"/>
    public static float DeltaTime => World.Require().Time.DeltaTime;

    /// <inheritdoc cref="FrameTime.SmoothDeltaTime"/>
    public static float SmoothDeltaTime => World.Require().Time.SmoothDeltaTime;

    /// <inheritdoc cref="FrameTime.UnscaledDeltaTime"/>
    public static float UnscaledDeltaTime => World.Require().Time.UnscaledDeltaTime;

    /// <inheritdoc cref="FrameTime.Time"/>
    public static float TimeSinceStart => World.Require().Time.Time;

    /// <inheritdoc cref="FrameTime.RealtimeSinceStartup"/>
    public static float RealtimeSinceStartup => World.Require().Time.RealtimeSinceStartup;

    /// <inheritdoc cref="FrameTime.TimeScale"/>
    public static float TimeScale
    {
        get => World.Require().Time.TimeScale;
        set => World.Require().Time.TimeScale = value;
    }
}
