namespace Weapon;

/// <summary>What every projectile knows.</summary>
public abstract class WeaponBase : Component
{
    public SceneObject? Shooter, Target, TorqueObject;
    public string[] TargetTag = ["Enemy"];
    public bool RigidbodyProjectile;
    public Vector3 TorqueSpeedAxis;
}
