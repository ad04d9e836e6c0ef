using System.Reflection;

namespace Kelto;

/// <summary>Reaches the audio groups by name, so that the developer tools also work in an application without them.</summary>
public static class AudioCoreBridge
{
    /// <summary>Makes every group's sounds follow the time scale, or not. Does nothing where there is no audio service.</summary>
    public static void ChangeHandleTimeScaleForAudio(bool handle)
    {
        const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        var groups = Discovery.FindType("Kelto.Audio.AudioControllerBase")?.GetField("groups", AnyStatic)?.GetValue(null) as Array;
        var property = Discovery.FindType("Kelto.Audio.AudioStreamContainer")?.GetProperty("HandleTimeScale");
        foreach (object group in groups ?? Array.Empty<object>())
        {
            property?.SetValue(group, handle);
        }
    }
}
