/*
 * Reinterprets the value's storage according to the size of its underlying type, which avoids
 * boxing.
 */
using System.Runtime.CompilerServices;

namespace Rader3Iduriviru.GameEnum;

/// <summary>Reads an enumeration value as its 32-bit number without boxing.</summary>
internal static class EnumBits
{
    public static int ToInt32<TEnum>(TEnum value) where TEnum : struct, System.Enum
    {
        // One-byte values are zero-extended and two-byte values sign-extended; eight-byte values
        // keep only their low 32 bits.
        return Unsafe.SizeOf<TEnum>() switch
        {
            1 => Unsafe.As<TEnum, byte>(ref value),
            2 => Unsafe.As<TEnum, short>(ref value),
            4 => Unsafe.As<TEnum, int>(ref value),
            _ => unchecked((int)Unsafe.As<TEnum, long>(ref value)),
        };
    }
}
