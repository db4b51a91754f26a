/*
 * Turns the stored profile text back into typed entries for SaveSystem, salvaging what it can: a
 * bad entry is left out and named in Damage while the good ones stay. Read checks the root and
 * walks its members, ReadRecord matches each record's tag against the JSON kind of its value, and
 * TryReadList does the same for lists through a per-element reader. The helpers report a mismatch
 * as null or false, and Read turns it into the damage text.
 */
using System.Text.Json;
using static SaveTypeTags;

/// <summary>
/// Reads the tagged profile document. Only the tags of <see cref="SaveTypeTags"/> are accepted;
/// nothing in the file can name a type to create.
/// </summary>
internal static class SaveDocumentReader
{
    /// <summary>The readable entries, and what was wrong with the document when something was (else null).</summary>
    public readonly record struct Result(Dictionary<string, ISaveItem> Items, string? Damage);

    public static Result Read(string text)
    {
        var items = new Dictionary<string, ISaveItem>();
        try
        {
            // Elements are views into this document and die with it, so values are copied out as
            // plain types before it is disposed.
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return new Result(items, "the document is not an object");
            if (!root.TryGetProperty(TypeMember, out var tag) || tag.ValueKind != JsonValueKind.String || tag.GetString() != Map)
                return new Result(items, "the document is not a tagged profile");

            var rejected = new List<string>();
            foreach (var member in root.EnumerateObject())
            {
                if (member.Name == TypeMember) continue;
                // The first entry of a key is the one read; a later one is damage, kept with the text.
                if (items.ContainsKey(member.Name))
                {
                    rejected.Add(member.Name + " (a second time)");
                    continue;
                }
                var entry = ReadRecord(member.Name, member.Value);
                if (entry != null) items[member.Name] = entry;
                else rejected.Add(member.Name);
            }
            return new Result(items, rejected.Count == 0 ? null : "unreadable entries: " + string.Join(", ", rejected));
        }
        catch (JsonException e)
        {
            // Parse goes through the whole text before the loop starts, so a profile cut off
            // halfway yields no entries, not the ones before the break.
            return new Result(new Dictionary<string, ISaveItem>(), "not valid JSON: " + e.Message);
        }
    }

    /// <summary>
    /// The key is the member name in the root; the record's own "Key" member is not consulted.
    /// </summary>
    private static ISaveItem? ReadRecord(string key, JsonElement record)
    {
        if (record.ValueKind != JsonValueKind.Object) return null;
        if (!record.TryGetProperty(TypeMember, out var tag) || tag.ValueKind != JsonValueKind.String) return null;
        if (!record.TryGetProperty(ItemMember, out var item)) return null;
        // Tag and value must agree: an int entry holding 1.5 or 3000000000 fails TryGetInt32,
        // falls to the last arm and is rejected. A null string is a valid value.
        return tag.GetString() switch
        {
            BoolItem when item.ValueKind is JsonValueKind.True or JsonValueKind.False => new SaveItem<bool>(key, item.GetBoolean()),
            IntItem when item.ValueKind == JsonValueKind.Number && item.TryGetInt32(out int number) => new SaveItem<int>(key, number),
            StringItem when item.ValueKind is JsonValueKind.String or JsonValueKind.Null => new SaveItem<string>(key, item.GetString()!),
            IntListItem when TryReadList(item, IntList, TryReadInt, out List<int>? numbers) => new SaveItem<List<int>>(key, numbers!),
            StringListItem when TryReadList(item, StringList, TryReadString, out List<string>? texts) => new SaveItem<List<string>>(key, texts!),
            _ => null,
        };
    }

    private delegate bool ValueReader<T>(JsonElement element, out T value);

    /// <summary>
    /// True with a null list means a stored null; false means malformed. One bad element, as in [1,
    /// "x", 3], rejects the whole list.
    /// </summary>
    private static bool TryReadList<T>(JsonElement item, string tag, ValueReader<T> readValue, out List<T>? list)
    {
        list = null;
        if (item.ValueKind == JsonValueKind.Null) return true;
        if (item.ValueKind != JsonValueKind.Object) return false;
        if (!item.TryGetProperty(TypeMember, out var listTag) || listTag.ValueKind != JsonValueKind.String || listTag.GetString() != tag) return false;
        if (!item.TryGetProperty(ValuesMember, out var values) || values.ValueKind != JsonValueKind.Array) return false;
        var read = new List<T>(values.GetArrayLength());
        foreach (var element in values.EnumerateArray())
        {
            if (!readValue(element, out var value)) return false;
            read.Add(value);
        }
        list = read;
        return true;
    }

    private static bool TryReadInt(JsonElement element, out int value)
    {
        value = 0;
        // The kind is tested first because TryGetInt32 throws on an element that is not a number.
        return element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out value);
    }

    private static bool TryReadString(JsonElement element, out string value)
    {
        bool isText = element.ValueKind is JsonValueKind.String or JsonValueKind.Null;
        value = isText ? element.GetString()! : "";
        return isText;
    }
}
