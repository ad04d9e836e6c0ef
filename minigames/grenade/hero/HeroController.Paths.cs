/*
 * Turns the HeroPathPoint steps under a container into one tween sequence that moves the hero,
 * switches his animations and runs script steps, then starts the game, wins it or simply ends the
 * walk. While he rides a lift, the lift's late update calls UpdateAttachedPosition to carry him
 * along. Footsteps run beside the sequence: each move sets _stepsSoundSpeed when it starts and
 * clears it when it completes, and the hero's own update plays the sounds while it is above zero.
 */
using Lanterns.Game;

namespace Minigame5;

// Walking a path, riding lifts, and footsteps.
public sealed partial class HeroController
{
    /// <summary>What may follow a walk.</summary>
    public const string StartGame = "startGame", WinGame = "winGame";

    /// <summary>World units a second.</summary>
    private const float _walkSpeedBase = 1.2f, _runSpeedBase = 1.6f, _ladderSpeedDownBase = 0.68f, _ladderSpeedUpBase = 1.36f;

    private const float LiftSeconds = 1.5f, PauseBeforeWin = 1, DepthBehindDoors = 0.6f;

    /// <summary>Multiplies the pace of a gait and of its animation.</summary>
    public float walkSpeed = 1, runSpeed = 1, ladderSpeedDown = 1, ladderSpeedUp = 1;

    private SceneObject? _attachedTo;
    private Vector3 _attachedToLastPosition;
    private bool _lookingForward = true;
    private float _lastStepPlayed, _stepsSoundSpeed;
    private Sequence? _walk;

    /// <summary>Walks the way-points under <paramref name="pathContainer"/> as one sequence in game time.</summary>
    public void HeroAnimatePath(SceneObject pathContainer, string afterCompletion)
    {
        // Gives the launcher and body bones back to the animation, or they would keep the aim's
        // pose during the walk.
        SetTargetingOverride(false);
        var points = pathContainer.GetAllInChildren<HeroPathPoint>();
        if (points.Count < 2)
        {
            // There is nothing to walk, so the outcome follows at once, without the pause before a
            // win.
            ExecuteAnimationPathEndAction(afterCompletion);
            return;
        }

        Minigame5.GetMainController().rewindButton.Active = true;
        _transform.WorldPosition = points[0].coords;
        SetAnimation(points[0].anim.ToString(), loop: true);

        var walk = _walk = Tween.Sequence(this);
        foreach (var (index, point) in points.Index())
        {
            walk.Wait(MathF.Max(0, point.delay));
            if (point.type == HeroPathControllerType.Script)
            {
                walk.Call(() => RunScript(point.script, point.objects));
            }
            else if (index > 0)
            {
                // The previous step supplies the starting place and the gait even if it was a
                // script, so coords and anim matter on script points too.
                AppendStep(walk, points[index - 1], point);
            }
        }

        walk.Wait(afterCompletion == WinGame ? PauseBeforeWin : 0).Call(() => ExecuteAnimationPathEndAction(afterCompletion));
    }

    /// <summary>
    /// Any action other than the two constants only ends the walk.
    /// </summary>
    public void ExecuteAnimationPathEndAction(string action)
    {
        var main = Minigame5.GetMainController();
        if (action == StartGame)
        {
            main.SetGameActive(true, _transform.WorldPosition);
            Minigame5.PlaySound(GrenadeAimController.ReloadSound, 0.3f);
        }
        else if (action == WinGame)
        {
            main.Win();
        }

        EndWalk();
    }

    /// <summary>Halts a walk where he is, without what was to follow it.</summary>
    public void StopPath()
    {
        if (_walk.IsAlive())
        {
            _walk.Kill();
            // The move is cut short before its own OnComplete can silence the steps.
            StopStepsSounds();
            EndWalk();
        }
    }

    public void AttachToObject(SceneObject obj)
    {
        (_attachedTo, _attachedToLastPosition) = (obj, obj.Position);
        // Registers him with the lift, which from then on calls UpdateAttachedPosition; an object
        // without an ElevatorController is only remembered.
        obj.Get<ElevatorController>()?.SetAttachedObject(Owner);
    }

    public void DetachFromObject()
    {
        _attachedTo?.Get<ElevatorController>()?.RemoveAttachedObject();
        _attachedTo = null;
    }

    /// <summary>Moves him by as much as the thing that he rides has moved.</summary>
    public void UpdateAttachedPosition()
    {
        if (_attachedTo is not null && _attachedTo.Position != _attachedToLastPosition)
        {
            // Adds the difference instead of copying the position, so he keeps his place on the
            // car: a rise from 2 to 2.1 lifts him by 0.1.
            _transform.Position += _attachedTo.Position - _attachedToLastPosition;
            _attachedToLastPosition = _attachedTo.Position;
        }
    }

    public void SetStepsSoundSpeed(float speed) => _stepsSoundSpeed = speed;

    public void StopStepsSounds() => _stepsSoundSpeed = 0;

    /// <summary>
    /// Shared by finished and halted walks, so that both restore the pace and hide the rewind
    /// button.
    /// </summary>
    private static void EndWalk()
    {
        GamePace.Set(GamePace.Normal);
        Minigame5.GetMainController().rewindButton.Active = false;
    }

    private void AppendStep(Sequence walk, HeroPathPoint from, HeroPathPoint to)
    {
        // The gait is that of the point he leaves, since its animation plays during the move. The
        // multipliers are read while the sequence is built, so changing them later does not affect
        // a walk under way.
        var (baseSpeed, pace) = from.anim switch
        {
            HeroAnimations.Walk => (_walkSpeedBase, walkSpeed),
            HeroAnimations.Run => (_runSpeedBase, runSpeed),
            HeroAnimations.Up => (_ladderSpeedUpBase, ladderSpeedUp),
            HeroAnimations.Down => (_ladderSpeedDownBase, ladderSpeedDown),
            _ => (0, 1),
        };
        float speed = baseSpeed * pace;

        walk.Call(() => _skeletonAnimation.TimeScale = pace);
        // Animations without a gait have speed 0: he changes animation on the spot, and the
        // division is avoided. Otherwise 2.4 units at a walking speed of 1.2 take 2 seconds.
        if (speed > 0)
        {
            walk.Then(_transform.WorldMoveTo(to.coords, Vector3.Distance(from.coords, to.coords) / speed)
                .Eased(Ease.Linear).OnStart(() => SetStepsSoundSpeed(speed)).OnComplete(StopStepsSounds));
        }

        walk.Call(() => SetAnimation(to.anim.ToString(), loop: true));
    }

    /// <summary>
    /// The objects array must hold the entries that its script indexes: two for MoveElevator, one
    /// for the door and attach scripts.
    /// </summary>
    private void RunScript(HeroPathScripts script, SceneObject[] objects)
    {
        switch (script)
        {
            case HeroPathScripts.MoveElevator:
                var lift = objects[0].Require<ElevatorController>();
                // Ends the lift's own round, including a pending departure, which would otherwise
                // carry it off again. The ride then takes LiftSeconds whatever the distance, so
                // later steps need enough delay to cover it.
                lift.StopAllMovements();
                lift.MoveToPoint(objects[1], LiftSeconds);
                break;
            case HeroPathScripts.AttachToObject:
                AttachToObject(objects[0]);
                break;
            case HeroPathScripts.DetachFromObject:
                DetachFromObject();
                break;
            case HeroPathScripts.RotateHero:
                // Mirrors him on X. The facing is not reset by a new walk, so an odd number of
                // turns carries over.
                _transform.Scale = new(_lookingForward ? -1 : 1, 1, 1);
                _lookingForward = !_lookingForward;
                break;
            case HeroPathScripts.OpenDoor:
                objects[0].Require<DoorController>().OpenDoors();
                break;
            case HeroPathScripts.CloseDoor:
                objects[0].Require<DoorController>().CloseDoors();
                break;
            case HeroPathScripts.PlaceHeroBehindDoors:
                _transform.WorldPosition = _transform.WorldPosition with { Z = objects[0].WorldPosition.Z + DepthBehindDoors };
                break;
        }
    }

    private void UpdateFootsteps()
    {
        // The gap is a fifth of the stored speed, in seconds: 1.2 gives 0.24.
        if (_stepsSoundSpeed > 0 && Time.Now > _lastStepPlayed + _stepsSoundSpeed / 5)
        {
            _lastStepPlayed = Time.Now;
            Minigame5.PlaySound("Minigame5-HeroSteps", Rng.Range(0.5f, 1) * 0.3f);
        }
    }
}
