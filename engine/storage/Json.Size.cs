using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Lanterns.Engine;

/// <summary>A record could not be saved within the quota, even with every entry that may give way given way.</summary>
public sealed class RecordTooLargeException(string name)
    : IOException(string.Create(CultureInfo.InvariantCulture, $"{name} would take more than the {DataFiles.Quota:N0} bytes that one saved file may take."));

public static partial class Json
{
    /// <summary>An item of a saved list that has a name of its own for the log, such as its id.</summary>
    public interface INamedEntry
    {
        string Name { get; }
    }

    /// <summary>How the log names an item of a list: by its own name, or by its place in the file.</summary>
    private static string NameOf(object? item, int number) =>
        item is INamedEntry named ? named.Name : string.Create(CultureInfo.InvariantCulture, $"entry {number}");

    /// <summary>
    /// The entries of a record that may give way, with what each adds to it as written: a list's items, a table's
    /// entries, or those of each table in a record. <paramref name="fixedSize"/> is what it takes without them. An
    /// entry's size counts its comma, which the first of each list or table does not have, so that what is measured is
    /// exact while all are kept and only ever more than the file once some give way.
    /// </summary>
    private static List<SavedEntry> EntriesOf(object record, Type declared, out long fixedSize)
    {
        var entries = new List<SavedEntry>();
        var contract = Options.GetTypeInfo(declared == typeof(object) ? record.GetType() : declared);
        fixedSize = 2;
        switch (contract.Kind)
        {
            case JsonTypeInfoKind.Enumerable when record is IList list:
                for (int i = 0; i < list.Count; i++)
                {
                    long size = SizeOf(list[i], contract.ElementType!, DataFiles.Quota) + (i > 0 ? 1 : 0);
                    entries.Add(new SavedEntry(list, i, list[i], size, NameOf(list[i], i + 1)));
                }

                break;
            case JsonTypeInfoKind.Dictionary when contract.KeyType == typeof(string):
                AddTable(entries, (IDictionary)record, contract.ElementType!, null);
                break;
            case JsonTypeInfoKind.Object:
                // What the record takes with its tables empty, each for the moment swapped for an empty one.
                var tables = contract.Properties
                    .Where(member => member.Get is not null && member.Set is not null && Options.GetTypeInfo(member.PropertyType) is { Kind: JsonTypeInfoKind.Dictionary, KeyType: var key } && key == typeof(string))
                    .Select(member => (Member: member, Table: member.Get!(record) as IDictionary))
                    .Where(table => table.Table is { Count: > 0 })
                    .ToList();
                foreach (var (member, table) in tables)
                {
                    AddTable(entries, table!, Options.GetTypeInfo(member.PropertyType).ElementType!, member.Name);
                    member.Set!(record, Contract.Of(member.PropertyType).Create());
                }

                fixedSize = SizeOf(record, declared, long.MaxValue);
                foreach (var (member, table) in tables)
                {
                    member.Set!(record, table);
                }

                break;
            default:
                fixedSize = SizeOf(record, declared, long.MaxValue);
                break;
        }

        return entries;
    }

    private static void AddTable(List<SavedEntry> entries, IDictionary table, Type valueType, string? member)
    {
        bool first = true;
        foreach (DictionaryEntry entry in table)
        {
            string key = (string)entry.Key;
            long size = SizeOfText(key, DataFiles.Quota) + 1 + SizeOf(entry.Value, valueType, DataFiles.Quota) + (first ? 0 : 1);
            string name = member is null ? $"\"{Log.Quote(key)}\"" : $"\"{Log.Quote(key)}\" of \"{member}\"";
            entries.Add(new SavedEntry(table, key, entry.Value, size, name));
            first = false;
        }
    }

    /// <summary>An entry of a record being saved, which can be taken out of it and put back as it was.</summary>
    /// <param name="Key">A list's item, or a table's name: what a caller names to keep it.</param>
    private sealed record SavedEntry(object In, object At, object? Value, long Size, string Name)
    {
        public object Key => In is IList ? Value! : At;

        public void Remove()
        {
            if (In is IList list)
            {
                list.RemoveAt((int)At);
            }
            else
            {
                ((IDictionary)In).Remove(At);
            }
        }

        public void PutBack()
        {
            if (In is IList list)
            {
                list.Insert((int)At, Value);
            }
            else
            {
                ((IDictionary)In)[At] = Value;
            }
        }
    }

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
