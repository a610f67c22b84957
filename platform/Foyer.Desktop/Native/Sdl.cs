using System.Runtime.InteropServices;

namespace Foyer.Desktop;

/// <summary>The few calls that MonoGame does not pass on from SDL, the library that it opens its window with.</summary>
internal static partial class Sdl
{
    public const uint WindowMinimized = 0x40;

    private const string Library = "SDL2";
    private const uint VideoSubsystem = 0x20;

    static Sdl() => NativeLibrary.SetDllImportResolver(
        typeof(Sdl).Assembly,
        static (name, assembly, paths) => name == Library ? NativeLibrary.Load(FileName, assembly, paths) : 0);

    /// <summary>Sees each event as it arrives, before MonoGame does. The result is ignored.</summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventWatch(nint userData, in SdlEvent arrived);

    /// <summary>The name of the video driver in use; null while there is none.</summary>
    public static string? VideoDriver => Marshal.PtrToStringUTF8(GetCurrentVideoDriver());

    private static string FileName =>
        OperatingSystem.IsWindows() ? "SDL2.dll"
        : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
        : "libSDL2-2.0.so.0";

    public static void StartVideo() => _ = InitSubSystem(VideoSubsystem);

    /// <summary>The connection to the X server that a window is on; null on any other window system.</summary>
    public static nint? X11DisplayOf(nint window)
    {
        // The record begins with the version of SDL that it is laid out for; the connection is at offset 8.
        Span<byte> facts = [2, 0, 22, .. new byte[69]];
        return VideoDriver == "x11" && GetWindowSystemFacts(window, facts) != 0
            ? MemoryMarshal.Read<nint>(facts[8..])
            : null;
    }

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial void SetHint(string name, string value);

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(EventWatch watch, nint userData = 0);

    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static partial void RemoveEventWatch(EventWatch watch, nint userData = 0);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    public static partial uint GetWindowFlags(nint window);

    /// <summary>The window's size as SDL knows it now, which may be ahead of what MonoGame has been told.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetWindowSize")]
    public static partial void GetWindowSize(nint window, out int width, out int height);

    [LibraryImport(Library, EntryPoint = "SDL_EnableScreenSaver")]
    public static partial void EnableScreenSaver();

    [LibraryImport(Library, EntryPoint = "SDL_DisableScreenSaver")]
    public static partial void DisableScreenSaver();

    [LibraryImport(Library, EntryPoint = "SDL_InitSubSystem")]
    private static partial int InitSubSystem(uint subsystems);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowWMInfo")]
    private static partial int GetWindowSystemFacts(nint window, Span<byte> facts);

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial nint GetCurrentVideoDriver();
}
