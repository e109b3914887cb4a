namespace Tarvisk.NetworkClient.Transport;

/// <summary>Stream helpers of the transport.</summary>
public static class MiscExtensions
{
    /// <summary>
    /// Reads a stream to its end through a 16 KiB buffer. An answer comes from outside, so more than
    /// <paramref name="limit"/> bytes stop the read with <see cref="AnswerTooLargeException"/> rather than filling memory.
    /// </summary>
    public static async Task<byte[]> ReadAsBytesAsync(this Stream input, long limit, CancellationToken cancel)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentOutOfRangeException.ThrowIfNegative(limit);
        var buffer = new byte[RestClient.BufferSize];
        using var output = new MemoryStream();
        int read;
        while ((read = await input.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            if (output.Length + read > limit)
            {
                throw new AnswerTooLargeException(limit);
            }

            output.Write(buffer, 0, read);
        }

        return output.ToArray();
    }
}
