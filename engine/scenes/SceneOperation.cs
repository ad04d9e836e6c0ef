namespace Lanterns.Engine;

/// <summary>A scene that is being loaded or unloaded. A routine may yield it.</summary>
public sealed class SceneOperation : Wait
{
    /// <summary>The progress at which a load waits for <see cref="AllowActivation"/>.</summary>
    public const float ReadyProgress = 0.9f;

    private readonly Action work;

    internal SceneOperation(Action work, bool ready)
    {
        this.work = work;
        Progress = ready ? ReadyProgress : 0;
    }

    public event Action<SceneOperation>? Completed;

    public float Progress { get; private set; }

    /// <summary>While false, the operation stops short of changing anything.</summary>
    public bool AllowActivation { get; set; } = true;

    public override bool IsDone => Progress >= 1;

    internal void Advance()
    {
        if (Progress < ReadyProgress)
        {
            Progress = ReadyProgress;
        }
        else if (AllowActivation)
        {
            Log.Guard(work);
            Progress = 1;
            Log.Guard(Completed, this);
        }
    }
}
