namespace Lanterns.Platform;

/// <summary>An interstitial or a rewarded video on screen. The game stands still behind it, as it would on a phone.</summary>
public sealed class FullscreenAdvert : Advert, IPointerClick
{
    public const float InterstitialSeconds = 3, RewardedSeconds = 5;

    /// <summary>How long a finished video shows its reward before it leaves by itself.</summary>
    private const float RewardSeconds = 1.2f;

    /// <summary>A video can be left at any time, for no reward; an interstitial only when its time is up.</summary>
    public required bool IsRewarded;
    public required UiImage Ring;
    public required UiButton CloseButton;

    /// <summary>Switched on when the time is up.</summary>
    public SceneObject? DoneMark;

    private float watched;

    internal event Action? Tapped;

    /// <summary>Raised once, with whether it was watched to the end.</summary>
    internal event Action<bool>? Ended;

    internal bool Muted { get; set; }

    private float Length => IsRewarded ? RewardedSeconds : InterstitialSeconds;

    private bool IsWatched => watched >= Length;

    public void OnPointerClick(PointerEvent pointer) => Tapped?.Invoke();

    protected override void OnCreate()
    {
        App.IsCovered = true;
        CloseButton.Clicked += Close;
        ShowProgress();
    }

    protected override void OnStart()
    {
        if (!Muted && Owner.GetInChildren<AudioSource>() is { } voice)
        {
            voice.IgnoresListenerPause = true;
            voice.Play();
        }
    }

    // Late, so that the game does not get the same press of the back key after the advert has gone.
    protected override void OnLateUpdate()
    {
        watched += App.HasFocus ? Time.RealDelta : 0;
        ShowProgress();
        if (Input.WasPressed(Key.Escape) || (IsRewarded && watched >= Length + RewardSeconds))
        {
            Close();
        }
    }

    /// <summary>However it goes, whoever waits for it is told.</summary>
    protected override void OnDestroy()
    {
        App.IsCovered = false;
        Ended?.Invoke(IsWatched);
    }

    private void ShowProgress()
    {
        Ring.FillAmount = MathUtil.Clamp01(watched / Length);
        DoneMark?.Active = IsWatched;
        CloseButton.Owner.Active = IsRewarded != IsWatched;
    }

    private void Close()
    {
        if (IsRewarded || IsWatched)
        {
            Owner.Destroy();
        }
    }
}
