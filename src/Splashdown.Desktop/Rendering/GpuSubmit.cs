using System.Runtime.InteropServices;
using Raylib_cs;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Hands the work queued so far to the rasteriser without waiting for it. The software rasteriser
/// only starts filling pixels on a flush, and otherwise does the whole frame at the buffer swap
/// while the drawing thread waits; flushing now and then lets its threads fill the first part of
/// the frame while the rest is still being set up. A real graphics card gains nothing from it,
/// so elsewhere it does nothing.
/// </summary>
internal static partial class GpuSubmit
{
    private static bool s_available = OperatingSystem.IsLinux();

    public static void Flush()
    {
        if (!s_available) return;
        Rlgl.DrawRenderBatchActive();
        try { glFlush(); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            s_available = false;
        }
    }

    [LibraryImport("libGL.so.1")]
    private static partial void glFlush();
}
