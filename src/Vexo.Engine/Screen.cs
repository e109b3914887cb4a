namespace Vexo.Engine;

/// <summary>The running world's reference surface, which the game treats as its screen.</summary>
public static class Screen
{
    public static int Width => World.Require().Screen.Width;

    public static int Height => World.Require().Screen.Height;

    public static float Dpi => World.Require().Screen.Dpi;
}
