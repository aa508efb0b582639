namespace Varnholt.Engine.Raylib.Platform;

/// <summary>
/// How the C heap serves the renderer's large buffers. A software renderer keeps every texture and
/// its drawing work in process memory. The C library hands out a large block straight from the
/// system and gives it back when freed, but once such a block is freed it raises that threshold to
/// the block's size (up to 32 MB); from then on the buffers of pictures and atlases made and freed
/// land in the heap, and the holes they leave stay with the process. A fixed threshold keeps every
/// large buffer one that goes back to the system.
/// </summary>
static class NativeHeap
{
    /// <summary>The C library's number for the threshold setting (M_MMAP_THRESHOLD).</summary>
    const int MmapThresholdSetting = -3;
    /// <summary>The C library's number for the free memory it lets the heap's top keep (M_TRIM_THRESHOLD).</summary>
    const int TrimThresholdSetting = -1;
    /// <summary>
    /// The renderer takes some megabytes of small blocks for every frame it draws and frees them
    /// again; with the library's own 128 KB, the heap's top went back to the system and was asked for
    /// again (and zeroed) every frame, a tenth of the drawing thread's time while the wheel spins.
    /// </summary>
    const int KeptTopBytes = 16 * 1024 * 1024;
    /// <summary>The C library's own starting threshold, kept from the first allocation on.</summary>
    const int LargeBlockBytes = 128 * 1024;

    /// <summary>Sets the policy; before the window opens, so the renderer's first buffers follow it too.</summary>
    public static void KeepLargeBlocksReturnable()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            LibC.MallOpt(MmapThresholdSetting, LargeBlockBytes);
            LibC.MallOpt(TrimThresholdSetting, KeptTopBytes);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library without the setting has its own policy; nothing to change.
        }
    }
}
