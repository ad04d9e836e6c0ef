namespace Lanterns.Engine;

/// <summary>
/// The lock that keeps every other copy of the game from writing in a data folder: a file of its own at the name, held
/// open. What stands at the name and is no file that a copy could hold, such as a folder, a link, a pipe, a socket, a
/// device or a file that cannot be opened, is set aside, so that it cannot keep the game from saving. A file that another
/// copy holds is never set aside.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    /// <summary>The most looks at the name before giving up on one that keeps changing under the game.</summary>
    private const int MostLooks = 8;

    private readonly string path;
    private readonly FileStream held;
    private readonly FileNode node;
    private readonly Func<string, FileNode> look;

    private DataFolderLock(string path, FileStream held, FileNode node, Func<string, FileNode> look) =>
        (this.path, this.held, this.node, this.look) = (path, held, node, look);

    /// <summary>Whether something was set aside to take the lock.</summary>
    public bool SetAside { get; private set; }

    /// <summary>
    /// Whether this lock still stands at its name. A name that shows nothing leaves it held: no other copy can take the
    /// folder without making a lock there first. Something else there means that another copy may have set this one
    /// aside and taken the folder.
    /// </summary>
    public bool IsStillHeld => look(path) is var now && (now.Kind == FileKind.Nothing || now.IsSameAs(node));

    /// <summary>Takes the lock at the path.</summary>
    /// <exception cref="IOException">Another copy holds the lock, or it cannot be made.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static DataFolderLock Take(string path) => Take(path, FileNode.At);

    /// <summary>Takes the lock, looking at what stands at its name with <paramref name="look"/>, which a test may step through.</summary>
    /// <inheritdoc cref="Take(string)"/>
    internal static DataFolderLock Take(string path, Func<string, FileNode> look)
    {
        bool setAside = false;
        for (int looks = 0; looks < MostLooks; looks++)
        {
            if (TryTake(path, look, ref setAside) is var (held, node))
            {
                return new(path, held, node, look) { SetAside = setAside };
            }
        }

        throw new IOException("What stands at the lock's name kept changing while it was taken.");
    }

    public void Dispose() => held.Dispose();

    /// <summary>
    /// The lock, opened and held, or null when what stands at its name changed while it was judged, or was set aside, and
    /// is to be looked at again. What was opened is judged, not what the name showed before, so that two copies starting
    /// at once cannot both take it: a name that shows nothing is taken only by making the file, which one copy alone can
    /// do, and one that shows a file is held only when the file opened is still the one at the name.
    /// </summary>
    private static (FileStream, FileNode)? TryTake(string path, Func<string, FileNode> look, ref bool setAside)
    {
        var seen = look(path);
        FileStream taken;
        switch (seen.Kind)
        {
            case FileKind.Nothing:
                try
                {
                    taken = new(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);
                }
                catch (IOException) when (look(path).Kind != FileKind.Nothing)
                {
                    // Another copy made it first.
                    return null;
                }

                break;
            case FileKind.File:
                try
                {
                    taken = new(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
                }
                catch (UnauthorizedAccessException) when (look(path).IsSameAs(seen))
                {
                    // No copy can hold a file that cannot be opened.
                    setAside |= SetAsideIfStill(path, seen, look);
                    return null;
                }
                catch (Exception exception) when (exception.IsFileFailure && !look(path).IsSameAs(seen))
                {
                    return null;
                }

                break;
            default:
                setAside |= SetAsideIfStill(path, seen, look);
                return null;
        }

        var opened = FileNode.Of(taken.SafeFileHandle);
        if (opened.Kind == FileKind.File && opened.IsSameAs(look(path)))
        {
            return (taken, opened);
        }

        taken.Dispose();
        return null;
    }

    /// <summary>
    /// Sets aside what stands at the name, if it is still what was seen there, and gives whether it did. Between the look
    /// and the move another copy may have set that aside itself and taken the lock, so what was moved is judged too: a
    /// lock that is not what was seen goes back to its name at once, and its copy keeps the folder, since a name that shows
    /// nothing meanwhile leaves it held.
    /// </summary>
    private static bool SetAsideIfStill(string path, FileNode seen, Func<string, FileNode> look)
    {
        if (!look(path).IsSameAs(seen))
        {
            return false;
        }

        string aside;
        try
        {
            aside = DataFiles.SetAside(path);
        }
        catch (Exception exception) when (exception.IsFileFailure && look(path).Kind == FileKind.Nothing)
        {
            // Another copy moved it first.
            return false;
        }

        if (look(aside).IsSameAs(seen))
        {
            return true;
        }

        // A move of a folder's kind renames whatever it is, and never over something that has come to stand at the name.
        Directory.Move(aside, path);
        return false;
    }
}
