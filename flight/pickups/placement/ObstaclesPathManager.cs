/*
 * Loads the current scene's paths once, at creation: one forward path per layout and a single down
 * path. GetPath afterwards only looks them up, while the static GetData also serves pieces that
 * name a file of their own. The scene's name must match a Scenes value, as file names are built
 * from it.
 */
namespace FlyingScene;

/// <summary>Reads the scene's level paths, along which the pick-ups lie.</summary>
public sealed class ObstaclesPathManager : Component
{
    public const int Layouts = 6;

    private static ObstaclesPathManager? instance;

    private readonly Vector3[]?[] pathArrForward = new Vector3[]?[Layouts];

    /// <summary>The forward paths by layout number.</summary>
    private readonly Dictionary<int, Vector3[]?> dict = [];
    private Vector3[]? pathArrDown;
    private Scenes currentScene;

    public static ObstaclesPathManager? Instance => instance;

    public static Vector3[]? GetData(string fileName)
    {
        if (Resources.ReadText($"{PathFile.Folder}/{fileName}") is { } text)
        {
            return PathFile.Read(text);
        }

        Log.Info(fileName + " - text null or empty!!! return");
        return null;
    }

    /// <summary>
    /// The layout number matters only for forward pieces. A null result, as for turns or unreadable
    /// files, makes SegmentObstacleManager.CreateSubjects lay random rows.
    /// </summary>
    public Vector3[]? GetPath(SegmentType seg, int obstacle) => seg switch
    {
        SegmentType.down => pathArrDown,
        SegmentType.forward => dict.GetValueOrDefault(obstacle),
        _ => null,
    };

    protected override void OnCreate()
    {
        instance = instance.IfAlive() ?? this;
        currentScene = Owner.Scene!.Name.ToEnum<Scenes>();
        for (int layout = 0; layout < Layouts; layout++)
        {
            dict[layout] = pathArrForward[layout] = GetData(PathFile.NameOf(currentScene, SegmentType.forward, layout));
        }

        pathArrDown = GetData(PathFile.NameOf(currentScene, SegmentType.down, 0));
    }
}
