using System.Runtime.InteropServices;

namespace Vexo.Engine.Tests;

/// <summary>The C heap's figures read back what was allocated there: a wrong layout of the C library's record would
/// give numbers that move with the wrong field, or none.</summary>
public sealed class NativeHeapTests
{
    [Theory]
    [InlineData(64 << 10)] // carved from the heap's arenas
    [InlineData(24 << 20)] // mapped apart
    public void ABlockInUse_RaisesTheBytesInUseByItsSize_AndTheHeldBytesCoverThem(int size)
    {
        if (!OperatingSystem.IsLinux())
        {
            Assert.Null(NativeHeap.Figures());
            return;
        }

        var before = NativeHeap.Figures()!.Value;
        var block = Marshal.AllocHGlobal(size);
        try
        {
            var during = NativeHeap.Figures()!.Value;

            // Other threads of the test host allocate too: the block's size, give or take a little.
            Assert.InRange(during.InUse - before.InUse, size / 4 * 3, size + (4 << 20));
            Assert.True(during.Held >= during.InUse, $"held {during.Held}, in use {during.InUse}");
            Assert.InRange(during.Mapped, 0, during.Held);
        }
        finally
        {
            Marshal.FreeHGlobal(block);
        }
    }
}
