/*
 * Serialises the profile for SaveSystem in the shape SaveDocumentReader accepts. Write opens the
 * root with its map tag and passes each entry to WriteRecord, which picks the tag from the entry's
 * generic type and hands lists to WriteList. The calls share one static buffer and writer, so they
 * must not overlap.
 */
using System.Buffers;
using System.Text.Json;
using static SaveTypeTags;

/// <summary>
/// Turns the profile's entries into the tagged JSON document kept in the preferences store. The
/// buffer and the writer are kept between saves, so a save of a warm profile allocates nothing.
/// </summary>
internal static class SaveDocumentWriter
{
    private static readonly ArrayBufferWriter<byte> buffer = new(8192);
    private static Utf8JsonWriter? writer;

    /// <summary>The document as UTF-8, valid until the next call.</summary>
    public static ReadOnlySpan<byte> Write(Dictionary<string, ISaveItem> items)
    {
        // Rewinds but keeps the grown capacity; without it this document would follow the previous
        // one.
        buffer.ResetWrittenCount();
        var w = writer ??= new Utf8JsonWriter(buffer);
        // Clears the writer's nesting state, since a second root object would otherwise be
        // refused.
        w.Reset(buffer);
        w.WriteStartObject();
        w.WriteString(TypeMember, Map);
        foreach (var (key, entry) in items)
        {
            w.WritePropertyName(key);
            WriteRecord(w, entry);
        }
        w.WriteEndObject();
        // The writer holds back bytes until flushed, so the span must be taken afterwards.
        w.Flush();
        return buffer.WrittenSpan;
    }

    private static void WriteRecord(Utf8JsonWriter writer, ISaveItem entry)
    {
        writer.WriteStartObject();
        // Covers the five types IsStorable admits; a new one needs a case here, a tag and an arm
        // in the reader.
        switch (entry)
        {
            case SaveItem<bool> flag:
                writer.WriteString(TypeMember, BoolItem);
                writer.WriteBoolean(ItemMember, flag.item);
                break;
            case SaveItem<int> number:
                writer.WriteString(TypeMember, IntItem);
                writer.WriteNumber(ItemMember, number.item);
                break;
            case SaveItem<string> text:
                writer.WriteString(TypeMember, StringItem);
                writer.WriteString(ItemMember, text.item);
                break;
            case SaveItem<List<int>> numbers:
                writer.WriteString(TypeMember, IntListItem);
                writer.WritePropertyName(ItemMember);
                WriteList(writer, IntList, numbers.item, static (w, n) => w.WriteNumberValue(n));
                break;
            case SaveItem<List<string>> texts:
                writer.WriteString(TypeMember, StringListItem);
                writer.WritePropertyName(ItemMember);
                WriteList(writer, StringList, texts.item, static (w, s) => w.WriteStringValue(s));
                break;
        }
        writer.WriteString(KeyMember, entry.Key);
        writer.WriteEndObject();
    }

    /// <summary>
    /// A null list stays distinct from an empty one: null is written as JSON null, while 3 and 5
    /// become an object with the tag and the array [3,5].
    /// </summary>
    private static void WriteList<T>(Utf8JsonWriter writer, string tag, List<T>? list, Action<Utf8JsonWriter, T> writeValue)
    {
        if (list == null)
        {
            writer.WriteNullValue();
            return;
        }
        writer.WriteStartObject();
        writer.WriteString(TypeMember, tag);
        writer.WriteStartArray(ValuesMember);
        foreach (var value in list) writeValue(writer, value);
        writer.WriteEndArray();
        writer.WriteEndObject();
    }
}
