/*
 * Declares the native calls with which SoundDevice plays one stream. A context must be made on an
 * open device and made current before sources and buffers are made, since those calls act on the
 * current context. Buffers then go round: filled, queued, played, unqueued and filled again.
 * Closing runs backwards: no context current, then the context destroyed, then the device closed.
 */
using System.Runtime.InteropServices;

namespace Foyer.Desktop;

/// <summary>
/// The sound library that MonoGame ships. It is called directly, because MonoGame refills a stream only between
/// frames, so that one slow frame would leave a gap.
/// </summary>
internal static partial class OpenAl
{
    public const int DeviceConnected = 0x313;
    public const int SourceState = 0x1010;
    public const int Playing = 0x1012;
    public const int BuffersProcessed = 0x1016;
    public const int DirectChannels = 0x1033;
    public const int StereoFloats = 0x10011;

    private const string Library = "openal";

    /// <summary>
    /// A name of zero asks for the default device; a result of zero means that none was opened.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alcOpenDevice")]
    public static partial nint OpenDevice(nint name = 0);

    [LibraryImport(Library, EntryPoint = "alcCloseDevice")]
    public static partial void CloseDevice(nint device);

    [LibraryImport(Library, EntryPoint = "alcGetIntegerv")]
    public static partial void GetDeviceValue(nint device, int key, int count, out int value);

    [LibraryImport(Library, EntryPoint = "alcCreateContext")]
    public static partial nint CreateContext(nint device, nint attributes = 0);

    [LibraryImport(Library, EntryPoint = "alcMakeContextCurrent")]
    public static partial void MakeContextCurrent(nint context);

    [LibraryImport(Library, EntryPoint = "alcDestroyContext")]
    public static partial void DestroyContext(nint context);

    [LibraryImport(Library, EntryPoint = "alGenSources")]
    public static partial void MakeSources(int count, out uint source);

    [LibraryImport(Library, EntryPoint = "alSourcei")]
    public static partial void SetSourceValue(uint source, int key, int value);

    [LibraryImport(Library, EntryPoint = "alGetSourcei")]
    public static partial void GetSourceValue(uint source, int key, out int value);

    /// <summary>
    /// On a source that is already playing, this starts the queue over, so SoundDevice checks the
    /// state first.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alSourcePlay")]
    public static partial void Play(uint source);

    [LibraryImport(Library, EntryPoint = "alGenBuffers")]
    public static partial void MakeBuffers(int count, out uint buffer);

    /// <summary>
    /// The size counts bytes, not samples. The data is copied, so SoundDevice can use one array for
    /// every block.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alBufferData")]
    public static partial void FillBuffer(uint buffer, int format, ReadOnlySpan<float> data, int bytes, int frequency);

    [LibraryImport(Library, EntryPoint = "alSourceQueueBuffers")]
    public static partial void QueueBuffers(uint source, int count, in uint buffer);

    /// <summary>
    /// Only buffers that have been processed can be taken, oldest first; the out parameter has room
    /// for one, so count must be 1.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alSourceUnqueueBuffers")]
    public static partial void UnqueueBuffers(uint source, int count, out uint buffer);
}
