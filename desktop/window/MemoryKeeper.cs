using System.Runtime.InteropServices;

namespace Lanterns.Desktop;

/// <summary>Gives memory back to the system at the one moment when a pause cannot be seen: while the screen is dark between scenes.</summary>
internal static partial class MemoryKeeper
{
    private const int MappingThreshold = -3, MostArenas = -8;

    private static readonly bool HasGnuAllocator =
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out nint library) && NativeLibrary.TryGetExport(library, "malloc_trim", out _);

    private static Scene? scene;

    public static void Start()
    {
        // By default every rasterising thread would keep the largest picture it ever made.
        if (HasGnuAllocator)
        {
            SetAllocatorOption(MappingThreshold, 256 * 1024);
            SetAllocatorOption(MostArenas, 2);
        }
    }

    public static void TidyAfterSceneChange()
    {
        bool changed = scene is not null && scene != Stage.ActiveScene;
        scene = Stage.ActiveScene;
        if (!changed)
        {
            return;
        }

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (HasGnuAllocator)
        {
            TrimAllocator(0);
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetAllocatorOption(int option, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int TrimAllocator(nuint keep);
}
