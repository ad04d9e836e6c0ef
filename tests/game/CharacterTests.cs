/*
 * Moves characters about and checks their walking, bonus pick-up and talking. Each test spawns
 * them through Character, gives an order and lets the host run until it is carried out. Positions
 * and times are compared with a walking speed of 4.5 units per second, which the expected numbers
 * imply.
 */
using Dravik;
using Lanterns.Tests.Framework;

namespace Lanterns.Tests.Game;

public class CharacterTests
{
    [Fact]
    public void AWalkGoesThroughItsQueueAndTheControllerWaitsForIt() => Sandbox.Bare(host =>
    {
        var hero = Character(PlayerType.miner);
        Character(PlayerType.enemy);
        new SceneObject("Far") { Position = new(4.5f, 0, 0) }.Spawn();
        new SceneObject("Back") { Position = new(-4.5f, 0, 0) }.Spawn();
        var game = new SceneObject().Spawn().Add(new GameController());
        Assert.Same(hero, game.player);
        // With nobody walking the wait must end immediately, without needing a frame.
        Assert.True(game.StartRoutine(game.WaitFowWalkAll()).IsDone);

        hero.Walk("Far", 0.5f);
        hero.WalkAddQueue("Back");
        var waiting = game.StartRoutine(game.WaitFowWalkAll());
        host.RunUntil(() => waiting.IsDone);

        // 4.5 units to "Far" and 9 back to "Back" make 13.5, which takes 3 seconds at 4.5 per
        // second.
        Assert.Equal(3, Time.Now, 0.05f);
        Assert.Equal(new(-4.5f, 0, 0), hero.Owner.Position);
        Assert.Equal(180, hero.Owner.Euler.Y, 0.01f);
        Assert.InRange(hero.Owner.Scale.X, 0.5f, 0.55f);

        // The walk to the left ended at 180 degrees, so the inverse direction turns the hero to 0.
        hero.WalkStop(WalkDirection.inverse);
        Assert.Equal(0, hero.Owner.Euler.Y);

        hero.Walk("Nowhere");
        host.ExpectError("Nowhere");
        Assert.False(hero.IsWalkingNow());
    });

    [Fact]
    public void TheEndlessWalkPausesTurnsAndGivesWayToAPointWalk() => Sandbox.Bare(host =>
    {
        var walker = Character(PlayerType.enemy);
        walker.Walk(PlayerController.WalkDir.left, WalkAnimType.WalkSideBySide);
        host.Run(2);
        walker.WalkPause(true);
        host.Run(1);
        walker.WalkPause(false);
        walker.ChangeWalkDir();
        host.Run(1);
        // Two seconds left reach -9, the paused second adds nothing, and one second after the turn
        // brings it back to -4.5.
        Assert.Equal(-4.5f, walker.Owner.Position.X, 0.01f);

        // Replaces the endless walk: the point is about 5.6 units away, so three seconds suffice,
        // and the walker must then stay there.
        walker.Walk(Vector2.One);
        host.Run(3);
        Assert.Equal(new(1, 1, 0), walker.Owner.Position);
    });

    [Theory]
    [InlineData(PlayerType.miner, "trigger bonus ")]
    [InlineData(PlayerType.enemy, "trigger ")]
    public void OnlyTheHeroTakesABonus(PlayerType type, string expected) => Sandbox.Bare(host =>
    {
        Fixtures.LoadSounds();
        string heard = "";
        PlayerController.OnTriggerHit += (_, _) => heard += "trigger ";
        PlayerController.OnHitBonus += _ => heard += "bonus ";
        // Placed on the walker's path. Both types raise the trigger event, but the bonus event
        // follows for the miner alone.
        new SceneObject { Position = new(3, 0, 0), Components = [new BaseBonus(), new CircleCollider2D { IsTrigger = true }] }.Spawn();
        var walker = Character(type);
        walker.Owner.With(new RigidBody2D { IsKinematic = true }, new BoxCollider2D());

        walker.Walk(6);
        host.Run(2);

        Assert.Equal(expected, heard);
    });

    [Fact]
    public void EachCharacterTalksOnlyDuringItsOwnLine() => Sandbox.Bare(host =>
    {
        Fixtures.LoadSounds();
        new SceneObject().Spawn().Add(new Talker());
        var (first, second) = (Character(PlayerType.miner), Character(PlayerType.enemy));

        first.TalkQueue("ln-19", false);
        second.TalkQueue("ln-20", false);
        // Both lines are queued at once, yet the second speaker must stay silent until the first
        // has finished.
        Assert.Equal((true, false), (first.IsTalkingNow(), second.IsTalkingNow()));

        host.RunUntil(second.IsTalkingNow);
        Assert.False(first.IsTalkingNow());
        host.RunUntil(() => !second.IsTalkingNow());
    });

    private static PlayerController Character(PlayerType type) => new SceneObject().Spawn().Add(new PlayerController { playerType = type });
}
