using Kelto;

namespace Lanterns.Content.Map;

/// <summary>Stirs and snores when tapped, so that a tap on a sleeping land gets an answer.</summary>
internal sealed class LightSleeper(SceneObject body) : Component, IColliderPointer
{
    private Tween? stirring;

    public void OnColliderPressed()
    {
        if (!stirring.IsAlive())
        {
            stirring = body.Shake(1, new Vector3(0.16f, 0.06f, 0));
            AudioController.PlaySound("Snore");
        }
    }
}
