using System.Runtime.InteropServices;

namespace NuvisCharm.Desktop;

static unsafe class NativeHeap
{
    /// <summary>Zero where the C library is not glibc.</summary>
    static readonly nint MallocTrim =
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var address) ? address : 0;

    /// <summary>Gives the memory of freed rasters and textures back to the system. glibc keeps it until asked.</summary>
    public static void Trim()
    {
        if (MallocTrim != 0)
            ((delegate* unmanaged<nuint, int>)MallocTrim)(0);
    }
}
