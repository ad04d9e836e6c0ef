namespace Weapon;

/// <summary>What a weapon knows of whoever used it.</summary>
/// <remarks>A component's own <see cref="Component.Owner"/> is the object that carries it, so a weapon's owner is reached through this.</remarks>
public interface IWeapon
{
    SceneObject? Owner { get; set; }
}
