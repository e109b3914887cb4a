namespace Rader3Iduriviru.GameEnum;

/// <summary>What an obstacle blocks, as a mask.</summary>
public enum ObstacleType
{
    None = 0,
    BlockMove = 1,
    IsBlockSwap = 2,
    IsBlockCorner = 4,
}
