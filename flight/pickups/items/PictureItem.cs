namespace FlyingScene;

/// <summary>An item that is one of several pictures, and pales when it is collected.</summary>
public abstract class PictureItem : Subject
{
    private const float CollectedAlpha = 0.5f;

    public required SpriteRenderer sprite;
    public required Sprite[] sprites;

    private Tween? fade;

    public override void Collision()
    {
        base.Collision();
        fade = sprite.FadeTo(CollectedAlpha, time);
    }

    protected override void Show(bool state)
    {
        KillTween(fade, complite: false);
        sprite.Color = sprite.Color.WithAlpha(state ? 1 : 0);
    }
}

/// <summary>A framed picture of a parrot.</summary>
public sealed class Parrot_2 : PictureItem
{
    protected override void OnEnable() => sprite.Sprite = sprites.GetRandomElement();
}

/// <summary>A crystal that rocks from side to side.</summary>
public sealed class Kristal : PictureItem
{
    private const float RockDegrees = 30, RockSeconds = 0.3f;

    private Tween? rocking;

    public void SetKristalType(int type) => sprite.Sprite = sprites[type];

    public override void Collision()
    {
        base.Collision();
        rocking?.Kill();
    }

    // The picture rocks, since the item itself is turned to the camera every frame.
    protected override void OnEnable()
    {
        sprite.Owner.Euler = new(0, 0, -RockDegrees);
        rocking = sprite.Owner.RotateTo(new(0, 0, RockDegrees), RockSeconds).Yoyo();
    }

    protected override void OnDisable() => rocking?.Kill();
}
