namespace Vexo.Engine.Drawing;

/// <summary>Readies code of the scene's drawing that is compiled for the engine's own value types and so has no
/// precompiled form; for a warm-up thread, ahead of the first scene that needs it.</summary>
public static class DrawingWarmup
{
    /// <summary>Runs the draw order's sort once on throwaway items.</summary>
    public static void Run() => SceneDrawer.SortOnce();
}
