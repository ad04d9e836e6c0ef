/*
 * Checks that destroyed objects leave nothing behind in the stage: what a destroy hook spawns
 * during a scene change is destroyed as well, and an object destroyed by hand stays out of the
 * active scene when spawned again.
 */
namespace Lanterns.Tests.Engine;

public class StageTests
{
    [Fact]
    public void NothingThatAnOldScenesDestroyHooksSpawnOutlivesTheChange() => Sandbox.Bare(host =>
    {
        var spawner = new LastWords();
        new SceneObject().With(spawner).MoveTo(Stage.CreateEmpty("Beside"));
        Stage.Register("Next", () => []);

        Stage.Load("Next");
        host.Step();

        Assert.True(spawner.Spawned!.IsDestroyed);
    });

    [Fact]
    public void ADestroyedObjectCannotRejoinAScene() => Sandbox.Bare(_ =>
    {
        var gone = new SceneObject().Spawn();
        gone.DestroyNow();

        gone.Spawn();

        Assert.Empty(Stage.ActiveScene.Roots);
    });

    private sealed class LastWords : Component
    {
        public SceneObject? Spawned { get; private set; }

        /// <summary>
        /// Runs while its scene is being torn down, so the new object appears in the middle of the
        /// change.
        /// </summary>
        protected override void OnDestroy() => Spawned = new SceneObject().Spawn();
    }
}
