namespace Kelto;

/// <summary>The default audio groups, by their index in the project settings.</summary>
public enum StreamGroup
{
    FX = 0,
    VOICE = 1,
    MUSIC = 2,
}
