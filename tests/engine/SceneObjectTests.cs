/*
 * Covers the life of scene objects: hook order across scene loads, gated loading, failing hooks,
 * template copies, and the arithmetic of parenting and Euler angles. Tests that care about hooks
 * hand one string list to their Probe components, which append the owner's name and the hook, so a
 * single list shows the order across objects. Loads are requested first and take effect when the
 * host steps.
 */
namespace Lanterns.Tests.Engine;

public class SceneObjectTests
{
    [Fact]
    public void HooksRunInOrderAndTheOldSceneIsGoneBeforeTheNewOneWakes() => Sandbox.Bare(host =>
    {
        var calls = new List<string>();
        Stage.Register("One", () => [new("a") { Components = [new Probe(calls)], Children = [new("b") { Components = [new Probe(calls)] }] }]);
        Stage.Register("Two", () => [new("c") { Components = [new Probe(calls)] }]);

        Stage.Load("One");
        host.Step();
        // Has no Probe, so it adds nothing to the expected log; only its survival of the second
        // load is checked.
        var kept = new SceneObject("kept").MakePersistent();
        // Looked up while the first scene is still active, because the reference is needed after
        // that scene is gone.
        var old = Stage.Find("b");
        Stage.Load("Two");
        host.Step();

        // Create and enable run together for each object, parent first, whereas start waits until
        // both objects are enabled. On unload, both objects are disabled before either is
        // destroyed, and all of that precedes the first hook of "c".
        Assert.Equal(
            "a create, a enable, b create, b enable, a start, b start, a update, b update, " +
            "a disable, b disable, a destroy, b destroy, c create, c enable, c start, c update",
            string.Join(", ", calls));
        Assert.False(old.IsAlive());
        Assert.True(kept.IsAlive());
    });

    [Fact]
    public void AnAsynchronousLoadWaitsAtItsGate() => Sandbox.Bare(host =>
    {
        Stage.Register("Next", () => []);
        var load = Stage.LoadAsync("Next")!;
        // Closed before the first step, so the load stops at ReadyProgress however many frames
        // pass; opening it lets one further step finish the load.
        load.AllowActivation = false;
        host.Step(5);
        Assert.Equal((SceneOperation.ReadyProgress, ""), (load.Progress, Stage.ActiveScene.Name));

        load.AllowActivation = true;
        host.Step();
        Assert.Equal((true, "Next"), (load.IsDone, Stage.ActiveScene.Name));

        // An unregistered name yields null instead of an operation, and reports an error that
        // mentions the name.
        Assert.Null(Stage.LoadAsync("Nowhere"));
        host.ExpectError("Nowhere");
    });

    [Fact]
    public void AThrowingHookDoesNotStopTheFrame() => Sandbox.Bare(host =>
    {
        var calls = new List<string>();
        // Thrower is listed ahead of Probe, so the logged update shows that the frame carried on
        // past the exception.
        new SceneObject("a") { Components = [new Thrower(), new Probe(calls)] }.Spawn();
        host.Step();

        host.ExpectError("broken");
        Assert.Contains("a update", calls);
    });

    [Fact]
    public void ACopyRunsTheRecipeAndTakesOverNameAndPlacement() => Sandbox.Bare(_ =>
    {
        var calls = new List<string>();
        var original = new Template(() => new("recipe") { Components = [new Probe(calls)] }).Build();
        (original.Name, original.Position) = ("coin", new(1, 2, 3));

        var copy = original.Copy();

        Assert.Equal(new(1, 2, 3), copy.Position);
        // Neither Build nor the original logs anything here. The copy's hooks already log "coin"
        // rather than "recipe", so the name is taken over before create runs.
        Assert.Equal(["coin create", "coin enable"], calls);
    });

    [Fact]
    public void WorldPlacementSurvivesAFlatParentThatFacesLeft() => Sandbox.Bare(_ =>
    {
        var parent = new SceneObject { Position = new(5, 0, 0), Euler = new(0, 180, 0), Scale = new(2, 2, 0) }.Spawn();
        var child = new SceneObject { Position = new(1, 1, 0) }.Spawn();

        child.SetParent(parent);
        // The world offset from the parent is (-4, 1, 0); undoing the half turn about Y gives (4,
        // 1, 0), and dividing by scale 2 gives (2, 0.5, 0). The parent's zero Z scale cannot be
        // divided by, and the local Z must still come out as 0.
        Assert.True(Vector3.Distance(new(2, 0.5f, 0), child.Position) < 1e-4f);

        parent.Position += Vector3.UnitY;
        // Local Y 0.5 times scale 2, plus the parent's new height 1, gives 2; X stays 5 - 4 = 1.
        Assert.True(Vector3.Distance(new(1, 2, 0), child.WorldPosition) < 1e-4f);
    });

    /// <summary>
    /// Negative angles come back with 360 added, so -30 reads as 330. The last row has a pitch of
    /// 90, where yaw and roll turn about the same axis; the whole turn must be read back as yaw,
    /// with roll 0.
    /// </summary>
    [Theory]
    [InlineData(0, 180, 0, 0, 180, 0)]
    [InlineData(-30, 45, -90, 330, 45, 270)]
    [InlineData(90, 90, 0, 90, 90, 0)]
    public void EulerAnglesReadBackWithinOneTurn(float x, float y, float z, float readX, float readY, float readZ) =>
        Assert.True(Vector3.Distance(new(readX, readY, readZ), Quaternion.FromEuler(x, y, z).ToEuler()) < 0.01f);

    private sealed class Thrower : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("broken");
    }

    /// <summary>
    /// Reads the owner's name when each hook runs, not at construction, so a rename before the hook
    /// shows in the log.
    /// </summary>
    private sealed class Probe(List<string> calls) : Component
    {
        protected override void OnCreate() => calls.Add($"{Owner.Name} create");

        protected override void OnEnable() => calls.Add($"{Owner.Name} enable");

        protected override void OnStart() => calls.Add($"{Owner.Name} start");

        protected override void OnUpdate() => calls.Add($"{Owner.Name} update");

        protected override void OnDisable() => calls.Add($"{Owner.Name} disable");

        protected override void OnDestroy() => calls.Add($"{Owner.Name} destroy");
    }
}
