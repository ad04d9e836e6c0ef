namespace RateMePlugin;

/// <summary>Writes the rate-us question into the text on its object.</summary>
public sealed class TextScript : Component
{
    protected override void OnEnable() => Owner.Require<UiText>().Text = RateMeModule.GetLocalisedText();
}
