namespace Lanterns.Engine;

/// <summary>The running application: the device it is on, and its start, focus and end.</summary>
public static class App
{
    /// <summary>The most looks at the lock's name before giving up on a name that keeps changing under the game.</summary>
    private const int LooksAtTheLock = 8;

    private static FileStream? folderLock;

    /// <summary>The lock that this copy holds, as its name showed it when it was taken.</summary>
    private static FileNode heldLock;
    private static int mainThread;

    public static AppOptions Options { get; private set; } = new() { DataFolder = "" };

    public static DevicePlatform Platform => Options.Platform;

    public static bool IsEditor => Platform == DevicePlatform.Editor;

    public static bool IsMobile => Platform is DevicePlatform.Android or DevicePlatform.Ios;

    public static bool IsDebugBuild => Options.IsDebugBuild || IsEditor;

    /// <summary>The device's language by its English name.</summary>
    public static string Language => Options.Language;

    public static string DataFolder => Options.DataFolder;

    /// <summary>For files that can be fetched again.</summary>
    public static string CacheFolder => Path.Combine(DataFolder, "cache");

    /// <summary>
    /// False when another copy of the game holds the data folder; this one must then write nothing there. Asked before
    /// each write: when something other than this copy's lock has come to stand at the lock's name, another copy may have
    /// set the lock aside and taken the folder, so this one lets go of it for good, with a warning.
    /// </summary>
    public static bool OwnsDataFolder => folderLock is { } held && (StillHeld() || LetGo(held));

    private static string LockFile => Path.Combine(DataFolder, "lock");

    /// <summary>Objects, components and routines may be touched only where this is true.</summary>
    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThread;

    public static bool HasFocus { get; private set; } = true;

    /// <summary>A movie or an advert is in front of the game. Game time and sound wait for it, whatever the game sets meanwhile.</summary>
    public static bool IsCovered { get; set; }

    public static bool IsQuitting { get; private set; }

    /// <summary>Asks the host to end the application after this frame.</summary>
    public static void Quit() => IsQuitting = true;

    /// <summary>For the host: readies the engine. No game code runs yet.</summary>
    public static void Initialize(AppOptions options)
    {
        Options = options;
        TakeOverOnThisThread();
        Clock.Origin = options.CalendarStart;
        Rng.Seed(options.Seed);
        Screen.Resize(options.Width, options.Height);
        ClaimDataFolder();
        Prefs.Open(Path.Combine(DataFolder, "prefs.json"), readOnly: !OwnsDataFolder);
        Resources.Open(options.ResourceFolder);
        Discovery.Scan(options.Assemblies);
    }

    /// <summary>For the host: runs the start-up methods and loads the first scene.</summary>
    public static void Launch()
    {
        if (Options.FirstScene is { } scene)
        {
            RunStartUp(StartUpPhase.BeforeFirstScene);
            Stage.LoadNow(scene, additive: false);
            RunStartUp(StartUpPhase.AfterFirstScene);
        }
    }

    /// <summary>For the host: makes the calling thread the main one. The thread that was must be done with the engine.</summary>
    public static void TakeOverOnThisThread() => mainThread = Environment.CurrentManagedThreadId;

    /// <summary>For the host: the application comes to the front or goes to the background.</summary>
    public static void SetFocus(bool focused)
    {
        if (focused == HasFocus)
        {
            return;
        }

        HasFocus = focused;
        if (!focused)
        {
            Input.ReleaseAll();
        }

        HookScheduler.Broadcast(Hook.Focus);
        HookScheduler.Broadcast(Hook.Background);
    }

    /// <summary>For the host: runs the quit hooks, saves, and lets go of the data folder.</summary>
    public static void Shutdown()
    {
        IsQuitting = true;
        HookScheduler.Broadcast(Hook.Quit);
        Prefs.Save();
        Log.File = null;
        folderLock?.Dispose();
        folderLock = null;
    }

    /// <summary>
    /// Takes the lock that keeps every other copy of the game from writing in the data folder, and opens the log. Whatever
    /// stands in the lock's place and is no regular file of its own, such as a folder, a link, a pipe, a socket or a
    /// device, is set aside first, so that it cannot keep the game from saving; so is a file that cannot be opened, which
    /// no copy can hold. A file that another copy holds is never set aside.
    /// </summary>
    private static void ClaimDataFolder()
    {
        bool setAside = false;
        try
        {
            Directory.CreateDirectory(DataFolder);
            for (int look = 0; folderLock is null; look++)
            {
                if (look == LooksAtTheLock)
                {
                    throw new IOException("What stands at the lock's name kept changing while it was taken.");
                }

                folderLock = TryTakeLock(ref setAside);
            }

            Log.File = new(Path.Combine(DataFolder, "log.txt"));
        }
        catch (Exception exception) when (exception.IsFileFailure)
        {
            Log.Warning($"The data folder is in use or cannot be written, so nothing will be saved: {Log.MessageOf(exception)}");
        }

        if (setAside && OwnsDataFolder)
        {
            Log.Warning("The lock of the data folder was no file that a copy of the game can hold, so it is set aside and a new one is taken.");
        }
    }

    /// <summary>
    /// The lock, opened and held, or null when what stands at its name changed while it was judged, or was set aside, and
    /// is to be looked at again. What was opened is judged, not what the name showed before, so that two copies starting
    /// at once cannot both take it: a name that shows nothing is taken only by making the file, which one copy alone can
    /// do, and one that shows a file is held only when the file opened is still the one at the name.
    /// </summary>
    /// <exception cref="IOException">Another copy holds the lock, or it cannot be made.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    private static FileStream? TryTakeLock(ref bool setAside)
    {
        var seen = FileNode.At(LockFile);
        FileStream taken;
        switch (seen.Kind)
        {
            case FileKind.Nothing:
                try
                {
                    taken = new(LockFile, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);
                }
                catch (IOException) when (FileNode.At(LockFile).Kind != FileKind.Nothing)
                {
                    // Another copy made it first.
                    return null;
                }

                break;
            case FileKind.File:
                try
                {
                    taken = new(LockFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
                }
                catch (UnauthorizedAccessException) when (FileNode.At(LockFile).IsSameAs(seen))
                {
                    setAside |= SetAsideLock(seen);
                    return null;
                }
                catch (Exception exception) when (exception.IsFileFailure && !FileNode.At(LockFile).IsSameAs(seen))
                {
                    return null;
                }

                break;
            default:
                setAside |= SetAsideLock(seen);
                return null;
        }

        var held = FileNode.Of(taken.SafeFileHandle);
        if (held.Kind == FileKind.File && held.IsSameAs(FileNode.At(LockFile)))
        {
            heldLock = held;
            return taken;
        }

        taken.Dispose();
        return null;
    }

    /// <summary>Sets aside what stands at the lock's name, if it is still what was seen there. Gives whether it did.</summary>
    private static bool SetAsideLock(FileNode seen)
    {
        if (!FileNode.At(LockFile).IsSameAs(seen))
        {
            return false;
        }

        DataFiles.SetAside(LockFile);
        return true;
    }

    /// <summary>
    /// Whether this copy's lock still stands at its name. A name that shows nothing leaves it held: no other copy owns the
    /// folder before it has made a lock there.
    /// </summary>
    private static bool StillHeld() => FileNode.At(LockFile) is var now && (now.Kind == FileKind.Nothing || now.IsSameAs(heldLock));

    /// <summary>Stops all writing in the data folder, once, when another copy may have taken it. Gives false.</summary>
    private static bool LetGo(FileStream held)
    {
        if (Interlocked.CompareExchange(ref folderLock, null, held) == held)
        {
            Log.File = null;
            held.Dispose();
            Log.Warning("Something else now stands at the lock of the data folder, so another copy of the game may have taken it: nothing more will be saved.");
        }

        return false;
    }

    private static void RunStartUp(StartUpPhase phase)
    {
        var due = Discovery.Methods<StartUpAttribute>().Where(found => found.Attribute.Phase == phase);
        foreach (var (method, _) in due.OrderBy(found => found.Attribute.Order))
        {
            Log.Guard(method.CreateDelegate<Action>());
        }
    }
}
