namespace Vexo.Engine;

/// <summary>The running world's graphics quality levels.</summary>
public static class QualitySettings
{
    public static IReadOnlyList<string> Names => World.Require().Quality.Names;

    public static int GetQualityLevel() => World.Require().Quality.Current;

    /// <summary>Chooses a level by index; one outside the list is clamped, with a warning.</summary>
    public static void SetQualityLevel(int index) => World.Require().Quality.Set(index);
}
