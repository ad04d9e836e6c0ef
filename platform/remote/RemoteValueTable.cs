using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Lanterns.Platform;

/// <summary>
/// A JSON object's members as the UTF-8 text they came in, with an index of where each one stands in it: four numbers a
/// member, so that the values cost little more than their text, however many there are. A value is read from the text
/// only when it is asked for. The values are asked for seldom, a few times a start, so a look-up runs through the index's
/// hashes of the names, from the last: of two members with one name, the later one holds. Safe to read from any thread.
/// </summary>
internal sealed class RemoteValueTable
{
    private const int Stride = 4;

    private static readonly JsonReaderOptions Reading = new() { AllowTrailingCommas = true };

    private readonly byte[] file;

    private readonly ReadOnlyMemory<byte> text;

    /// <summary>For each member, where its name (at its opening quote) and its value start, where its value ends, and its name's hash.</summary>
    private readonly int[] members;

    private readonly int count;

    private RemoteValueTable(byte[] file, ReadOnlyMemory<byte> text, int[] members, int count)
    {
        this.file = file;
        this.text = text;
        this.members = members;
        this.count = count;
    }

    public static RemoteValueTable Empty { get; } = Read("{}"u8.ToArray());

    /// <summary>The file that the values were read from, as it came.</summary>
    public byte[] File => file;

    /// <summary>
    /// Reads a file holding a JSON object, whole, past a byte order mark: a byte that is no UTF-8 reads as U+FFFD, as in
    /// any text the game reads. The file is kept, not copied.
    /// </summary>
    /// <exception cref="JsonException">The text is malformed or no object; the message names the member where it went wrong.</exception>
    public static RemoteValueTable Read(byte[] file)
    {
        var text = JsonTexts.WithoutByteOrderMark(file);
        if (!Utf8.IsValid(text.Span))
        {
            text = Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(text.Span));
        }

        var reader = new Utf8JsonReader(text.Span, Reading);
        int[] members = new int[Stride * 16];
        int count = 0;
        int nameStart = -1;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                throw new JsonException("The remote values are no JSON object.");
            }

            Span<byte> buffer = stackalloc byte[256];
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                nameStart = (int)reader.TokenStartIndex;
                int hash = HashOf(NameOf(reader, buffer));
                reader.Read();
                int valueStart = (int)reader.TokenStartIndex;
                reader.Skip();
                if (Stride * (count + 1) > members.Length)
                {
                    Array.Resize(ref members, members.Length * 2);
                }

                members[Stride * count] = nameStart;
                members[(Stride * count) + 1] = valueStart;
                members[(Stride * count) + 2] = (int)reader.BytesConsumed;
                members[(Stride * count) + 3] = hash;
                count++;
            }

            // Only white space may follow the object.
            while (reader.Read())
            {
            }
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            // Half a surrogate pair escaped in a name cannot be read as text.
            string? name = nameStart < 0 ? null : NameAt(text.Span[nameStart..]);
            throw new JsonException(name is null ? exception.Message : $"At \"{name}\": {exception.Message}", exception);
        }

        return new(file, text, members, count);
    }

    /// <summary>A value as text: a string's own, and anything else as it stands in the text.</summary>
    /// <exception cref="KeyNotFoundException">There is no such value.</exception>
    /// <exception cref="InvalidOperationException">The value is a string holding half a surrogate pair.</exception>
    public string GetText(string key)
    {
        int member = Find(key);
        if (member < 0)
        {
            throw new KeyNotFoundException($"There is no remote value \"{key}\".");
        }

        ReadOnlySpan<byte> value = text.Span[members[(Stride * member) + 1]..members[(Stride * member) + 2]];
        if (value[0] != (byte)'"')
        {
            return Encoding.UTF8.GetString(value);
        }

        var reader = new Utf8JsonReader(value, Reading);
        reader.Read();
        return reader.GetString()!;
    }

    public bool Contains(string key) => Find(key) >= 0;

    /// <summary>The name that the reader stands at, as it reads unescaped, in the buffer when it must be unescaped and fits.</summary>
    private static ReadOnlySpan<byte> NameOf(Utf8JsonReader reader, Span<byte> buffer)
    {
        if (!reader.ValueIsEscaped)
        {
            return reader.ValueSpan;
        }

        // Unescaped, a name is never longer than it stands in the text.
        Span<byte> into = reader.ValueSpan.Length <= buffer.Length ? buffer : new byte[reader.ValueSpan.Length];
        return into[..reader.CopyString(into)];
    }

    private static int HashOf(ReadOnlySpan<byte> name)
    {
        var hash = default(HashCode);
        hash.AddBytes(name);
        return hash.ToHashCode();
    }

    private static string? NameAt(ReadOnlySpan<byte> text)
    {
        try
        {
            var reader = new Utf8JsonReader(text, Reading);
            reader.Read();
            return reader.GetString();
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private Utf8JsonReader NameReader(int member)
    {
        var reader = new Utf8JsonReader(text.Span[members[Stride * member]..members[(Stride * member) + 1]], Reading);
        reader.Read();
        return reader;
    }

    /// <summary>The number of the last member with that name, or -1.</summary>
    private int Find(string key)
    {
        byte[] name = Encoding.UTF8.GetBytes(key);
        int hash = HashOf(name);
        for (int member = count - 1; member >= 0; member--)
        {
            if (members[(Stride * member) + 3] == hash && NameReader(member).ValueTextEquals(name))
            {
                return member;
            }
        }

        return -1;
    }
}
