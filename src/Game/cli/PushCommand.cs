/*
 * Reads its arguments in one pass, checks that the text is a JSON object, resolves the data folder
 * and only then hands the text to the push inbox. A bad command line or notification is therefore
 * refused before the folder is touched. The exit code is 2 with the usage text for such a refusal,
 * 1 when the folder or the write fails, and 0 otherwise.
 */
using System.Text.Json;

/// <summary>"frostclimb push JSON": writes one opened notification into the profile's push inbox and exits.</summary>
public static class PushCommand
{
    public const string Usage = """
        Usage: frostclimb push [--data-dir DIR] JSON
          JSON is one JSON object, the notification's additional data, e.g. '{"add_skin":"Ball"}'
        """;

    public static int Run(IReadOnlyList<string> args)
    {
        string? dataDir = null;
        string? json = null;
        for (int i = 0; i < args.Count; i++)
        {
            // The cases are tried from the top, so their order matters: options are caught before
            // the first free text becomes the notification, and the default is reached only by a
            // second one, as in push {} {}.
            switch (args[i])
            {
                case "--help" or "-h":
                    Console.WriteLine(Usage);
                    return 0;
                // The next argument is taken whatever it looks like, and ++i keeps the loop from
                // reading it again; when the option is repeated, the last folder counts.
                case "--data-dir" when i + 1 < args.Count:
                    dataDir = args[++i];
                    break;
                case "--data-dir":
                    return Refuse("--data-dir needs a value");
                case var option when option.StartsWith("--", StringComparison.Ordinal):
                    return Refuse($"unknown option \"{option}\"");
                case var text when json == null:
                    json = text;
                    break;
                default:
                    return Refuse("give one notification only");
            }
        }
        if (json == null) return Refuse("no notification given");
        if (!IsJsonObject(json)) return Refuse("the notification must be a JSON object, such as {\"add_skin\":\"Ball\"}");

        // No lock: a notification is a new file of its own, safe to drop in beside a running game.
        string? folder = ProfileFolder.Resolve(dataDir, out string? folderProblem);
        if (folder == null)
        {
            Console.Error.WriteLine($"frostclimb push: {folderProblem}");
            return 1;
        }
        try
        {
            string file = PushInbox.Deliver(folder, json);
            Console.WriteLine($"frostclimb: notification written to {file}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"frostclimb: cannot write to the push inbox of {folder}: {e.Message}");
            return 1;
        }
    }

    /// <summary>
    /// Parsing alone is not enough: [1] and null are valid JSON but give false here, as does text
    /// that fails to parse.
    /// </summary>
    private static bool IsJsonObject(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static int Refuse(string problem)
    {
        Console.Error.WriteLine($"frostclimb push: {problem}");
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
