/*
 * Reads two facts about a loaded assembly from its file on disk: the link time stored in the
 * header and the directory that holds the file. Both methods start from the assembly's Location
 * and share no state.
 */
using System.Buffers.Binary;
using System.Reflection;

namespace Tarvisk.Core;

public static class AssemblyHelper
{
    private const int PeHeaderOffset = 60;
    private const int LinkerTimestampOffset = 8;

    /// <summary>The link time stamp written into the module's file header, in local time.</summary>
    public static DateTime RetrieveLinkerTimestamp(Assembly assembly)
    {
        if (assembly == null)
        {
            throw new ArgumentNullException(nameof(assembly));
        }

        var buffer = new byte[2048];
        using (var stream = new FileStream(assembly.Location, FileMode.Open, FileAccess.Read))
        {
            // A file shorter than the buffer is accepted; the bytes past its end stay zero.
            stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        }

        // The four bytes at offset 60 give the position of the PE signature, and the time stamp
        // starts 8 bytes after that position.
        var header = BinaryPrimitives.ReadInt32LittleEndian(buffer.AsSpan(PeHeaderOffset, 4));
        if (header < 0 || header + LinkerTimestampOffset + 4 > buffer.Length)
        {
            throw new BadImageFormatException("The module's header lies outside its first 2048 bytes.", assembly.Location);
        }

        var seconds = BinaryPrimitives.ReadInt32LittleEndian(buffer.AsSpan(header + LinkerTimestampOffset, 4));
        return DateTimeExtensions.StartDate.AddSeconds(seconds).ToLocalTime();
    }

    public static string? GetAssemblyPath(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        // The Uri form escapes characters, so a space in the path appears as %20 until it is
        // unescaped here.
        var location = Uri.UnescapeDataString(new Uri(assembly.Location).AbsolutePath);
        return Path.GetDirectoryName(location);
    }
}
