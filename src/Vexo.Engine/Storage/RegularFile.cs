using System.Runtime.InteropServices;

namespace Vexo.Engine.Storage;

/// <summary>
/// Reads small files that live in the data folder. A path there can name something that is not a file at all (a
/// device that never ends, a pipe that blocks the open for ever), so only regular files are opened, and no more than
/// a stated number of bytes is read.
/// </summary>
public static class RegularFile
{
    // File types as the runtime's own native layer reports them, the same on every Unix.
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;

    /// <summary>
    /// The whole file, or null when nothing is at <paramref name="path"/>. Anything that is not a regular file, or
    /// a file longer than <paramref name="maxBytes"/>, throws <see cref="IOException"/> naming the reason.
    /// </summary>
    public static byte[]? ReadAllBytes(string path, int maxBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        if (!File.Exists(path))
        {
            return Directory.Exists(path) ? throw new IOException($"{path} is a folder, not a file.") : null;
        }

        if (!IsRegular(path))
        {
            throw new IOException($"{path} is not a regular file (a device, a pipe or a socket).");
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var buffer = new byte[maxBytes + 1];
        var total = 0;
        int read;
        while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0)
        {
            total += read;
        }

        if (total > maxBytes)
        {
            throw new IOException($"{path} is larger than {maxBytes} bytes.");
        }

        return buffer[..total];
    }

    /// <summary>Whether the path names a regular file, links followed. Where the type cannot be asked, a file that
    /// exists counts as regular; the bounded read still holds.</summary>
    public static bool IsRegular(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return File.Exists(path);
        }

        try
        {
            // Larger than the native record of every runtime so far; only its second field, the mode, is read.
            var status = new byte[512];
            if (Stat(path, status) != 0)
            {
                return false;
            }

            return (BitConverter.ToInt32(status, 4) & TypeMask) == RegularType;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return File.Exists(path);
        }
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);
}
