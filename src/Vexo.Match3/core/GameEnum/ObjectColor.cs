namespace Rader3Iduriviru.GameEnum;

/// <summary>The colour of a piece, or a mask of colours. AllColors is every colour bit, neither RandomColor nor the sign bit.</summary>
public enum ObjectColor
{
    Uncertain = 0,
    RandomColor = 1,
    Green = 2,
    Orange = 4,
    Purple = 8,
    Red = 16,
    Yellow = 32,
    Blue = 64,
    Pink = 128,
    Brown = 256,
    AllColors = 2147483646,
}
