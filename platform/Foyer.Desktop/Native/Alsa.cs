using System.Runtime.InteropServices;

namespace Foyer.Desktop;

/// <summary>The sound system of Linux, which writes a page to standard error when it finds no device.</summary>
internal static unsafe class Alsa
{
    /// <summary>Drops what it has to say on this thread. Where it is not installed, there is nothing to do.</summary>
    public static void Hush()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_local", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, nint>)setHandler)(&Ignore);
        }
    }

    [UnmanagedCallersOnly]
    private static void Ignore() { }
}
