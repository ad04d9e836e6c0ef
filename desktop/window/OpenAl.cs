/*
 * Binds the native calls for playing sound from a queue of buffers. A device is opened, a context
 * created on it and made current, and only then do the source and buffer calls work. To stream,
 * BufferData fills buffers, QueueBuffers lines them up and Play starts the source; GetSource then
 * tells how many are finished, to be unqueued and refilled.
 */
using System.Runtime.InteropServices;

namespace Lanterns.Desktop;

/// <summary>The few calls that streaming needs of the OpenAL library that comes with MonoGame.</summary>
internal static partial class OpenAl
{
    /// <summary>
    /// SourceState and BuffersProcessed are parameters for GetSource, Playing is a value
    /// SourceState can return, and Stereo16 is a format for BufferData.
    /// </summary>
    public const int SourceState = 0x1010, Playing = 0x1012, BuffersProcessed = 0x1016, Stereo16 = 0x1103;

    private const string Library = "openal";

    [LibraryImport(Library, EntryPoint = "alcOpenDevice")]
    public static partial nint OpenDevice(nint name);

    [LibraryImport(Library, EntryPoint = "alcCloseDevice")]
    public static partial byte CloseDevice(nint device);

    [LibraryImport(Library, EntryPoint = "alcCreateContext")]
    public static partial nint CreateContext(nint device, nint attributes);

    [LibraryImport(Library, EntryPoint = "alcMakeContextCurrent")]
    public static partial byte MakeContextCurrent(nint context);

    [LibraryImport(Library, EntryPoint = "alcDestroyContext")]
    public static partial void DestroyContext(nint context);

    /// <summary>
    /// The library writes count names, and there is room here for one, so count must be 1.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alGenSources")]
    public static partial void GenSources(int count, out uint source);

    [LibraryImport(Library, EntryPoint = "alDeleteSources")]
    public static partial void DeleteSources(int count, in uint source);

    [LibraryImport(Library, EntryPoint = "alGenBuffers")]
    public static partial void GenBuffers(int count, [Out] uint[] buffers);

    [LibraryImport(Library, EntryPoint = "alDeleteBuffers")]
    public static partial void DeleteBuffers(int count, [In] uint[] buffers);

    /// <summary>
    /// The length is in bytes, not samples: 2048 shorts are 4096 bytes.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alBufferData")]
    public static partial void BufferData(uint buffer, int format, [In] short[] samples, int bytes, int sampleRate);

    [LibraryImport(Library, EntryPoint = "alSourceQueueBuffers")]
    public static partial void QueueBuffers(uint source, int count, in uint buffer);

    /// <summary>
    /// Only buffers already processed can be taken back.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alSourceUnqueueBuffers")]
    public static partial void UnqueueBuffers(uint source, int count, out uint buffer);

    [LibraryImport(Library, EntryPoint = "alGetSourcei")]
    public static partial void GetSource(uint source, int parameter, out int value);

    [LibraryImport(Library, EntryPoint = "alSourcePlay")]
    public static partial void Play(uint source);
}
