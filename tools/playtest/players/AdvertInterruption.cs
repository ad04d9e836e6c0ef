using Lanterns.Platform;

namespace Lanterns.Playtest;

/// <summary>Closes an interstitial as soon as it lets itself be closed, and declines the consent form. A rewarded video is watched out.</summary>
internal sealed class AdvertInterruption : Interruption
{
    protected override bool TryDismiss(Child child) => App.IsCovered
        ? Stage.Find<FullscreenAdvert>() is { IsRewarded: false } && child.TryTapButton("AdClose")
        : Phone.Ads.Settings.AskConsent && child.TryTapButton("ConsentDecline");
}
