namespace Rader3Iduriviru.GameEnum;

/// <summary>The outcome of a swap.</summary>
public enum SwapResult
{
    None = 0,
    SwapLock = 1,
    SwapFailed = 2,
    SwapMatchSuccess = 3,
    SwapComboSuccess = 4,
    SwapFastDetonate = 5,
}
