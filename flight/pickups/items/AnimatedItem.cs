namespace FlyingScene;

/// <summary>An item whose first child is a skeleton.</summary>
public abstract class AnimatedItem : Subject
{
    protected Skeleton Skeleton => Owner.Children[0].Require<Skeleton>();

    protected override void Show(bool state) => Skeleton.Renderer.Enabled = state;
}

/// <summary>An item that idles in one skin and plays one animation when it is collected.</summary>
public abstract class SkinnedItem(string skin, string collectedAnimation) : AnimatedItem
{
    public override void Init()
    {
        base.Init();
        Skeleton.SetSkin(skin);
    }

    public override void Collision()
    {
        base.Collision();
        Skeleton.SetAnimation(0, collectedAnimation, loop: false);
    }

    protected override void OnEnable() => Skeleton.SetAnimation(0, "Idle2", loop: true);
}

/// <summary>A flying letter.</summary>
public sealed class Envelop() : SkinnedItem("Letter1", "Idle2");

/// <summary>A toy rocket.</summary>
public sealed class Rocket() : SkinnedItem("Rocket1", "Idle1");

/// <summary>A piece of an alien's ship.</summary>
public sealed class AliansDetail : AnimatedItem
{
    public required Rig[] details;

    private bool taken;

    /// <summary>Whether it has been collected since it was last put in place.</summary>
    public bool Taken => taken;

    public override void Collision()
    {
        taken = true;
        base.Collision();
    }

    protected override void OnEnable()
    {
        Skeleton.Rig = details.GetRandomElement();
        Skeleton.SetAnimation(0, "Idle", loop: true);
        taken = false;
    }
}
