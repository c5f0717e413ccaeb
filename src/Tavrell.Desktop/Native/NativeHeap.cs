using System.Runtime.InteropServices;

namespace Tavrell.Desktop;

static unsafe class NativeHeap
{
    const int MmapThreshold = -3;
    const int LargeBytes = 256 * 1024;

    /// <summary>
    /// Once a large block has been freed, glibc serves the next from a heap that hardly shrinks, and the pixels of pictures that are
    /// long gone stay resident. A fixed threshold stops that. Other C libraries have no such setting and need none.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var mallopt))
            ((delegate* unmanaged<int, int, int>)mallopt)(MmapThreshold, LargeBytes);
    }
}
