using Kelto.Audio;
using Lanterns.Game;

namespace KatScene;

/// <summary>The root of one part of a cut scene. The events of its animator's timeline are commands to it.</summary>
public sealed partial class LocalManager : Component
{
    private const string StealthMusic = "Loop_4", StoryMusic = "Loop_2";
    private const float MusicVolume = 0.4f;

    public CutScene cutScene;

    // Commands address these by the names of their objects.
    public IReadOnlyList<Skeleton> characters = [];
    public IReadOnlyList<ParticleEmitter> particles = [];
    public IReadOnlyList<SceneObject> behaviours = [];
    public bool startKatScene;

    private Animator animator = null!;

    public event Action<bool>? KatSceneOverEvent;

    public CutScene ManagerType => cutScene;

    public bool GetStateStartKatScene => startKatScene;

    public void Init()
    {
        AudioControllerBase.PlayMusic(cutScene == CutScene.SafeHacking ? StealthMusic : StoryMusic, MusicVolume, loop: true);
        animator = Owner.Require<Animator>();
        foreach (Skeleton character in characters)
        {
            character.Initialize();
        }
    }

    public void StartKatScene()
    {
        Owner.Active = true;
        animator.Enabled = true;
    }

    public void HideCutScene() => Owner.Active = false;

    protected override void OnCreate()
    {
        Init();
        animator.EventRaised += Obey;
    }
}
