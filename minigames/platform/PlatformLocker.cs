/*
 * Reacts to the hero's first step on it by swapping its two pictures, playing a sound and raising
 * OnUnlocked, which the doors count.
 */
using Dravik;

namespace nPlatform;

/// <summary>A floor button: the hero presses it once by walking over it.</summary>
public sealed class PlatformLocker : Component
{
    public SceneObject ImgLocked = null!, ImgUnlocked = null!;
    public bool isLocked = true;

    public static event Action<PlatformLocker>? OnUnlocked;

    protected override void OnCreate()
    {
        // The child must be named exactly like the field, so renaming either one alone makes First
        // throw.
        ImgLocked = Owner.Tree().First(child => child.Name == nameof(ImgLocked));
        ImgUnlocked = Owner.Tree().First(child => child.Name == nameof(ImgUnlocked));
        ImgUnlocked.Active = false;
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (isLocked && other.Owner.Get<PlatformPlayer>() is { IsHero: true })
        {
            // Cleared before the event goes out, so walking over it again announces nothing.
            isLocked = false;
            ImgUnlocked.Active = true;
            ImgLocked.Active = false;
            SFX.Play("нажимает на кнопку", 1);
            OnUnlocked?.Invoke(this);
        }
    }
}
