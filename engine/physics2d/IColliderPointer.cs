namespace Lanterns.Engine;

/// <summary>For a component that wants presses on its object's <see cref="Collider2D"/>. Only the frontmost such object under a finger is told.</summary>
public interface IColliderPointer
{
    void OnColliderPressed() { }

    /// <summary>The finger that pressed this collider has lifted, wherever it is by now.</summary>
    void OnColliderReleased() { }
}
