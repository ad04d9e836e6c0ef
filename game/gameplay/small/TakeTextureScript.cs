namespace Lanterns.Game;

/// <summary>Gives its sprite renderer a lighter picture on a device with little memory.</summary>
public sealed class TakeTextureScript : Component
{
    private const int LittleMemoryMegabytes = 1100;

    public string m_SpriteLow = "", m_SpriteMedium = "", m_SpriteHigh = "";

    protected override void OnCreate() =>
        Owner.Require<SpriteRenderer>().Sprite = Sprite.Load(Hardware.MemoryMegabytes <= LittleMemoryMegabytes ? m_SpriteLow : m_SpriteHigh);
}
