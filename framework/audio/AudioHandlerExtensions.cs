/*
 * Casts a StreamGroup to the integer index that requests and groups use, so its values must follow
 * the order of the configured audio groups.
 */
using Kelto.Audio;

namespace Kelto;

/// <summary>Lets requests and groups be named by <see cref="StreamGroup"/>.</summary>
public static class AudioHandlerExtensions
{
    public static AudioHandler Group(this AudioHandler handler, StreamGroup group) => handler.Group((int)group);

    public static AudioHandler SetGroup(this AudioHandler handler, StreamGroup group) => handler.Group(group);

    public static AudioStreamContainer Container(this StreamGroup group) => AudioController.GetGroup(group);
}
