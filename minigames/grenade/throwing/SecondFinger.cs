namespace Minigame5;

/// <summary>A mouse is one finger, and a throw takes two. So Space and the right mouse button tap the button that this is on.</summary>
public sealed class SecondFinger : Component
{
    /// <summary>The picture of those keys, which only a player with a mouse sees.</summary>
    public required SceneObject Hint { get; init; }

    protected override void OnUpdate()
    {
        Hint.Active = Input.UsesMouse;
        if (!Input.WasPressed(Key.Space) && !Input.WasPressed(Key.RightMouseButton))
        {
            return;
        }

        var center = Owner.Rect().ScreenRect.Center;
        if (UiPointer.Pick(center)?.IsWithin(Owner) == true)
        {
            Input.Post(InputEvent.FingerDown(Finger.KeyId, center));
            Input.Post(InputEvent.FingerUp(Finger.KeyId, center));
        }
    }
}
