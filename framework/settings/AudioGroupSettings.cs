namespace Kelto.Audio;

/// <summary>How one group of sounds behaves.</summary>
public struct AudioGroupSettings(bool isMusicLike, bool isSoloGroup, float volume_multiplier)
{
    public const int FX = 0, VOICE = 1, MUSIC = 2;

    /// <summary>Its sounds loop by default and play on through a change of scene.</summary>
    public bool isMusicLike = isMusicLike;

    /// <summary>A new sound stops the others of the group.</summary>
    public bool isSoloGroup = isSoloGroup;

    public float volume_multiplier = volume_multiplier;

    public static string GetDefaultNameGroup(int index) => index switch
    {
        FX => nameof(FX),
        VOICE => nameof(VOICE),
        MUSIC => nameof(MUSIC),
        _ => "Id " + index,
    };
}
