namespace FlyingScene;

/// <summary>Where a piece's pick-ups go: in random rows, along the layout's path, or along a path file of its own.</summary>
public enum TypeGenerateObstacles
{
    createPath,
    getPath,
    ownPath,
}

/// <summary>Fills a piece with items and boosters from the pools when it is placed, and takes them back when it is removed.</summary>
public sealed class SegmentObstacleManager : Component
{
    private const float RowLength = 25, RowSpacing = 5;
    private const int ItemsInRow = 5, PointsPerBooster = 10, Lanes = 3;

    private static int lastId;

    public SegmentType segmentType;

    /// <summary>The corners of the box in which random rows lie, and the piece's entry and exit.</summary>
    public required SceneObject topLeft, bottomRight, startPoint, endPoint;
    public bool createSegmentsOnStart;
    public TypeGenerateObstacles type;
    public string ownPathName = "";

    private readonly List<Subject> subjects = [];

    /// <summary>Three by three lanes across the entry of the box, top row first.</summary>
    private readonly Vector3[] obstaclesPosition = new Vector3[Lanes * Lanes];
    private readonly int ID = ++lastId;
    private string poolItemName = "";
    private int count, step;
    private Pool? poolBooster, poolItem;
    private SegmentComponent? currentSegment;
    private Vector3 sygmentDirection;
    private SceneObject? parentPrefs;
    private Template? ringPrefab;
    private int ringSpace, ringIterator = 1;
    private Vector3[]? _path;

    /// <summary>The number of random rows.</summary>
    public int Count => count;

    /// <summary>The path used last, in the piece's own space.</summary>
    public Vector3[]? Path => _path;

    private bool HoldsPickups => segmentType is SegmentType.forward or SegmentType.down;

    public void Init(string poolItemsName, SegmentComponent seg, Template? ringPrefab, int ringSpace)
    {
        (this.ringPrefab, this.ringSpace) = (ringPrefab, ringSpace);
        Init(poolItemsName, seg);
    }

    public void Init(string poolItemsName, SegmentComponent seg)
    {
        currentSegment = seg;
        if (segmentType is SegmentType.turnLeft or SegmentType.turnRight)
        {
            return;
        }

        int rows = (int)(Vector3.Distance(startPoint.WorldPosition, endPoint.WorldPosition) / RowLength);
        count = rows > 1 ? rows - 1 : rows;
        poolItemName = poolItemsName;
        poolItem = PoolManager.GetPoolByName(poolItemsName);
        poolBooster = PoolManager.GetPoolByName(Subjects_Factory.BoosterPool);
    }

    /// <param name="angle">The heading of the piece, as Euler angles.</param>
    public void CreateSubjects(Vector3 angle, Vector3[]? path, SceneObject? parent)
    {
        if (type == TypeGenerateObstacles.ownPath)
        {
            path = ownPathName == "" ? null : ObstaclesPathManager.GetData(ownPathName);
        }

        if (path is null || type == TypeGenerateObstacles.createPath)
        {
            (type, _path) = (TypeGenerateObstacles.createPath, null);
            PlaceRandomRows(angle);
        }
        else
        {
            _path = path;
            PlaceAlong(path, angle);
        }
    }

    public void ClearObstacles()
    {
        // A collected coin is free at once, so by now it may belong to another piece.
        foreach (var subject in subjects.Where(subject => subject.Master == ID))
        {
            if (subject.Owner.Active)
            {
                subject.Switch(false);
            }

            if (parentPrefs is not null)
            {
                subject.Owner.SetParent(parentPrefs);
            }
        }

        subjects.Clear();
    }

    private void PlaceAlong(Vector3[] path, Vector3 angle)
    {
        for (int i = 0; HoldsPickups && i < path.Length; i++)
        {
            Place(booster: (i + 1) % PointsPerBooster == 0, currentSegment!.Owner.ToWorldPoint(path[i]), angle, currentSegment.Owner);
        }
    }

    private void PlaceRandomRows(Vector3 angle)
    {
        if (!HoldsPickups)
        {
            return;
        }

        LayLanes();
        sygmentDirection = (endPoint.WorldPosition - startPoint.WorldPosition).Normalized;
        step = 0;
        for (int row = 0; row < count; row++)
        {
            if (Utils.RandomBool())
            {
                Place(booster: true, RandomLane() + sygmentDirection * (step++ * RowSpacing), angle, holder: null);
            }

            var lane = RandomLane();
            for (int item = 0; item < ItemsInRow; item++)
            {
                Place(booster: false, lane + sygmentDirection * (step++ * RowSpacing), angle, holder: null);
            }
        }
    }

    /// <summary>Lays the lanes out over the box where the piece is now.</summary>
    private void LayLanes()
    {
        var corner = topLeft.WorldPosition;
        var span = bottomRight.WorldPosition - corner;
        var across = MathF.Abs(span.X) < 0.01f ? new Vector3(0, 0, span.Z) : new Vector3(span.X, 0, 0);
        for (int i = 0; i < obstaclesPosition.Length; i++)
        {
            var (row, column) = Math.DivRem(i, Lanes);
            obstaclesPosition[i] = corner + across * column / 2 + Vector3.UnitY * span.Y * row / 2;
        }
    }

    private Vector3 RandomLane() => obstaclesPosition[Rng.Range(0, obstaclesPosition.Length)];

    private void Place(bool booster, Vector3 position, Vector3 angle, SceneObject? holder)
    {
        if ((booster ? poolBooster : poolItem)?.GetPooledObject() is not { } copy)
        {
            return;
        }

        if (holder is not null)
        {
            parentPrefs ??= PoolManager.instance!.objectsContainer;
            copy.SetParent(holder);
        }

        (copy.WorldPosition, copy.WorldEuler) = (position, angle);
        var subject = copy.Require<Subject>();
        subject.Master = ID;
        subjects.Add(subject);
        subject.Switch(true);
        if (!booster && poolItemName == Subjects_Factory.ItemPool && --ringIterator == 0)
        {
            ringIterator = ringSpace;
            (subject as Money)?.InstantiateRing(ringPrefab);
        }
    }
}
