namespace Lanterns.Engine;

/// <summary>Which of a bone and its object leads.</summary>
public enum BoneMode
{
    /// <summary>The object goes where the animation puts the bone.</summary>
    Follow,

    /// <summary>The bone goes where the game puts the object.</summary>
    Override,
}

/// <summary>Ties an object's local transform to a bone. Get one from <see cref="Skeleton.BoneObject"/>.</summary>
public sealed class BoneLink : Component
{
    public BoneMode Mode { get; set; }

    internal void Exchange(ref Vector2 position, ref float angle, ref Vector2 scale)
    {
        if (Mode == BoneMode.Override)
        {
            position = new(Owner.Position.X, Owner.Position.Y);
            angle = Owner.Euler.Z;
            scale = new(Owner.Scale.X, Owner.Scale.Y);
        }
        else
        {
            Owner.Position = new(position, 0);
            Owner.Euler = new(0, 0, angle);
            Owner.Scale = new(scale, 1);
        }
    }
}
