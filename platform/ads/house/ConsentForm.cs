namespace Lanterns.Platform;

/// <summary>Asks a grown-up, once, whether adverts may be chosen for the user.</summary>
public sealed class ConsentForm : Component
{
    public const string TemplatePath = "Ads/Consent";

    internal event Action<ConsentStatus>? Answered;

    public void Accept() => Answer(ConsentStatus.Accepted);

    public void Decline() => Answer(ConsentStatus.Denied);

    private void Answer(ConsentStatus status)
    {
        var listeners = Answered;
        Answered = null;
        Owner.Destroy();
        listeners?.Invoke(status);
    }
}
