using System.Buffers.Text;
using System.Runtime.InteropServices;

namespace Vexo.Engine;

/// <summary>The files the process has mapped: the native libraries' code and read-only data.</summary>
public static class MappedFiles
{
    /// <summary>The system's advice that a range's pages are not needed: file pages come back from the file.</summary>
    private const int DontNeed = 4;

    private static int _returning;

    /// <summary>
    /// Hands the resident pages of the native libraries' read-only mappings back to the system, on a worker. Loading
    /// a library touches far more of it than it runs afterwards: the drawing driver's shader compiler runs the
    /// initialisers spread over its whole code as it loads, ~45 MB of pages that stay resident and are never run
    /// again. Those pages are the file's own (the system keeps them cached), so a page touched later is mapped again
    /// at once.
    /// Nothing when a hand-back is under way already, or off Linux.
    /// </summary>
    public static void ReturnCleanPages()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref _returning, 1) == 1)
        {
            return;
        }

        ThreadPool.UnsafeQueueUserWorkItem(static _ =>
        {
            try
            {
                _ = ReturnCleanPagesNow();
            }
            finally
            {
                Volatile.Write(ref _returning, 0);
            }
        }, null);
    }

    /// <summary>Hands the pages back on the calling thread; the bytes of the ranges handed back.</summary>
    internal static long ReturnCleanPagesNow()
    {
        long bytes = 0;
        try
        {
            // Each range is handed back as soon as its figures are read, not after the whole record: the mapping it
            // was has the least time to change.
            using var smaps = new FileStream("/proc/self/smaps", FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
            CleanRanges(smaps, (start, length) =>
            {
                if (madvise(start, length, DontNeed) == 0)
                {
                    bytes += (long)length;
                }
            });
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            // No such record, or another C library: the pages stay.
        }

        return bytes;
    }

    /// <summary>
    /// Finds the ranges of <paramref name="smaps"/> (the text of /proc/PID/smaps) that map a native library's file
    /// privately, cannot be written, have resident pages and no page of the process's own: a page the process
    /// changed (a library's relocated tables, made read-only afterwards) exists nowhere else and must stay. Read
    /// through one small buffer, line by line where it lies: the record runs to tens of thousands of lines, and
    /// strings of them would be megabytes of garbage that the heap then keeps room for.
    /// </summary>
    internal static void CleanRanges(Stream smaps, Action<nint, nuint> found)
    {
        var mapping = new Mapping();
        var buffer = new byte[16 << 10];
        var kept = 0;
        var skipping = false;
        int read;
        while ((read = smaps.Read(buffer, kept, buffer.Length - kept)) > 0 || kept > 0)
        {
            var text = buffer.AsSpan(0, kept + read);
            int end;
            while ((end = text.IndexOf((byte)'\n')) >= 0 || (read == 0 && text.Length > 0 && (end = text.Length) > 0))
            {
                if (!skipping)
                {
                    mapping.Read(text[..end], found);
                }

                skipping = false;
                text = text[Math.Min(end + 1, text.Length)..];
            }

            // A line longer than the buffer is read past, and the mapping it may head is left alone.
            if (text.Length == buffer.Length)
            {
                mapping.Forget();
                skipping = true;
                text = [];
            }

            kept = text.Length;
            text.CopyTo(buffer);
        }

        mapping.Read([], found);
    }

    /// <summary>The mapping being read: its range when it maps a file privately and without write access, and the
    /// figures read of it so far.</summary>
    private struct Mapping
    {
        private (nint Start, nuint Length)? _candidate;
        private long _resident;
        private long _own;

        /// <summary>Leaves the mapping being read alone, whatever its figures.</summary>
        public void Forget() => _candidate = null;

        /// <summary>Reads one line; a heading (or the end, an empty line) closes the mapping before it.</summary>
        public void Read(ReadOnlySpan<byte> line, Action<nint, nuint> found)
        {
            var range = default((nint Start, nuint Length));
            var fileBacked = false;
            if (line.IsEmpty || TryHeading(line, out range, out fileBacked))
            {
                if (_candidate is { } done && _resident > 0 && _own == 0)
                {
                    found(done.Start, done.Length);
                }

                _candidate = fileBacked ? range : null;
                _resident = _own = 0;
            }
            else if (_candidate is not null)
            {
                if (line.StartsWith("Rss:"u8))
                {
                    _resident = Kilobytes(line);
                }
                else if (line.StartsWith("Private_Dirty:"u8) || line.StartsWith("Anonymous:"u8) || line.StartsWith("Swap:"u8))
                {
                    _own += Kilobytes(line);
                }
            }
        }

        /// <summary>Reads a mapping's heading line, "start-end perms offset device inode path"; file-backed when it
        /// maps a file that still exists, privately and without write access.</summary>
        private static bool TryHeading(ReadOnlySpan<byte> line, out (nint Start, nuint Length) range, out bool fileBacked)
        {
            range = default;
            fileBacked = false;
            var space = line.IndexOf((byte)' ');
            var dash = line.IndexOf((byte)'-');
            if (space <= 0 || dash <= 0 || dash > space || line.Length < space + 5
                || !Utf8Parser.TryParse(line[..dash], out ulong start, out var used, 'x') || used != dash
                || !Utf8Parser.TryParse(line[(dash + 1)..space], out ulong end, out used, 'x') || used != space - dash - 1
                || end <= start)
            {
                return false;
            }

            range = ((nint)start, (nuint)(end - start));
            var perms = line.Slice(space + 1, 4);

            // The path is the sixth field: past the offset, the device and the inode.
            var rest = line[(space + 5)..];
            for (var field = 0; field < 3 && !rest.IsEmpty; field++)
            {
                rest = rest.TrimStart((byte)' ');
                var next = rest.IndexOf((byte)' ');
                rest = next < 0 ? [] : rest[next..];
            }

            var path = rest.Trim((byte)' ');
            fileBacked = perms[1] == (byte)'-' && perms[3] == (byte)'p' && path.StartsWith("/"u8)
                && !path.EndsWith("(deleted)"u8) && IsNativeLibrary(path);
            return true;
        }

        /// <summary>
        /// A native library's file ("libX.so", "libX.so.1"): those stay mapped once loaded. An assembly's mappings do
        /// not (the runtime maps a file to read it and lets that view go once the image is laid out), and a range let
        /// go between the reading and the advice could by then hold new memory that the advice would wipe.
        /// </summary>
        private static bool IsNativeLibrary(ReadOnlySpan<byte> path)
        {
            var name = path[(path.LastIndexOf((byte)'/') + 1)..];
            return name.EndsWith(".so"u8) || name.IndexOf(".so."u8) > 0;
        }

        /// <summary>A figure line's kilobytes; a line it cannot read counts as a page of the process's own.</summary>
        private static long Kilobytes(ReadOnlySpan<byte> line)
        {
            var figure = line[(line.IndexOf((byte)':') + 1)..].TrimStart((byte)' ');
            return Utf8Parser.TryParse(figure, out long kb, out _) ? kb : 1;
        }
    }

    [DllImport("libc", EntryPoint = "madvise")]
    private static extern int madvise(nint start, nuint length, int advice);
}
