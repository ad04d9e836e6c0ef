using Dravik;

namespace nLocker8;

/// <summary>A piece of the lock that pops in and out of view.</summary>
public class Locker8_ElemBase : Component
{
    /// <summary>The number in its object's name: which digit or which picture it is.</summary>
    public int curNumber;

    public Animator anim = null!;

    /// <summary>Where a line of the legend ends.</summary>
    public SceneObject? LinePoint;

    public virtual void SetShowHide(bool show) => anim.SetBool("enabled", show);

    public virtual void SetAnimAppear() => anim.SetTrigger("Appear");

    protected override void OnCreate()
    {
        curNumber = StaticParams.GetNumberFromName(Owner.Name);
        anim = Owner.Require<Animator>();
        LinePoint = Owner.Descendant(nameof(LinePoint));
    }
}
