namespace Lanterns.Content.Map;

/// <summary>The plate behind an offer's price. It goes when the price does, which is once the child can pay.</summary>
internal sealed class PricePlate(WorldText price) : Component
{
    protected override void OnLateUpdate() => Owner.Require<SpriteRenderer>().Enabled = price.Text.Length > 0;
}
