namespace Vexo.Player.Models;

/// <summary>A puzzle piece as one 16-bit value: the character id in the low byte, the piece index in the high byte.</summary>
public readonly record struct CharacterPuzzle(short Value)
{
    public CharacterPuzzle(int characterId, int index)
        : this(unchecked((short)(((index & 0xFF) << 8) | (characterId & 0xFF))))
    {
    }

    public int CharacterId => Value & 0xFF;

    public int Index => (Value >> 8) & 0xFF;

    public override string ToString() => $"0x{(ushort)Value:X4}";
}
