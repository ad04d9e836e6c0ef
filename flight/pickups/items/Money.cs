/*
 * Hiding a coin deactivates its whole object, which frees it for the pool; its ring is made once
 * and kept for later uses.
 */
namespace FlyingScene;

/// <summary>A coin. Some wear a ring.</summary>
public sealed class Money : Subject
{
    private SceneObject? ring;

    public void InstantiateRing(Template? ringPrefab) => ring ??= ringPrefab?.Spawn(Owner);

    public override void Collision()
    {
        ring?.Active = false;
        base.Collision();
    }

    protected override void Show(bool state) => Owner.Active = state;

    protected override void OnEnable() => ring?.Active = true;
}
