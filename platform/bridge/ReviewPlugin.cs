namespace Lanterns.Platform;

/// <summary>The store's review flow. As on a phone whose store decides not to ask, it ends at once.</summary>
public sealed class ReviewPlugin : BridgeObject
{
    /// <summary>Makes the flow report failure.</summary>
    public bool Fails { get; set; }

    public void launch(BridgeListener listener)
    {
        Log.Info("Review requested");
        PlatformThread.Answer(() => listener.Call(Fails ? "onFailed" : "onComplete"));
    }
}
