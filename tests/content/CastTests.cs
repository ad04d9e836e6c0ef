/*
 * Plays the characters' clips in a bare sandbox to check that they fit their rigs and that walking
 * does not slide.
 */
using Lanterns.Content.Cast;

namespace Lanterns.Tests.Content;

public class CastTests
{
    [Fact]
    public void EveryAnimationFindsItsBonesAndPictures() => Sandbox.Bare(host =>
    {
        foreach (Rig rig in (Rig[])[Toffee.Rig, Guard.Rig, Olive.Rig, Baron.Rig, HintFinger.Rig])
        {
            var skeleton = rig.Build("Actor").Spawn().Require<Skeleton>();
            foreach (Clip clip in rig.AllClips)
            {
                skeleton.SetAnimation(0, clip.Name, loop: false);
                host.Step();
                foreach (string picture in clip.Lines.SelectMany(line => line.Pictures ?? []).OfType<string>())
                {
                    // Nothing is asserted here: a missing bone or picture shows itself by an
                    // exception from the calls in this loop.
                    rig.SpriteOf(picture);
                }
            }
        }
    });

    [Fact]
    public void AWalkingFootStaysWhereItWasPutDown() => Sandbox.Bare(host =>
    {
        const float Height = 2;
        var toffee = Toffee.Build(Height, "Walk").Spawn();
        var foot = toffee.Require<Skeleton>().BoneObject("foot-near");
        Vector3 planted = foot.WorldPosition;

        // The near foot is on the ground for the first half of the cycle.
        for (int frame = 0; frame < 16; frame++)
        {
            host.Step();
            // Moves the body at walking pace, scaled by its height, so the foot stands still only
            // if the clip carries it back equally fast.
            toffee.Position += new Vector3(Toffee.WalkPace * Height * Time.Delta, 0, 0);
            // Measured from the first position, so that small slips add up. The limit is 1% of the
            // height.
            Assert.InRange(Vector3.Distance(planted, foot.WorldPosition), 0, 0.02f);
        }
    });
}
