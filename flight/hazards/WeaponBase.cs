/*
 * Holds the target and flight settings of projectiles, and keeps the user apart from the carrying
 * object by implementing IWeapon explicitly.
 */
namespace Weapon;

/// <summary>What every projectile knows.</summary>
public abstract class WeaponBase : Component, IWeapon
{
    public SceneObject? Target, TorqueObject;
    public string[] TargetTag = ["Enemy"];
    public bool RigidbodyProjectile;
    public Vector3 TorqueSpeedAxis;

    SceneObject? IWeapon.Owner { get; set; }
}
