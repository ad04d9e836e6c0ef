namespace Lanterns.Engine;

/// <summary>The running application: the device it is on, and its start, focus and end.</summary>
public static class App
{
    private static DataFolderLock? folderLock;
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
    public static bool OwnsDataFolder => folderLock is { } held && (held.IsStillHeld || LetGo(held));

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

    /// <summary>Takes the lock that keeps every other copy of the game from writing in the data folder, and opens the log.</summary>
    private static void ClaimDataFolder()
    {
        try
        {
            Directory.CreateDirectory(DataFolder);
            folderLock = DataFolderLock.Take(Path.Combine(DataFolder, "lock"));
            Log.File = new(Path.Combine(DataFolder, "log.txt"));
        }
        catch (Exception exception) when (exception.IsFileFailure)
        {
            Log.Warning($"The data folder is in use or cannot be written, so nothing will be saved: {Log.MessageOf(exception)}");
        }

        if (folderLock is { SetAside: true } && OwnsDataFolder)
        {
            Log.Warning("The lock of the data folder was no file that a copy of the game can hold, so it is set aside and a new one is taken.");
        }
    }

    /// <summary>Stops all writing in the data folder, once, when another copy may have taken it. Gives false.</summary>
    private static bool LetGo(DataFolderLock held)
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
