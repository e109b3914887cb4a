namespace Vexo.Map;

/// <summary>An inclusive range of level ids whose buttons replay their state change.</summary>
public sealed class LevelsResetRequest
{
    public int StartLevel { get; set; }

    public int EndLevel { get; set; }
}
