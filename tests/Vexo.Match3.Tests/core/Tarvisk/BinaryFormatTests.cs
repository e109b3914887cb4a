using Tarvisk.Core;

namespace Vexo.Match3.Tests.Core.Tarvisk;

public class BinaryFormatTests
{
    private static byte[] Written(Action<BinaryWriterWrapper> write)
    {
        var stream = new MemoryStream();
        var writer = new BinaryWriterWrapper(stream);
        write(writer);
        return writer.ToArray();
    }

    private static BinaryReaderWrapper Reader(params byte[] bytes) => new(new MemoryStream(bytes));

    [Fact]
    public void Numbers_AreBigEndian_AndReadBack()
    {
        var bytes = Written(w =>
        {
            w.Write(1);
            w.Write((short)-2);
            w.Write(0x0102030405060708L);
            w.Write(1.5f);
            w.Write(-0.25);
            w.Write(2.5m);
        });

        Assert.Equal(
            new byte[]
            {
                0, 0, 0, 1, 0xFF, 0xFE, 1, 2, 3, 4, 5, 6, 7, 8, 0x3F, 0xC0, 0, 0, 0xBF, 0xD0, 0, 0, 0, 0, 0, 0,
                0x40, 0x04, 0, 0, 0, 0, 0, 0,
            },
            bytes);
        var reader = Reader(bytes);
        Assert.Equal(1, reader.ReadInt32());
        Assert.Equal(-2, reader.ReadInt16());
        Assert.Equal(0x0102030405060708L, reader.ReadInt64());
        Assert.Equal(1.5f, reader.ReadSingle());
        Assert.Equal(-0.25, reader.ReadDouble());
        Assert.Equal(2.5, reader.ReadDouble());
    }

    [Fact]
    public void FixedWidthRead_AtTheEnd_Fails()
    {
        Assert.Throws<EndOfStreamException>(() => Reader(0, 0, 1).ReadInt32());
    }

    [Theory]
    [InlineData("", new byte[] { 0, 0, 0, 0 })]
    [InlineData(null, new byte[] { 0xFF, 0xFF, 0xFF, 0xFF })]
    [InlineData("\u00e9", new byte[] { 0, 0, 0, 2, 0xC3, 0xA9 })]
    public void Strings_RoundTrip(string? text, byte[] expected)
    {
        int size = 0;
        var bytes = Written(w => size = w.WriteString(text));

        Assert.Equal(expected, bytes);
        Assert.Equal(expected.Length, size);
        Assert.Equal(text, Reader(bytes).ReadString());
    }

    [Fact]
    public void ByteArrays_RoundTripWithPrefixAndMissingValue()
    {
        var bytes = Written(w =>
        {
            w.Write([9, 8, 7], true);
            w.Write([1, 2, 3, 4], 1, 2, true);
            w.Write([5], false);
            w.Write(-1);
        });

        Assert.Equal(new byte[] { 0, 0, 0, 3, 9, 8, 7, 0, 0, 0, 2, 2, 3, 5, 0xFF, 0xFF, 0xFF, 0xFF }, bytes);
        var reader = Reader(bytes);
        Assert.Equal(new byte[] { 9, 8, 7 }, reader.ReadBytes());
        Assert.Equal(new byte[] { 2, 3 }, reader.ReadBytes());
        Assert.Equal(5, reader.ReadByte());
        Assert.Null(reader.ReadBytes());
    }

    [Fact]
    public void StringList_WritesItsBodySizeAhead_AndReadsBackLazily()
    {
        var bytes = Written(w =>
        {
            w.Write(7);
            w.Write(new[] { "ab", null });
            w.Write(new List<string?>());
            w.Write((IEnumerable<string?>?)null);
        });

        Assert.Equal(
            new byte[]
            {
                0, 0, 0, 7, 0, 0, 0, 0x0A, 0, 0, 0, 2, 0x61, 0x62, 0xFF, 0xFF, 0xFF, 0xFF, 0, 0, 0, 0, 0xFF, 0xFF,
                0xFF, 0xFF,
            },
            bytes);
        var reader = Reader(bytes);
        Assert.Equal(7, reader.ReadInt32());
        Assert.Equal(new[] { "ab", null }, reader.ReadArrayOfString()!.ToArray());
        Assert.Empty(reader.ReadArrayOfString()!);
        Assert.Null(reader.ReadArrayOfString());
    }

    [Fact]
    public void IntList_RoundTrips_AndSkipsLeftOverBodyBytes()
    {
        var bytes = Written(w => w.Write(new List<int> { 1, -1 }));
        Assert.Equal(new byte[] { 0, 0, 0, 8, 0, 0, 0, 1, 0xFF, 0xFF, 0xFF, 0xFF }, bytes);
        Assert.Equal(new[] { 1, -1 }, Reader(bytes).ReadArrayOfInt32()!.ToArray());

        var reader = Reader(0, 0, 0, 6, 0, 0, 0, 5, 0xAA, 0xBB, 0, 0, 0, 9);
        Assert.Equal(new[] { 5 }, reader.ReadArrayOfInt32()!.ToArray());
        Assert.Equal(9, reader.ReadInt32());
        Assert.Empty(Reader(0, 0, 0, 0).ReadArrayOfInt32()!);
        Assert.Null(Reader(0xFF, 0xFF, 0xFF, 0xFF).ReadArrayOfInt32());
    }

    [Fact]
    public void List_ReadsItsBodyOnlyWhenIterated_AndASecondPassReadsTheNextBody()
    {
        var reader = Reader(0, 0, 0, 4, 0, 0, 0, 1, 0, 0, 0, 2);
        var items = reader.ReadArrayOfInt32()!;

        Assert.Equal(new[] { 1 }, items.ToArray());
        Assert.Equal(new[] { 2 }, items.ToArray());
    }

    [Theory]
    // A string prefix of 1000 bytes over 2 bytes of data.
    [InlineData(new byte[] { 0, 0, 0x03, 0xE8, 1, 2 })]
    // int.MaxValue as a prefix must not be allocated.
    [InlineData(new byte[] { 0x7F, 0xFF, 0xFF, 0xFF, 1 })]
    public void LengthPrefixLargerThanTheDataLeft_IsRefused(byte[] bytes)
    {
        Assert.Throws<EndOfStreamException>(() => Reader(bytes).ReadString());
        Assert.Throws<EndOfStreamException>(() => Reader(bytes).ReadBytes());
        Assert.Throws<EndOfStreamException>(() => Reader(bytes).ReadArrayOfInt32()!.ToArray());
        Assert.Throws<EndOfStreamException>(() => new BinaryReaderWrapper(new NonSeekable(bytes)).ReadBytes());
    }

    [Theory]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFE })]
    [InlineData(new byte[] { 0x80, 0, 0, 0 })]
    public void LengthBelowMinusOne_IsAnArgumentError(byte[] bytes)
    {
        Assert.Throws<ArgumentException>(() => Reader(bytes).ReadString());
        Assert.Throws<ArgumentException>(() => Reader(bytes).ReadArrayOfString()!.ToArray());
    }

    [Fact]
    public void StringEntryRunningPastTheListBody_FailsWhileIterating()
    {
        var reader = Reader(0, 0, 0, 6, 0, 0, 0, 9, 0x61, 0x62);

        Assert.Throws<InvalidDataException>(() => reader.ReadArrayOfString()!.ToArray());
    }

    [Fact]
    public void Reset_EmptiesTheStream()
    {
        var stream = new MemoryStream();
        var writer = new BinaryWriterWrapper(stream);
        writer.Write(5);

        writer.Reset();

        Assert.Empty(writer.ToArray());
        writer.Write((short)1);
        Assert.Equal(new byte[] { 0, 1 }, writer.ToArray());
    }

    [Theory]
    [InlineData(null, null, false)]
    [InlineData(new byte[0], new byte[0], true)]
    [InlineData(new byte[] { 1, 2 }, new byte[] { 1, 2 }, true)]
    [InlineData(new byte[] { 1, 2 }, new byte[] { 1, 3 }, false)]
    [InlineData(new byte[] { 1 }, new byte[] { 1, 2 }, false)]
    [InlineData(new byte[] { 1 }, null, false)]
    public void Compare_(byte[]? a, byte[]? b, bool expected)
    {
        Assert.Equal(expected, ByteExtensions.Compare(a, b));
    }

    [Fact]
    public void Combine_JoinsInOrder_AndRefusesAMissingArray()
    {
        Assert.Equal(new byte[] { 1, 2, 3 }, ByteExtensions.Combine([1], [], [2, 3]));
        Assert.Throws<ArgumentNullException>(() => ByteExtensions.Combine([1], null!));
    }

    private sealed class NonSeekable(byte[] bytes) : MemoryStream(bytes)
    {
        public override bool CanSeek => false;
    }
}
