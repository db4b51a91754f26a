using System.Text.Json;

/// <summary>Reads a phrase file: one JSON object of English phrase → translation, in file order.</summary>
public static class PhraseFile
{
    /// <summary>The pairs of the file (a repeated phrase keeps its first translation), or null with an error line when the file is not a JSON object.</summary>
    public static List<KeyValuePair<string, string>>? Parse(string text, string name)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            Debug.LogError($"[LOC] The phrase file {name} is not valid JSON ({e.Message}); phrases stay as they were");
            return null;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Debug.LogError($"[LOC] The phrase file {name} does not hold a JSON object; phrases stay as they were");
                return null;
            }
            var pairs = new List<KeyValuePair<string, string>>();
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind != JsonValueKind.String)
                {
                    Debug.LogError($"[LOC] The phrase \"{member.Name}\" in {name} has no text translation; it is shown in English");
                    continue;
                }
                if (!seen.Add(member.Name))
                {
                    Debug.LogError($"[LOC] The phrase \"{member.Name}\" appears twice in {name}; the first translation is kept");
                    continue;
                }
                pairs.Add(new(member.Name, member.Value.GetString()!));
            }
            return pairs;
        }
    }
}
