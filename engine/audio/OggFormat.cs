using System.Buffers;
using System.Buffers.Binary;

namespace Lanterns.Engine;

/// <summary>What the first and last pages of an Ogg Vorbis file tell without any decoding.</summary>
internal sealed record OggFormat(int Channels, int SampleRate, long Frames)
{
    // Byte offsets: the first page holds only the identification header, and every page starts with its sample position.
    private const int SignatureAt = 28, ChannelsAt = 39, SampleRateAt = 40, HeaderSize = 44;
    private const int FramesAt = 6;
    private const int LargestPage = 65307;

    /// <summary>A page's capture pattern and version, with the flag "last page" alone or beside "continued packet".</summary>
    private static readonly byte[][] LastPageMarks = [[.. "OggS\0"u8, 4], [.. "OggS\0"u8, 5]];

    public static OggFormat Read(Stream stream)
    {
        Span<byte> header = stackalloc byte[HeaderSize];
        stream.ReadExactly(header);
        int channels = header[ChannelsAt];
        int sampleRate = BinaryPrimitives.ReadInt32LittleEndian(header[SampleRateAt..]);
        if (!header[SignatureAt..].StartsWith("\u0001vorbis"u8) || channels is not (1 or 2) || sampleRate <= 0)
        {
            throw new InvalidDataException("It is not mono or stereo Ogg Vorbis.");
        }

        return new(channels, sampleRate, ReadFrames(stream));
    }

    private static long ReadFrames(Stream stream)
    {
        byte[] buffer = ArrayPool<byte>.Shared.Rent(LargestPage);
        try
        {
            var tail = buffer.AsSpan(0, (int)Math.Min(LargestPage, stream.Length));
            stream.Seek(-tail.Length, SeekOrigin.End);
            stream.ReadExactly(tail);
            int page = Math.Max(tail.LastIndexOf(LastPageMarks[0]), tail.LastIndexOf(LastPageMarks[1]));
            return page >= 0 && BinaryPrimitives.TryReadInt64LittleEndian(tail[(page + FramesAt)..], out long frames) && frames > 0
                ? frames
                : throw new InvalidDataException("Its end is missing.");
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }
}
