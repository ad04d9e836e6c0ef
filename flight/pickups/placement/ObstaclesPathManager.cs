namespace FlyingScene;

/// <summary>Reads the scene's level paths, along which the pick-ups lie.</summary>
public sealed class ObstaclesPathManager : Component
{
    public const int Layouts = 6;

    private readonly Vector3[]?[] pathArrForward = new Vector3[]?[Layouts];
    private Vector3[]? pathArrDown;

    public static ObstaclesPathManager? Instance { get; private set; }

    public static Vector3[]? GetData(string fileName)
    {
        if (Resources.ReadText($"{PathFile.Folder}/{fileName}") is { } text)
        {
            return PathFile.Read(text);
        }

        Log.Info(fileName + " - text null or empty!!! return");
        return null;
    }

    public Vector3[]? GetPath(SegmentType seg, int obstacle) => seg switch
    {
        SegmentType.down => pathArrDown,
        SegmentType.forward => pathArrForward.ElementAtOrDefault(obstacle),
        _ => null,
    };

    protected override void OnCreate()
    {
        Instance = Instance.IfAlive() ?? this;
        var currentScene = Owner.Scene!.Name.ToEnum<Scenes>();
        for (int layout = 0; layout < Layouts; layout++)
        {
            pathArrForward[layout] = GetData(PathFile.NameOf(currentScene, SegmentType.forward, layout));
        }

        pathArrDown = GetData(PathFile.NameOf(currentScene, SegmentType.down, 0));
    }
}
