namespace Vexo.Map;

/// <summary>What a completed level won: its coins (0 for none) and the character puzzle piece (0 for none).</summary>
public sealed class LevelCompleteReward
{
    public int CointCount { get; set; }

    public short CharacterId { get; set; }
}
