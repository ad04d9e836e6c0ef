namespace nLocker8;

/// <summary>Holds a text in which the time can be shown.</summary>
public sealed class Locker8_UITimer : Component
{
    public static Locker8_UITimer instance = null!;

    private UiText textTimer = null!;

    public void SetText(string text) => textTimer.Text = text;

    protected override void OnCreate()
    {
        instance = this;
        textTimer = Owner.Descendant("TextTimer")!.Require<UiText>();
    }
}
