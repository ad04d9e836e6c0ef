using FlyingScene;
using Kelto;
using Lanterns.Content.Ui;

namespace Lanterns.Content.Flight;

/// <summary>What the rules leave to the looks: the hum of the jetpack, stars for a bump, sparkles for a catch, and the lap of honour.</summary>
internal sealed class ToffeeActing(Player player) : Component
{
    private const string Jet = "JetLoop";

    /// <summary>How long before the end of the approach he swings upright, and comes to rest over the pad.</summary>
    private const float FlareSeconds = 2.8f, CheerSeconds = 1.1f;

    private readonly SceneObject stars = Riding(Effects.Stars(1.6f)), sparkle = Riding(Effects.Sparkle(0.9f));
    private Quaternion facing;
    private Vector3 lastPlace;
    private bool humming, landing, upright;

    protected override void OnCreate() => Owner.AddChildren(stars, sparkle);

    protected override void OnEnable()
    {
        player.HitEvent += SeeStars;
        Subject.Created += Watch;
    }

    protected override void OnDisable()
    {
        player.HitEvent -= SeeStars;
        Subject.Created -= Watch;
    }

    protected override void OnLateUpdate()
    {
        Hum(player.fire[0].IsEmitting && player.puppyRotation.Active);
        if (player.CurrentSegment is { currentSegmentType: SegmentType.finish } finish)
        {
            if (!landing)
            {
                BeginLanding(finish);
            }

            var wanted = upright ? -finish.Owner.Forward : player.puppyRotation.WorldPosition - lastPlace;
            facing = Quaternion.Slerp(facing, Quaternion.LookAlong(wanted), MathUtil.Damp(upright ? 5 : 10, Time.Delta));
            player.puppyRotation.WorldRotation = facing;
        }

        lastPlace = player.puppyRotation.WorldPosition;
    }

    /// <summary>An effect that travels with him; one left in the world would be behind the camera at once.</summary>
    private static SceneObject Riding(SceneObject effect) => effect.InDepth().Hidden();

    private static void Replay(SceneObject effect)
    {
        effect.Active = true;
        effect.PlayParticles();
    }

    private void SeeStars() => Replay(stars);

    private void Watch(Subject pickup) => pickup.CollisionEvent += _ => Replay(sparkle);

    private void Hum(bool on)
    {
        if (on == humming)
        {
            return;
        }

        humming = on;
        if (on)
        {
            AudioController.PlaySound(Jet, StreamGroup.FX, 0.22f, loop: true);
        }
        else
        {
            AudioController.StopSound(Jet, StreamGroup.FX);
        }
    }

    private void BeginLanding(SegmentComponent finish)
    {
        (landing, facing) = (true, player.puppyRotation.WorldRotation);

        // The rules carry him in at an even speed. His model runs ahead on the same path, so that it can brake and cheer before the fade.
        var spot = Group("Landing spot").Spawn();
        spot.Position = Owner.WorldPosition;
        spot.FollowWorldPath(finish.GetFinalPath()[1..], LandingPlace.ApproachSeconds - CheerSeconds, PathType.CatmullRom).Eased(Ease.OutSine);
        player.puppyRotation.SetParent(spot);
        Tween.Delay(this, LandingPlace.ApproachSeconds / 2, static () => AudioController.PlaySound("Fanfare"), realTime: false);
        Tween.Delay(this, LandingPlace.ApproachSeconds - FlareSeconds, Flare, realTime: false);
    }

    private void Flare()
    {
        upright = true;
        player.ray.Stop();
        player.puppyAnim.SetTrigger("arriving");
        AudioController.PlaySound("Bark");
    }
}
