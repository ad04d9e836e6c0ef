namespace Lanterns.Engine;

/// <summary>A mixer group: one volume shared by the sources that play through it.</summary>
public sealed class AudioBus
{
    public float Volume { get; set; } = 1;
}
