namespace Trolley;

/// <summary>Keeps the track endless: a segment that has left the screen on the left is moved to the right end of the row.</summary>
public class DecorationController : Component
{
    private static readonly Wait BetweenPasses = Wait.Seconds(1);

    public static DecorationController instance = null!;

    public List<DecorationItem> list_Decorations = [];
    public bool currentMoveDirRight = true;
    public SceneObject? targetPlayer;

    /// <summary>Whether segments are shifted up or down so that their joints meet.</summary>
    public bool useYdelta;
    public Camera targetCam = null!;

    public static event Action<float>? OnDeltaYChanged;

    public event Action<DecorationItem>? OnDecorationReplaced;

    public void SetTarget(SceneObject target) => targetPlayer = target;

    /// <summary>Lays the segments end to end after the first.</summary>
    public void InitPoses()
    {
        for (int k = 1; k < list_Decorations.Count; k++)
        {
            Place(list_Decorations[k], after: list_Decorations[k - 1]);
        }
    }

    public virtual IEnumerator DecorationWorker()
    {
        while (true)
        {
            if (currentMoveDirRight)
            {
                MoveRight();
            }

            yield return BetweenPasses;
        }
    }

    /// <summary>Recycles the rightmost of the segments that are off the screen, if any is.</summary>
    public virtual void MoveRight()
    {
        list_Decorations.Sort(static (a, b) => b.Owner.WorldPosition.X.CompareTo(a.Owner.WorldPosition.X));
        float screenLeft = targetCam.ScreenToWorld(Vector2.Zero).X;
        foreach (var segment in list_Decorations)
        {
            if (segment.rightPos.WorldPosition.X < screenLeft)
            {
                Place(segment, after: list_Decorations[0]);
                return;
            }
        }
    }

    public virtual void ItemPlaced(DecorationItem item) => OnDecorationReplaced?.Invoke(item);

    protected override void OnCreate()
    {
        instance = this;
        targetCam = Owner.Get<Camera>() ?? Camera.Main!;
        if (list_Decorations.Count == 0)
        {
            list_Decorations = Stage.FindAll<DecorationItem>();
        }
    }

    protected override void OnStart()
    {
        InitPoses();
        StartRoutine(DecorationWorker());
    }

    private void Place(DecorationItem segment, DecorationItem after)
    {
        float width = MathF.Abs(segment.leftPos.WorldPosition.X - segment.rightPos.WorldPosition.X);
        segment.Owner.WorldPosition = new(after.Owner.WorldPosition.X + width, segment.Owner.WorldPosition.Y, 0);
        segment.ItemPlaced();
        ItemPlaced(segment);

        if (useYdelta)
        {
            float deltaY = segment.leftPos.WorldPosition.Y - after.rightPos.WorldPosition.Y;
            segment.Owner.WorldPosition -= new Vector3(0, deltaY, 0);
            OnDeltaYChanged?.Invoke(deltaY);
        }
    }
}
