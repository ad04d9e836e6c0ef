/*
 * Checks skeletal animation: curves between keys, queued clips, tracks, bones driven by hand, and
 * skins. All but the curve test use the rig from Spawn, an arm with a paw one unit along it, and
 * two clips of one second. "Raise" turns the arm from 0 to 90 degrees, while "Lower" holds it at
 * 10 and shows a fist, so the arm's angle tells which clip is in charge.
 */
namespace Lanterns.Tests.Engine;

public class SkeletonTests
{
    [Theory]
    [InlineData(Flow.Linear, 2.5)]
    [InlineData(Flow.Cut, 0)]
    [InlineData(Flow.EaseIn, 0.625)]
    [InlineData(Flow.EaseOut, 4.375)]
    [InlineData(Flow.Smooth, 1.5625)]
    public void ACurveTravelsAsItsKeySaysAndHoldsItsEnds(Flow flow, float atAQuarter)
    {
        // The flow given with a key shapes the way into it. A quarter of the way, EaseIn gives
        // 0.25² · 10 = 0.625 and Smooth (3 · 0.25² - 2 · 0.25³) · 10 = 1.5625.
        var curve = new Curve([(1, 0), (2, 10, flow)]);

        Assert.Equal([0, atAQuarter, 10], [curve.ValueAt(0), curve.ValueAt(1.25f), curve.ValueAt(9)]);
    }

    [Theory]
    [InlineData(false, 0f, 1f, 1f)]
    [InlineData(true, 0f, 1f, 1f)]
    [InlineData(true, 2.5f, 1f, 2.5f)]
    [InlineData(false, 0.25f, 1f, 0.25f)]
    [InlineData(false, 0f, 2f, 0.5f)]
    public void AQueuedAnimationTakesOverOnTime(bool loop, float delay, float timeScale, float seconds) => Sandbox.Bare(host =>
    {
        var skeleton = Spawn();
        skeleton.SetAnimation(0, "Raise", loop).TimeScale = timeScale;
        // A delay of 0 means the end of the current pass, even if the clip loops: 1 second, or 0.5
        // at double speed. Any other delay counts from the start and may cut the clip short.
        skeleton.AddAnimation(0, "Lower", loop: true, delay);

        host.RunUntil(() => skeleton.GetCurrent(0)!.Clip.Name == "Lower");

        Assert.Equal(seconds, Time.Now, 0.02f);
    });

    [Fact]
    public void CompletionComesOncePerPassAndMayChangeTheTracks() => Sandbox.Bare(host =>
    {
        var skeleton = Spawn();
        var completed = new List<string>();
        skeleton.Completed += entry => completed.Add(entry.Clip.Name);
        // Changes the tracks from within the callback. "Lower" starts at 1 second and completes at
        // 2 and 3, while the finished "Raise" must not report again.
        skeleton.SetAnimation(7, "Raise", loop: false).Completed += _ => skeleton.SetAnimation(3, "Lower", loop: true);

        host.Run(3.5f);

        Assert.Equal(["Raise", "Lower", "Lower"], completed);
    });

    [Fact]
    public void TheHigherTrackWinsAndAChangeBlends() => Sandbox.Bare(host =>
    {
        var skeleton = Spawn();
        var arm = skeleton.BoneObject("arm");
        skeleton.SetAnimation(int.MaxValue, "Raise", loop: false);
        skeleton.SetAnimation(2, "Lower", loop: true);
        host.Run(2);
        // The finished clip holds its last pose and still covers the lower track's 10 degrees.
        Assert.Equal(90, arm.Euler.Z, 0.01f);

        skeleton.ClearTrack(int.MaxValue);
        host.Step(4);
        // Four frames after the clearing the arm is on its way from 90 to 10, not there at a jump.
        Assert.InRange(arm.Euler.Z, 20, 80);
        host.Run(0.5f);
        Assert.Equal(10, arm.Euler.Z, 0.01f);
    });

    [Fact]
    public void AnOverriddenBoneCarriesItsChildrenEvenWhenFlippedAndAdvancedByHand() => Sandbox.Bare(host =>
    {
        var skeleton = Spawn();
        var (arm, paw) = (skeleton.BoneObject("arm"), skeleton.BoneObject("paw"));
        (skeleton.Enabled, skeleton.FlipX) = (false, true);
        var entry = skeleton.SetAnimation(0, "Raise", loop: false);
        arm.Require<BoneLink>().Mode = BoneMode.Override;
        arm.Euler = new(0, 0, 60);

        // The skeleton is switched off, so this second must not count towards the entry's time.
        host.Run(1);
        skeleton.Advance(0.25f);

        Assert.Equal(0.25f, entry.Time);
        // The paw is one unit out at 60 degrees, so x is cos 60° = 0.5, mirrored by the flip. The
        // clip's own 22.5 degrees would give about -0.92.
        Assert.Equal(-0.5f, paw.WorldPosition.X, 0.001f);
    });

    [Fact]
    public void ASlotShowsItsClipThenItsAttachmentAllInTheSkin() => Sandbox.Bare(host =>
    {
        var skeleton = Spawn();
        skeleton.SetSkin("Gloved");
        skeleton.SetAttachment("paw", null);
        Assert.Null(skeleton.GetAttachment("paw"));

        skeleton.SetSlotsToSetupPose();
        Assert.Equal("gloved-paw", skeleton.GetAttachment("paw"));

        skeleton.SetAnimation(0, "Lower", loop: true);
        // The skin was given just "paw", so "fist" keeps its plain name.
        Assert.Equal("fist", skeleton.GetAttachment("paw"));
    });

    [Fact]
    public void UnknownNamesAreErrorsThatChangeNothing() => Sandbox.Bare(host =>
    {
        var skeleton = Spawn();
        var playing = skeleton.SetAnimation(0, "Raise", loop: true);

        skeleton.SetAnimation(0, "Juggle", loop: true);
        skeleton.SetSkin("Striped");
        skeleton.SetAttachment("hat", "cap");

        Assert.Same(playing, skeleton.GetCurrent(0));
        // Each unknown name must have logged its own error.
        Assert.All(["Juggle", "Striped", "hat"], host.ExpectError);
    });

    private static Skeleton Spawn() => new Rig("test")
        .Bone("arm").Bone("paw", "arm", x: 1).Slot("paw").Skin("Gloved", "gloved-", "paw")
        .Clips(new Clip("Raise", 1).Rotate("arm", (0, 0), (1, 90)), new Clip("Lower", 1).Rotate("arm", 10).Picture("paw", "fist"))
        .Build("Arm").Spawn().Require<Skeleton>();
}
