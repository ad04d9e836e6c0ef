namespace Minigame5;

/// <summary>Hands each skeletal character an animation track of its own. It counts on for the whole run.</summary>
public static class SecurityAnimationIndex
{
    private static int _index;

    public static int GetUniqueIndex() => _index++;
}
