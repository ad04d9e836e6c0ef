namespace Lanterns.Game;

/// <summary>Holds game time still for as long as it runs.</summary>
public sealed class PausingOnApplicationFocus : Component
{
    protected override void OnPhysicsStep() => Time.Scale = 0;

    protected override void OnFocusChanged(bool focused)
    {
        if (focused)
        {
            Time.Scale = 0;
        }
    }
}
