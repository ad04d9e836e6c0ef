using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Lanterns.Engine;

public static partial class Json
{
    /// <summary>What measures a value that has no shape of its own to walk, such as a number, by writing it; one for each thread.</summary>
    [ThreadStatic]
    private static (ArrayBufferWriter<byte> Buffer, Utf8JsonWriter Writer)? scratch;

    /// <summary>
    /// The bytes that <see cref="Save"/> writes the record as, escapes and layout included, measured without writing it.
    /// Measuring stops once it is past <paramref name="most"/>: what it gives is then only known to be more.
    /// </summary>
    public static long SizeOf<T>(T record, long most = long.MaxValue) => SizeOf(record, typeof(T), most);

    private static long SizeOf(object? value, Type declared, long most)
    {
        switch (value)
        {
            case null:
                return "null".Length;
            case string text:
                return SizeOfText(text, most);
            case bool truth:
                return truth ? "true".Length : "false".Length;
            case int or long or short or byte or uint or ulong or ushort or sbyte:
                // Whole numbers are written as they are formatted, in the shortest form.
                Span<byte> digits = stackalloc byte[24];
                ((IUtf8SpanFormattable)value).TryFormat(digits, out int written, default, CultureInfo.InvariantCulture);
                return written;
        }

        var contract = Options.GetTypeInfo(declared == typeof(object) ? value.GetType() : declared);
        return contract.Kind switch
        {
            JsonTypeInfoKind.Object => SizeOfRecord(value, contract, most),
            JsonTypeInfoKind.Dictionary when contract.KeyType == typeof(string) => SizeOfTable((IDictionary)value, contract.ElementType!, most),
            JsonTypeInfoKind.Enumerable => SizeOfList((IEnumerable)value, contract.ElementType!, most),
            _ => SizeWritten(value, contract.Type),
        };
    }

    /// <summary>
    /// A text as the writer writes it: in quotes, each character that it escapes as its escape, the rest as UTF-8. Every
    /// character takes a byte at least, so a text far too long is known to be without being measured.
    /// </summary>
    private static long SizeOfText(string text, long most = long.MaxValue)
    {
        long size = 2 + (long)text.Length;
        if (size > most)
        {
            return size;
        }

        size = 2;
        Span<char> escaped = stackalloc char[1024];
        for (var rest = text.AsSpan(); !rest.IsEmpty && size <= most;)
        {
            // The writer escapes with this same encoder, and it never ends a piece in the middle of a character.
            Options.Encoder!.Encode(rest, escaped, out int read, out int wrote);
            size += Encoding.UTF8.GetByteCount(escaped[..wrote]);
            rest = rest[read..];
        }

        return size;
    }

    private static long SizeOfRecord(object record, JsonTypeInfo contract, long most)
    {
        long size = 1;
        foreach (var member in contract.Properties)
        {
            if (member.Get is null)
            {
                continue;
            }

            object? value = member.Get(record);
            if (member.ShouldSerialize?.Invoke(record, value) == false)
            {
                continue;
            }

            size += SizeOfText(member.Name) + 2;
            size += SizeOf(value, member.PropertyType, most - size);
            if (size > most)
            {
                return size;
            }
        }

        return Math.Max(size, 2);
    }

    private static long SizeOfTable(IDictionary table, Type valueType, long most)
    {
        long size = 1;
        foreach (DictionaryEntry entry in table)
        {
            size += SizeOfText((string)entry.Key, most - size) + 2;
            size += SizeOf(entry.Value, valueType, most - size);
            if (size > most)
            {
                return size;
            }
        }

        return Math.Max(size, 2);
    }

    private static long SizeOfList(IEnumerable list, Type itemType, long most)
    {
        long size = 1;
        foreach (object? item in list)
        {
            size += SizeOf(item, itemType, most - size) + 1;
            if (size > most)
            {
                return size;
            }
        }

        return Math.Max(size, 2);
    }

    /// <summary>A value measured by writing it, for the kinds whose spelling is the serialiser's own.</summary>
    private static long SizeWritten(object value, Type type)
    {
        var (buffer, writer) = scratch ??= NewScratch();
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        JsonSerializer.Serialize(writer, value, type, Options);
        writer.Flush();
        return writer.BytesCommitted;
    }

    private static (ArrayBufferWriter<byte>, Utf8JsonWriter) NewScratch()
    {
        var buffer = new ArrayBufferWriter<byte>();
        return (buffer, new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = Options.Encoder, Indented = Options.WriteIndented, SkipValidation = true }));
    }
}
