using Kelto;
using Kelto.Audio;

namespace Dravik;

// Walks to points, the endless walk to one side, facing and footsteps.
public partial class PlayerController
{
    private const string FootstepClip = "Шаги";

    /// <summary>World units a second.</summary>
    public float walkSpeed = 4.5f;

    public bool isWalkSound;
    public bool walkNow;

    /// <summary>The direction of the endless walk.</summary>
    public WalkDir curWalkDir;

    private readonly List<WalkQueue> list_WalkQueue = [];
    private WalkAnimType currentWalkAnimType;
    private AudioSource walkAudioSrc = null!;
    private Vector2 targetPosition, targetPlayerSize;

    /// <summary>The length of the last scaled walk, which sets the pace of all later scaling.</summary>
    private float distanseForScale;

    public enum WalkDir
    {
        left,
        right,
    }

    private Vector2 Place => Owner.WorldPosition.XY;

    /// <summary>Walks to the object of that name.</summary>
    public void Walk(string _pointName)
    {
        if (FindPoint(_pointName) is { } point)
        {
            Walk(point);
        }
    }

    /// <summary>Walks to the object of that name, growing or shrinking on the way.</summary>
    public void Walk(string _pointName, float _targetScale)
    {
        if (FindPoint(_pointName) is { } point)
        {
            distanseForScale = Vector2.Distance(Place, point);
            WalkTo(point, _targetScale);
        }
    }

    public void Walk(Vector2 _targetPos) => WalkTo(_targetPos, scale: 1);

    public void Walk(float _Xdistance, float _Ydistance = 0) => Walk(Place + new Vector2(_Xdistance, _Ydistance));

    /// <summary>With <see cref="WalkAnimType.WalkSideBySide"/>, starts the endless walk.</summary>
    public void Walk(WalkDir _wd, WalkAnimType _wat) => (curWalkDir, currentWalkAnimType, walkNow) = (_wd, _wat, true);

    /// <summary>Adds a further point to the walk under way.</summary>
    public void WalkAddQueue(string _pointName)
    {
        if (FindPoint(_pointName) is { } point)
        {
            list_WalkQueue.Add(new(point, _pointName));
        }
    }

    public void WalkStop(WalkDirection _direction)
    {
        Face(right: _direction switch
        {
            WalkDirection.left => false,
            WalkDirection.inverse => Owner.WorldEuler.Y != 0,
            _ => true,
        });
        walkNow = false;
        animPlayer?.SetBool(currentWalkAnimType.ToString(), false);
    }

    public void WalkPause(bool pause) => walkNow = !pause;

    public bool IsWalkingNow() => walkNow;

    public void WalkSetWalkAnimType(WalkAnimType _wat)
    {
        currentWalkAnimType = _wat;
        animPlayer?.SetInteger("WalkType", (int)_wat);
    }

    public virtual void ChangeWalkDir() => curWalkDir = curWalkDir == WalkDir.left ? WalkDir.right : WalkDir.left;

    public void AutoSetDirection() => Face(right: curWalkDir == WalkDir.right);

    public void AutoSetDirection(Vector2 _targetPosition) => Face(right: Place.X < _targetPosition.X);

    public void WalkSound(bool _enable)
    {
        if (!isWalkSound || _enable == walkAudioSrc.IsPlaying)
        {
            return;
        }

        // Footsteps may always stop: otherwise muting the effects in mid-walk would leave them running for good.
        if (!_enable)
        {
            walkAudioSrc.Stop();
        }
        else if (!Common.IsGroupSettingsMuted(StreamGroup.FX))
        {
            walkAudioSrc.Play();
        }
    }

    /// <summary>Whether it is something at which the endless walk turns back.</summary>
    protected static bool IsBorder(SceneObject met) => met.Name.Contains("Border", StringComparison.Ordinal);

    /// <summary>A character that is placed facing right sets off to the right.</summary>
    protected void HeadTheWayFaced()
    {
        if (Owner.WorldEuler.Y == 0)
        {
            curWalkDir = WalkDir.right;
        }
    }

    private void LoadFootsteps()
    {
        if (SoundEffectsController.SelectSingle(FootstepClip) is { } clip)
        {
            (walkAudioSrc.Clip, walkAudioSrc.Loop) = (clip, true);
        }
    }

    private Vector2? FindPoint(string name)
    {
        var point = Stage.Find(name);
        if (point is null)
        {
            Log.Error($"\"{Owner}\" cannot walk to \"{name}\": there is no such object.");
        }

        return point?.WorldPosition.XY;
    }

    private void WalkTo(Vector2 point, float scale)
    {
        if (currentWalkAnimType == WalkAnimType.WalkSideBySide)
        {
            currentWalkAnimType = WalkAnimType.Walking;
        }

        targetPlayerSize = defaultPlayerSize.XY * scale;
        targetPosition = point;
        AutoSetDirection(point);
        list_WalkQueue.Clear();
        walkNow = true;
    }

    private void StepWalk()
    {
        if (walkNow && currentWalkAnimType == WalkAnimType.WalkSideBySide)
        {
            AutoSetDirection();
            Owner.WorldPosition += Vector3.UnitX * ((curWalkDir == WalkDir.right ? walkSpeed : -walkSpeed) * Time.Delta);
        }
        else if (walkNow)
        {
            StepToTarget();
        }

        animPlayer?.SetBool("Walking", walkNow);
        WalkSound(walkNow);
    }

    private void StepToTarget()
    {
        var place = Place.MoveTowards(targetPosition, walkSpeed * Time.Delta);
        float scaleStep = distanseForScale > 0 ? Time.Delta / distanseForScale : float.PositiveInfinity;
        Owner.WorldPosition = place.WithZ();
        Owner.Scale = Owner.Scale.XY.MoveTowards(targetPlayerSize, scaleStep).WithZ();
        if (place != targetPosition)
        {
            return;
        }

        walkNow = list_WalkQueue.Count > 0;
        if (walkNow)
        {
            targetPosition = list_WalkQueue[0].targetPosition;
            list_WalkQueue.RemoveAt(0);
            AutoSetDirection(targetPosition);
        }
    }

    private void Face(bool right) => Owner.WorldEuler = new(0, right ? 0 : 180, 0);

    /// <summary>A point still to be walked to.</summary>
    public sealed record WalkQueue(Vector2 targetPosition, string pointName);
}
