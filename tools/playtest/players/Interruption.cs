namespace Lanterns.Playtest;

/// <summary>Something that may come between two scenes and has to be tapped away. Every class derived from this is found and used.</summary>
public abstract class Interruption
{
    private static readonly Interruption[] All = Everything.DerivedFrom<Interruption>();

    public static bool TryDismissAny(Child child) => Array.Exists(All, interruption => interruption.TryDismiss(child));

    /// <summary>False when it is not on the screen.</summary>
    protected abstract bool TryDismiss(Child child);
}
