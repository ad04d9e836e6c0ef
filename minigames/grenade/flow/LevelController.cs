namespace Minigame5;

/// <summary>The root of a level: it sends the hero in, and moves the camera and the layers behind and before the hideout.</summary>
public sealed class LevelController : Component
{
    public const string BackName = "Back", FrontName = "FrontParalax";

    private const float BackShare = 0.5f, FrontShare = 2.1f, SnapDistance = 0.005f;
    private const int ShakeVibrato = 20, ShakeRandomness = 90;

    public int startingGrenades;

    /// <summary>The holders of the hero's way-points.</summary>
    public required SceneObject entryPath, outPath;

    public bool IsTutorialLevel;
    public List<Minigame5TutorialItem> tutorialItems = [];

    /// <summary>The camera's object, and the two layers: what the shake moves and belongs to.</summary>
    private SceneObject levelFront = null!, levelFrontParalax = null!, levelBack = null!;

    /// <summary>The same three as the frame places them.</summary>
    private SceneObject levelFrontTransform = null!, levelFrontParalaxTransform = null!, levelBackTransform = null!;

    private Vector3 levelFrontTargetPosition;
    private float levelFrontBaseZ;
    private bool entryAnimationPlayed;

    public void InitLevel()
    {
        var main = Minigame5.GetMainController();
        var aim = main.Owner.Require<GrenadeAimController>();
        aim.Init();
        Owner.Get<ThrowingTutorial>()?.Init(aim);

        main.enemiesLeft += Stage.FindAll<EnemyController>().Count(dog => dog.Owner.Name.Contains("Enemy", StringComparison.Ordinal));
        main.grenades = main.grenadesBase = startingGrenades;
        main.UpdateGrenadesCountVisual();
    }

    /// <summary>The first guided throw that is still to be made.</summary>
    public Minigame5TutorialItem? GetTutorialItem()
    {
        while (tutorialItems is [{ IsComplete: true }, ..])
        {
            tutorialItems.RemoveAt(0);
        }

        return tutorialItems.FirstOrDefault();
    }

    /// <summary>Sends the camera drifting towards a place; it keeps its own depth.</summary>
    public void SetFrontTargetPosition(Vector3 target) => levelFrontTargetPosition = target with { Z = levelFrontBaseZ };

    public Vector3 GetFrontPosition() => levelFrontTransform.Position;

    public void ShakeLevel(float deltaTime, float strength)
    {
        levelFront.Shake(deltaTime, new Vector3(1, 1, 0) * strength, ShakeVibrato, ShakeRandomness);
        levelBack.Shake(deltaTime, new Vector3(0.2f, 0.2f, 0) * strength, ShakeVibrato, ShakeRandomness);
        levelFrontParalax.Shake(deltaTime, new Vector3(1.5f, 1.1f, 0) * strength, ShakeVibrato, ShakeRandomness);
    }

    protected override void OnStart()
    {
        (levelFront, levelFrontParalax, levelBack) = (Camera.Main!.Owner, Owner.Find(FrontName)!, Owner.Find(BackName)!);
        (levelFrontTransform, levelFrontParalaxTransform, levelBackTransform) = (levelFront, levelFrontParalax, levelBack);
        levelFrontBaseZ = levelFrontTransform.Position.Z;
        levelFrontTargetPosition = levelFrontTransform.Position;
    }

    protected override void OnPhysicsStep()
    {
        if (!entryAnimationPlayed && Minigame5.GetHeroController().IsInited())
        {
            entryAnimationPlayed = true;
            Minigame5.GetHeroController().HeroAnimatePath(entryPath, HeroController.StartGame);
        }
    }

    protected override void OnUpdate()
    {
        var gap = levelFrontTargetPosition - levelFrontTransform.Position;
        if (gap != default)
        {
            levelFrontTransform.Position = gap.Length() > SnapDistance ? levelFrontTransform.Position + gap * MathUtil.Clamp01(Time.Delta) : levelFrontTargetPosition;
        }

        Follow(levelBackTransform, BackShare);
        Follow(levelFrontParalaxTransform, FrontShare);
    }

    private void Follow(SceneObject layer, float share) => layer.Position = (levelFrontTransform.Position.XY * share).WithZ(layer.Position.Z);
}
