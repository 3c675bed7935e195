using System.Runtime.InteropServices;

namespace Gridvale.Engine.Tests;

public sealed class HeapTrimTests
{
    // The C allocator keeps a block's size just before it, with a bit that says the block has a mapping of its own.
    private const nint c_isMapped = 2;

    [Fact]
    public void ABlockAsLargeAsATextureIsMappedApartEvenAfterALargerOneWasFreed()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        HeapTrim.KeepLargeBlocksApart();

        // Freeing a mapped block is what would otherwise raise the size from which blocks are mapped to its own.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(16 << 20));
        nint pixels = Marshal.AllocHGlobal(512 * 512 * 4);
        try
        {
            Assert.NotEqual(0, Marshal.ReadIntPtr(pixels, -IntPtr.Size) & c_isMapped);
        }
        finally
        {
            Marshal.FreeHGlobal(pixels);
        }
    }
}
