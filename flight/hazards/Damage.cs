namespace Weapon;

/// <summary>What everything that does damage knows.</summary>
public abstract class DamageBase : Component, IWeapon
{
    public Template? Effect;
    public int Damage = 20;
    public string[] TargetTag = ["Enemy"];

    SceneObject? IWeapon.Owner { get; set; }
}

/// <summary>Something that goes off once, leaving its effect behind for a while.</summary>
public sealed class Damage : DamageBase
{
    private const float EffectSeconds = 3;

    public void Active()
    {
        Effect?.Spawn(Owner.WorldPosition, Owner.WorldRotation).Destroy(EffectSeconds);
        Owner.Destroy();
    }
}
