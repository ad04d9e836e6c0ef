namespace FlyingScene;

/// <summary>A designer's tool: records the hero's way through a piece as a level path file.</summary>
public sealed class ObstaclesPathBuilder : Component
{
    /// <summary>The hero's usual parent; null for the scene itself.</summary>
    public SceneObject? PlayerTr;
    public required SceneObject SegmentTr;

    /// <summary>Game seconds between two samples.</summary>
    public float time;
    public Scenes scenes;
    public SegmentType segments;
    public int obstacle;

    private readonly List<Vector3> pathList = [];
    private Routine? recording;

    /// <summary>The file that was written last.</summary>
    private string path = "";

    public void Recording()
    {
        StopRecording();
        recording = StartRoutine(Record());
    }

    public void StopRecording()
    {
        if (recording is not null)
        {
            recording.Stop();
            recording = null;
            Player.Transform.SetParent(PlayerTr);
            SaveData();
        }
    }

    public void ClearRecords() => pathList.Clear();

    /// <summary>Writes the recorded path over the file of its scene, kind of piece and layout; a path with no points writes nothing.</summary>
    public void SaveData()
    {
        string text = PathFile.Write(pathList);
        if (text == "")
        {
            Log.Info("info null!!!");
            return;
        }

        path = Path.Combine(App.DataFolder, "Resources", PathFile.Folder, PathFile.NameOf(scenes, segments, obstacle) + ".txt");
        DataFiles.WriteText(path, text);
    }

    private IEnumerator Record()
    {
        Player.Transform.SetParent(SegmentTr);
        while (true)
        {
            yield return Wait.Seconds(time);
            pathList.Add(Player.Transform.Position);
        }
    }
}
