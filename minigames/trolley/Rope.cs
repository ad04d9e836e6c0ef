/*
 * Moves the trolley up and down and plays out the stun after a hit. In normal play OnUpdate probes
 * for ground, then rises or sinks according to curTargetPoses, but only while isMoveEnabled is
 * set. TrolleyPlayer.OnPlayerHitObstacle starts IeHitObstacle, which switches that movement off
 * and hauls the trolley up itself. Both paths share targetY and end in MoveToTarget.
 */
namespace Trolley;

public enum TargetPoses
{
    down,
    up,
}

/// <summary>The trolley that the hero hangs from: it rises to its ceiling or sinks to the ground below it.</summary>
public sealed class Rope : Component
{
    private const float ProbeHeight = 5;
    private const float ClickDrop = 1;

    // A stun, in seconds: hanging still, being hauled up (and coming round on the way), then a spell of safety.
    private const float StillSeconds = 1, HaulSeconds = 2, ComeRoundAfter = 1.5f, SafeSeconds = 1;

    public static Rope instance = null!;

    /// <summary>Where the hero hangs.</summary>
    public required SceneObject CharPos;

    /// <summary>Its height is the ceiling.</summary>
    public required SceneObject maxUpValue;

    /// <summary>The visible rope, hidden until the hero has shot it.</summary>
    public required SceneObject ropeObj;
    public float speedUp, speedDown;
    public float targetY;
    public bool isMoveEnabled;
    public TargetPoses curTargetPoses;

    /// <summary>The last height at which ground was found.</summary>
    public float groundYpos;

    private readonly List<Hit2D> below = [];
    private Routine? ieHitObstacle;

    public void SetTarget(TargetPoses pose)
    {
        curTargetPoses = pose;
        if (pose == TargetPoses.up)
        {
            targetY = maxUpValue.WorldPosition.Y;
        }
    }

    public void SetTarget(float y) => targetY = y;

    /// <summary>
    /// While rising, this gives a dip of a single step: at height 4 the target becomes 3, and Rise
    /// then puts it back to the ceiling. While sinking, OnUpdate overwrites it before moving.
    /// </summary>
    public void RopeClick() => targetY = Owner.WorldPosition.Y - ClickDrop;

    public void SetAnimAppear() => ropeObj.Active = true;

    public IEnumerator IeHitObstacle(TrolleyPlayer hero)
    {
        hero.god = true;
        // Keeps OnUpdate from moving the trolley as well, which would pull it back down whenever
        // the pose is down.
        isMoveEnabled = false;
        hero.SetAnimDead(true);
        yield return Wait.Seconds(StillSeconds);

        float timer = 0;
        while (timer <= HaulSeconds)
        {
            Rise();
            timer += Time.Delta;
            if (timer > ComeRoundAfter)
            {
                hero.SetAnimDead(false);
            }

            yield return null;
        }

        // The chosen pose counts again from here, so the trolley may already sink during the safe
        // second. In all the hero is spared for about 1 + 2 + 1 = 4 seconds.
        isMoveEnabled = true;
        yield return Wait.Seconds(SafeSeconds);
        hero.god = false;
    }

    protected override void OnCreate()
    {
        instance = this;
        ropeObj.Active = false;
        targetY = Owner.WorldPosition.Y;
    }

    protected override void OnEnable() => TrolleyPlayer.OnPlayerHitObstacle += Stun;

    protected override void OnDisable() => TrolleyPlayer.OnPlayerHitObstacle -= Stun;

    protected override void OnUpdate()
    {
        if (!isMoveEnabled)
        {
            return;
        }

        ProbeGround();
        if (curTargetPoses == TargetPoses.up)
        {
            Rise();
        }
        else
        {
            targetY = groundYpos;
            MoveToTarget(speedDown);
        }
    }

    private void ProbeGround()
    {
        // Starting above the trolley lets the ray also find ground that has risen higher than the
        // trolley itself. When nothing is found, groundYpos keeps its value.
        var origin = Owner.WorldPosition.XY + new Vector2(0, ProbeHeight);
        foreach (var hit in Physics2D.RaycastAll(origin, -Vector2.UnitY, results: below))
        {
            if (hit.Collider.Owner.Get<TrolleyDecorWayCollider>() is not null)
            {
                groundYpos = hit.Point.Y;
                return;
            }
        }
    }

    private void Rise()
    {
        MoveToTarget(speedUp);
        // Set after the step, so a height given from outside holds for one step before the ceiling
        // becomes the target again.
        targetY = maxUpValue.WorldPosition.Y;
    }

    private void MoveToTarget(float speed)
    {
        var position = Owner.WorldPosition;
        Owner.WorldPosition = new(position.X, MathUtil.MoveTowards(position.Y, targetY, Time.Delta * speed), 0);
    }

    private void Stun(TrolleyPlayer hero, Collider2D obstacle)
    {
        // Hits during a stun or its safe spell are ignored, so the sequence is not restarted
        // halfway.
        if (!hero.god)
        {
            ieHitObstacle?.Stop();
            ieHitObstacle = StartRoutine(IeHitObstacle(hero));
        }
    }
}
