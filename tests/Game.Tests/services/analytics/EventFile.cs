using System.Text.Json;

/// <summary>One parameter of a logged event: its key, its kind as written ("int", "float", "string") and its text.</summary>
public sealed record LoggedParam(string Key, string Type, string Text);

/// <summary>One line of the events file, read back.</summary>
public sealed record LoggedEvent(string Service, string Name, IReadOnlyList<LoggedParam>? Params, string? Value)
{
    public IEnumerable<string> Keys => Params?.Select(p => p.Key) ?? [];

    public LoggedParam Param(string key) => Params?.Single(p => p.Key == key) ?? throw new KeyNotFoundException(key);
}

/// <summary>Reads the events file of a profile the way a person or a tool would.</summary>
public static class EventFile
{
    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, EventLog.RelativePath);

    public static List<LoggedEvent> Read(string file)
    {
        if (!File.Exists(file)) return new List<LoggedEvent>();
        return File.ReadAllLines(file).Select(Parse).ToList();
    }

    public static LoggedEvent Parse(string line)
    {
        using var document = JsonDocument.Parse(line);
        var root = document.RootElement;
        Assert.True(DateTimeOffset.TryParse(root.GetProperty("time").GetString(), out _), "every line carries its time");
        List<LoggedParam>? parameters = null;
        if (root.TryGetProperty("params", out var list))
            parameters = list.EnumerateObject().Select(p => new LoggedParam(p.Name, KindOf(p.Value), TextOf(p.Value))).ToList();
        string? value = root.TryGetProperty("value", out var v) ? v.GetRawText() : null;
        return new LoggedEvent(root.GetProperty("service").GetString()!, root.GetProperty("event").GetString()!, parameters, value);
    }

    private static string KindOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => "string",
        JsonValueKind.Number => value.GetRawText().IndexOfAny(['.', 'E', 'e']) >= 0 ? "float" : "int",
        _ => value.ValueKind.ToString(),
    };

    private static string TextOf(JsonElement value) => value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();
}
