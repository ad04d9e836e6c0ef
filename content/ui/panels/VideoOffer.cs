using Kelto;

namespace Lanterns.Content.Ui;

/// <summary>Dims its button while there is no video to watch, as in the first seconds after the start.</summary>
public sealed class VideoOffer : Component
{
    protected override void OnUpdate() => Owner.Require<UiButton>().Interactable = AdsManager.IsRewardedReady();
}
