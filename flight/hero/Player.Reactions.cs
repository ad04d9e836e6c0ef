/*
 * Answers a hit with brief protection, a knock-back, a sideways push and a roll, and runs the
 * booster effects. The protection flag serves both the grace after a hit and callers of
 * SetProtection. The sideways push is only stored in additionalForce; Fly adds it to the velocity
 * in the physics step and lets it fade.
 */
namespace FlyingScene;

// Hits, barrel rolls and the effects of boosters.
public sealed partial class Player
{
    private const string BoosterLoop = "Booster_loop";
    private const float GraceSeconds = 2, ShakeSeconds = 1, ShakeStrength = 0.4f;

    /// <summary>A hit at more than this forward speed also throws him back.</summary>
    private const float FastSpeed = 15;
    private const float SidewaysPush = 10;

    private Tween? tweenProtectionAfterHit, m_BoosterSpeed, m_BoosterShield;
    private bool makingBarrel;

    public void Hit()
    {
        if (typeOfMove == TypeOfMove.stop || win || protection)
        {
            return;
        }

        protection = true;
        tweenProtectionAfterHit = Tween.Delay(this, GraceSeconds, () => protection = false);
        AudioController.PlaySound("PlayerHit", StreamGroup.FX, 0.5f);
        AudioController.PlaySound("Explosion", StreamGroup.FX, 0.3f);
        Camera.Main?.Owner.Shake(ShakeSeconds, ShakeStrength);
        puppyAnim.SetTrigger("hit");

        var ahead = globalMoveDirection.Vector();
        // Only the part of the velocity along the heading counts, so sideways speed alone doesn't
        // throw him back.
        if (Rigidbody.Velocity.Along(ahead).Length() > FastSpeed)
        {
            Rigidbody.AddImpulse(-ahead * hitImpulse);
        }

        // He is pushed away from the nearer corner: 3 from topLeft and 1 from bottomRight gives
        // left, so -10 along his X axis and a roll of 360. With both corners missing, 0 > 0 is
        // false and the push is +10.
        bool left = DistanceAcross(topLeft) > DistanceAcross(bottomRight);
        additionalForce += directionMoveForwardQuaternion.Rotate(Vector3.UnitX) * (left ? -SidewaysPush : SidewaysPush);
        MakeBarrel(left);
        ShowHitOnScreen();
        HitEvent?.Invoke();
    }

    public void ShowHitOnScreen() => damage.SetTrigger("Damage");

    public void SetProtection(bool state)
    {
        if (state)
        {
            // The delay left by an earlier hit would otherwise switch this protection off early.
            tweenProtectionAfterHit?.Kill();
        }

        protection = state;
    }

    public void MakeBarrel(bool left)
    {
        // Steering tricks ask for rolls too, so a request made during a roll is dropped.
        if (!makingBarrel)
        {
            makingBarrel = true;
            puppyModelCnt.Euler = default;
            puppyModelCnt.SpinBy(new(0, 0, left ? 360 : -360), barrelDuration).Eased(Ease.OutBack).OnComplete(() => makingBarrel = false);
        }
    }

    public void ShowEffect(BoosterType booster, float lifeTime)
    {
        switch (booster)
        {
            case BoosterType.Protection:
                boosterProtectionObj.Active = true;
                RunEffect(ref m_BoosterShield, boosterProtection, lifeTime).OnComplete(() => boosterProtectionObj.Active = false);
                break;
            case BoosterType.Speed:
                RunEffect(ref m_BoosterSpeed, boosterSpeed, lifeTime);
                break;
            case BoosterType.Time:
                boosterEnergy.Play();
                break;
        }
    }

    private Tween RunEffect(ref Tween? end, ParticleEmitter effect, float seconds)
    {
        // A 5 s booster taken again at 3 s runs until 8 s, because the old delay no longer stops
        // it at 5. Speed and shield pass separate fields, so neither kills the other's delay.
        end?.Kill();
        effect.Play();
        if (!AudioController.IsSoundPlaying(BoosterLoop, StreamGroup.FX))
        {
            AudioController.PlaySound(BoosterLoop, StreamGroup.FX, 0.7f, loop: true);
        }

        return end = Tween.Delay(this, seconds, () =>
        {
            AudioController.StopSound(BoosterLoop, StreamGroup.FX);
            effect.Stop();
        });
    }

    private float DistanceAcross(SceneObject? corner)
    {
        // A missing corner gives 0. Sideways is Z on a left or right heading, otherwise X.
        var gap = (corner ?? Owner).WorldPosition - Owner.WorldPosition;
        return MathF.Abs(globalMoveDirection is GlobalMoveDirection.left or GlobalMoveDirection.right ? gap.Z : gap.X);
    }
}
