namespace Kelto;

/// <summary>Hides an "update" button: the store's own update check has taken its place.</summary>
public sealed class UpdateAppButton : Component
{
    protected override void OnCreate() => Owner.Active = false;
}
