using System.Runtime.InteropServices;

namespace Alefba.Desktop.Hosting;

/// <summary>
/// The C heap that the GL driver keeps texture pixels in. With the C library's defaults on Linux,
/// freeing one large picture raises the size above which blocks get their own mapping, so the
/// next pictures come from the shared heap and their memory is not given back after they are
/// freed: memory climbs scene after scene. A fixed threshold keeps every picture-sized block in
/// its own mapping (returned to the system when freed), and a trim after each scene load gives
/// back what the smaller blocks left free. Nothing happens where the C library is not glibc.
/// </summary>
public static partial class NativeHeap
{
    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD
    private const int TrimThreshold = -1; // M_TRIM_THRESHOLD
    private const int BlockBytes = 256 * 1024;

    private static bool _available = OperatingSystem.IsLinux();

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    /// <summary>Once at start, before the window and its driver are made.</summary>
    public static void Configure()
    {
        if (!_available) return;
        try
        {
            Mallopt(MmapThreshold, BlockBytes);
            Mallopt(TrimThreshold, BlockBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _available = false;
        }
    }

    /// <summary>Gives the free memory at the top of the C heap back to the system.</summary>
    public static void Trim()
    {
        if (!_available) return;
        try { MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { _available = false; }
    }
}
