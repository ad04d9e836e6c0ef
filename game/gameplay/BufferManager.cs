namespace Dravik;

/// <summary>Carries the platform game's level from the mission router to its scene.</summary>
public static class BufferManager
{
    public static int PlatformLevelNumber = 1;
}
