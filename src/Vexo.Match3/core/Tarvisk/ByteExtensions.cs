namespace Tarvisk.Core;

public static class ByteExtensions
{
    /// <summary>Whether both arrays are present and equal byte for byte; two missing arrays are not equal.</summary>
    public static bool Compare(byte[]? a, byte[]? b)
        => a != null && b != null && a.AsSpan().SequenceEqual(b);

    public static byte[] Combine(params byte[][] arrays)
    {
        ArgumentNullException.ThrowIfNull(arrays);
        var total = 0;
        foreach (var array in arrays)
        {
            ArgumentNullException.ThrowIfNull(array, nameof(arrays));
            total = checked(total + array.Length);
        }

        var result = new byte[total];
        var offset = 0;
        foreach (var array in arrays)
        {
            Buffer.BlockCopy(array, 0, result, offset, array.Length);
            offset += array.Length;
        }

        return result;
    }
}
