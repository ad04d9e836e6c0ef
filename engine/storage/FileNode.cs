using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Lanterns.Engine;

/// <summary>What stands at a name in the file system, judged by its type and never by whether it opens.</summary>
internal enum FileKind
{
    Nothing,
    File,
    Folder,
    Link,

    /// <summary>A pipe, a socket or a device: nothing that holds what is written to it.</summary>
    Other,
}

/// <summary>
/// What stands at a name, or what an open file is: its kind, and which one it is of its kind, so that two looks can tell
/// whether they saw the same file. The one place where the engine asks the system what a name is.
/// </summary>
/// <remarks>
/// On Linux the type comes from the system itself. Elsewhere only a link and a folder can be told, and an empty file is
/// opened to tell a pipe by its having no length; nor can two looks tell one file from another of the same kind there.
/// </remarks>
internal readonly partial record struct FileNode(FileKind Kind, ulong Device, ulong Number)
{
    private const int CurrentFolder = -100, NoFollow = 0x100, EmptyPath = 0x1000;
    private const uint TypeAndNumber = 0x1 | 0x100;
    private const int Refused = 1, NoSuchCall = 38;

    private static bool askTheSystem = OperatingSystem.IsLinux();

    /// <summary>Nothing at the name, or a name that cannot be looked at, as one in a folder that has gone.</summary>
    public static FileNode None => default;

    /// <summary>What stands at the name itself: a link is a link, wherever it leads.</summary>
    public static FileNode At(string path)
    {
        if (askTheSystem && Asked(CurrentFolder, path, NoFollow) is { } node)
        {
            return node;
        }

        return Guessed(path);
    }

    /// <summary>What an open file is.</summary>
    public static FileNode Of(SafeFileHandle handle)
    {
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            if (askTheSystem && Asked((int)handle.DangerousGetHandle(), "", EmptyPath) is { } node)
            {
                return node;
            }
        }
        finally
        {
            if (added)
            {
                handle.DangerousRelease();
            }
        }

        return new(FileKind.File, 0, 0);
    }

    /// <summary>Whether the two looks saw the same thing: of one kind, and the same one where the system can tell.</summary>
    public bool IsSameAs(FileNode other) => this == other;

    /// <summary>What the system says of the name, or null when it cannot say, so that the guess serves.</summary>
    private static FileNode? Asked(int folder, string path, int flags)
    {
        try
        {
            if (Statx(folder, path, flags, TypeAndNumber, out var found) == 0)
            {
                var kind = (found.Mode & 0xF000) switch
                {
                    0x8000 => FileKind.File,
                    0x4000 => FileKind.Folder,
                    0xA000 => FileKind.Link,
                    _ => FileKind.Other,
                };
                return new(kind, ((ulong)found.DeviceMajor << 32) | found.DeviceMinor, found.Number);
            }

            if (Marshal.GetLastPInvokeError() is not (NoSuchCall or Refused))
            {
                // Gone, or a name that cannot be looked at, as one in a folder that has gone: nothing the game could use.
                return None;
            }
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            // A system library too old to ask; the guess serves from now on.
        }

        askTheSystem = false;
        return null;
    }

    private static FileNode Guessed(string path)
    {
        var file = new FileInfo(path);
        if (file.LinkTarget is not null)
        {
            return new(FileKind.Link, 0, 0);
        }

        if (!file.Exists)
        {
            return Directory.Exists(path) ? new(FileKind.Folder, 0, 0) : None;
        }

        if (file.Length > 0)
        {
            return new(FileKind.File, 0, 0);
        }

        try
        {
            // Opened for reading and writing, since a pipe opened otherwise would hold the game until something read or wrote it.
            using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
            return new(stream.CanSeek ? FileKind.File : FileKind.Other, 0, 0);
        }
        catch (Exception exception) when (exception.IsFileFailure)
        {
            // Whoever uses one that may not be opened is told why.
            return new(FileKind.File, 0, 0);
        }
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, out Status status);

    /// <summary>What the system tells of a file, laid out alike on every Linux.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct Status
    {
        [FieldOffset(28)]
        public ushort Mode;

        [FieldOffset(32)]
        public ulong Number;

        [FieldOffset(136)]
        public uint DeviceMajor;

        [FieldOffset(140)]
        public uint DeviceMinor;
    }
}
