namespace Dravik;

/// <summary>A character of the side-view games: it walks, talks, and reports what it touches.</summary>
public partial class PlayerController : Component
{
    private const string BonusSound = "TakeMoney";

    public PlayerType playerType;

    /// <summary>Its local scale when it was created.</summary>
    public Vector3 defaultPlayerSize;

    public Animator? animPlayer;

    public delegate void TriggerHit(PlayerController character, Collider2D touched);

    public delegate void HitBonus(BaseBonus bonus);

    /// <summary>Any character has entered a trigger.</summary>
    public static event TriggerHit? OnTriggerHit;

    /// <summary>The hero has touched a bonus.</summary>
    public static event HitBonus? OnHitBonus;

    protected override void OnCreate()
    {
        defaultPlayerSize = Owner.Scale;
        animPlayer = Owner.GetInChildren<Animator>();
        animPlayer?.SetFloat("RandomOffset", Rng.Value);
        walkAudioSrc = Owner.GetOrAdd<AudioSource>();
    }

    protected override void OnEnable()
    {
        Talker.OnTalkStarted += TalkStarted;
        Talker.OnTalkFinished += TalkFinished;
    }

    protected override void OnStart() => LoadFootsteps();

    protected override void OnUpdate() => StepWalk();

    protected override void OnDisable()
    {
        Talker.OnTalkStarted -= TalkStarted;
        Talker.OnTalkFinished -= TalkFinished;
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        OnTriggerHit?.Invoke(this, other);
        if (playerType == PlayerType.miner && other.Owner.Get<BaseBonus>() is { } bonus)
        {
            OnHitBonus?.Invoke(bonus);
            SFX.Play(BonusSound, 1);
        }
    }
}
