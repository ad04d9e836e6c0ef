/*
 * Builds the item and booster pools, then hands every segment's obstacle manager the item pool's
 * name and the ring settings. CreateSubjects is the entry, and PoolManager must have been created
 * before it is called, because AddNewPool goes through its instance. Items receive their path and
 * target while they are built, boosters once their pool has been filled.
 */
namespace FlyingScene;

/// <summary>Makes the scene's pools of items and boosters, and readies every piece's placer.</summary>
public sealed class Subjects_Factory : Component
{
    /// <summary>The item template's object must carry this name, whatever kind of item it is.</summary>
    public const string ItemPool = "Money";
    public const string BoosterPool = "booster";

    public required Template Money, BoosterObj;
    public required SegmentComponent[] segments;
    public Player? player;
    public required AlignmentPerspective m_MoneyAlignment, m_BatteryAlignment, m_ShieldAlignment, m_DisorientedAlignment, m_SpeedAlignment;
    public int ringSpace;
    public Template? ringPrefab;

    private static Subjects_Factory? instance;

    private string poolName = "";

    public static Subjects_Factory Instance => instance!;

    public SceneObject GetMoneyTransform() => m_MoneyAlignment.Owner;

    public SceneObject GetBatteryTransform() => m_BatteryAlignment.Owner;

    public SceneObject GetShieldTransform() => m_ShieldAlignment.Owner;

    public SceneObject GetDisorientedTransform() => m_DisorientedAlignment.Owner;

    public SceneObject GetSpeedTransform() => m_SpeedAlignment.Owner;

    public void CreateSubjects(int countItems, int countBoosters)
    {
        // The item pool fills as soon as it is added, and BuildItem reads the player, so the
        // player must be known first.
        player ??= Player.Instance;
        PoolManager.AddNewPool(Money.Build().Name, new Template(BuildItem), countItems);
        var boosters = PoolManager.AddNewPool(BoosterPool, BoosterObj, countBoosters);
        poolName = ItemPool;
        boosters.pooledObjects.ForEach(static booster => booster.Require<Subject>().Init());
        // Comes last, since each Init looks both pools up by name and keeps what it finds.
        Array.ForEach(segments, segment => segment.obstacleManager.Init(poolName, segment, ringPrefab, ringSpace));
    }

    /// <summary>
    /// A living earlier factory keeps its place; only a missing or destroyed one is replaced.
    /// </summary>
    protected override void OnCreate() => instance = instance.IfAlive() ?? this;

    // Copies that the pool adds later need their target too.
    private SceneObject BuildItem()
    {
        var item = Money.Build();
        item.Require<Subject>().SetPath(player!.pathForItems, GetMoneyTransform());
        return item;
    }
}
