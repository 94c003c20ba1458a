using System.Runtime.InteropServices;

namespace NuvisCharm.Desktop;

/// <summary>Where the C library is glibc, tells its heap how the game uses it. Elsewhere it does nothing.</summary>
public static unsafe class NativeHeap
{
    const int MmapThresholdParameter = -3;

    /// <summary>glibc's own starting value, kept from then on.</summary>
    const int LargestBlockInTheHeap = 128 << 10;

    static readonly nint MallocTrim = Export("malloc_trim");
    static readonly nint Mallopt = Export("mallopt");

    /// <summary>
    /// Call it first, before any picture is rasterised. Rasters are made on worker threads and let go a while after
    /// they leave the screen. glibc maps a large block of its own, but each time one is freed it raises that threshold,
    /// and from then on rasters were cut from the heaps of the worker threads. Their holes were seldom filled again nor
    /// given back, so every visit to a shop left some megabytes behind. Held where it starts, every large raster keeps
    /// a mapping of its own, which goes back to the system as soon as it is freed.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (Mallopt != 0)
            ((delegate* unmanaged<int, int, int>)Mallopt)(MmapThresholdParameter, LargestBlockInTheHeap);
    }

    /// <summary>Gives the memory of freed rasters and textures back to the system. glibc keeps it until asked.</summary>
    public static void Trim()
    {
        if (MallocTrim != 0)
            ((delegate* unmanaged<nuint, int>)MallocTrim)(0);
    }

    static nint Export(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), name, out var address) ? address : 0;
}
