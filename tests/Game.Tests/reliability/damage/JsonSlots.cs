using System.Text.Json.Nodes;

/// <summary>Every place in a JSON document that holds a value (the root included), for putting another value there.</summary>
internal static class JsonSlots
{
    private const string Placeholder = "@@raw-value@@";

    public sealed record Slot(string Path, JsonNode? Parent, string? Key, int Index, JsonNode? Value)
    {
        /// <summary>Puts <paramref name="value"/> here; returns the document's root, which is the value itself for the root's slot.</summary>
        public JsonNode? Replace(JsonNode? root, JsonNode? value)
        {
            switch (Parent)
            {
                case null: return value;
                case JsonObject obj: obj[Key!] = value; break;
                default: Parent.AsArray()[Index] = value; break;
            }
            return root;
        }

        /// <summary>The document's text with <paramref name="rawJson"/> here, for values too deep to build as nodes.</summary>
        public string ReplaceWithRaw(JsonNode? root, string rawJson)
        {
            var result = Replace(root, JsonValue.Create(Placeholder));
            return (result?.ToJsonString() ?? "null").Replace($"\"{Placeholder}\"", rawJson, StringComparison.Ordinal);
        }
    }

    public static List<Slot> All(JsonNode? root)
    {
        var slots = new List<Slot> { new("$", null, null, 0, root) };
        Visit(root, "$", slots);
        return slots;
    }

    /// <summary>"null", "string", "number", "bool", "array" or "object", from a JSON text's first character.</summary>
    public static string KindOf(string json) => json.TrimStart() switch
    {
        ['n', ..] => "null",
        ['"', ..] => "string",
        ['t', ..] or ['f', ..] => "bool",
        ['[', ..] => "array",
        ['{', ..] => "object",
        _ => "number",
    };

    private static void Visit(JsonNode? node, string path, List<Slot> slots)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (key, child) in obj)
                {
                    string childPath = $"{path}.{key}";
                    slots.Add(new Slot(childPath, obj, key, 0, child));
                    Visit(child, childPath, slots);
                }
                break;
            case JsonArray array:
                for (int i = 0; i < array.Count; i++)
                {
                    string childPath = $"{path}[{i}]";
                    slots.Add(new Slot(childPath, array, null, i, array[i]));
                    Visit(array[i], childPath, slots);
                }
                break;
        }
    }
}
