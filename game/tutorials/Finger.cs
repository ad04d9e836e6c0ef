namespace Kelto_Tutorials;

/// <summary>The hand that acts out hints. It belongs to the pool, and to one tutorial while it is occupied.</summary>
public sealed class Finger(Skeleton skeleton) : Component
{
    private bool avaliable = true;

    public Skeleton Skeleton => skeleton;

    public bool isAvaliable => avaliable;

    public void Show() => Owner.Active = true;

    public void Hide() => Owner.Active = false;

    public void Pause() => skeleton.TimeScale = 0;

    public void Resume() => skeleton.TimeScale = 1;

    public void Ocupy() => avaliable = false;

    public void Release()
    {
        avaliable = true;
        Hide();
    }

    /// <summary>Plays an animation, or two in a row, of which only the last can loop.</summary>
    public void SetAnimation(FingerAnimations anim, FingerAnimations anim2 = FingerAnimations.None, bool loop = true) =>
        SetAnimation(NameOf(anim), NameOf(anim2), loop);

    public void SetAnimation(string anim, string anim2 = "", bool loop = true) => FingerUtils.SetSkeletonAnimation(skeleton, anim, anim2, loop: loop);

    private static string NameOf(FingerAnimations anim) => anim == FingerAnimations.None ? "" : anim.ToString();
}
