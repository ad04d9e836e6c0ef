/*
 * Checks how a junk thrower behaves when it is switched off after one of its thrown pieces has
 * been destroyed.
 */
using Lanterns.Game;
using Lanterns.Tests.Framework;

namespace Lanterns.Tests.Flight;

public class PropTests
{
    [Fact]
    public void AThrowerSwitchesItsJunkOffWhenPausedAndStopsAtAPieceThatIsGone() => Sandbox.Bare(host =>
    {
        var junk = new Template(() => new SceneObject("Junk").With(new PointBody()));
        var thrower = new SceneObject("Thrower").With(new SewerageObstacle { prefs = [junk], direction = new SceneObject { Position = Vector3.UnitZ } }).Spawn();
        host.Run(4.5f);
        var thrown = Stage.FindAll<PointBody>().Select(body => body.Owner).ToArray();
        Assert.True(thrown.Length >= 2);

        thrown[0].DestroyNow();
        thrower.Active = false;
        Assert.True(host.HasLogged("Exeption"));
        // The missing first piece ends the pass with a log entry, so the pieces after it stay
        // active.
        Assert.All(thrown[1..], piece => Assert.True(piece.Active));
    });
}
