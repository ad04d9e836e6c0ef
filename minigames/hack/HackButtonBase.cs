namespace Lanterns.Game;

/// <summary>A button of either hack puzzle.</summary>
public abstract class HackButtonBase : Component, IColliderPointer
{
    private static readonly int animationNormalHash = Animator.Hash("Normal"), animationPressedHash = Animator.Hash("Pressed");

    private Animator animator = null!;

    /// <summary>Raised for each tap that counts, with whether it was right.</summary>
    public event Action<bool>? Pressed;

    public abstract void OnColliderPressed();

    protected override void OnCreate() => animator = Owner.Require<Animator>();

    protected void Press(HackPuzzle puzzle, bool correct)
    {
        animator.SetTrigger(animationNormalHash);
        animator.SetTrigger(animationPressedHash);
        Pressed?.Invoke(correct);
        puzzle.ProcessButtonClick(correct);
    }
}
