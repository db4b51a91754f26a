using System.Text.Json;
using Frostclimb.Engine;

/// <summary>
/// The inbox folder of the push service: each JSON object file in it is one opened
/// notification whose members are its additional data. A background thread looks at the
/// folder a few times a second; a file is removed once the game says it acted on it, a file
/// that is not a notification is moved to the rejected folder with an error line.
/// </summary>
public sealed class PushInbox : IDisposable
{
    public static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(250);
    public const int MaxFileBytes = 64 * 1024;

    private static long delivered;

    private readonly string dataFolder;
    // Files that could not be read, moved or removed, and files handed over and not yet acted on:
    // each handed over at most once per run, never again and again.
    private readonly HashSet<string> stuck = new(StringComparer.Ordinal);
    private readonly object gate = new();
    private readonly ManualResetEventSlim stop = new();
    private readonly Action<PushOpenedResult> opened;
    private Thread? watcher;

    /// <param name="onOpened">Told of each notification, on the thread that scans the inbox.</param>
    public PushInbox(string dataFolder, Action<PushOpenedResult> onOpened)
    {
        this.dataFolder = dataFolder;
        opened = onOpened;
    }

    /// <summary>Writes one notification into the inbox of the profile in <paramref name="dataFolder"/>; returns its file.</summary>
    public static string Deliver(string dataFolder, string json)
    {
        // Names sort in the order of writing, which is the order the inbox hands them over.
        long order = Interlocked.Increment(ref delivered);
        string name = $"{DateTime.UtcNow:yyyyMMdd-HHmmss-fffffff}-{order:D4}-{Guid.NewGuid().ToString("N")[..8]}.json";
        string file = Path.Combine(PushFolders.Inbox(dataFolder), name);
        // Written beside and renamed into place, so the watcher never reads half a file.
        AtomicFile.WriteAllText(file, json);
        return file;
    }

    /// <summary>Starts watching on a background thread.</summary>
    public void Start()
    {
        // Once let go, the inbox stays shut: files are only taken when someone is there to handle them.
        if (watcher != null || stop.IsSet) return;
        watcher = new Thread(Watch) { IsBackground = true, Name = "Frostclimb push inbox" };
        watcher.Start();
    }

    /// <summary>Handles every file in the inbox now, oldest name first.</summary>
    public void ScanOnce()
    {
        string inbox = PushFolders.Inbox(dataFolder);
        string[] files;
        try
        {
            if (!Directory.Exists(inbox)) return;
            files = Directory.GetFiles(inbox, "*.json");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files) Handle(file);
    }

    public void Dispose()
    {
        stop.Set();
        watcher?.Join(TimeSpan.FromSeconds(5));
    }

    private void Watch()
    {
        do ScanOnce();
        while (!stop.Wait(PollInterval));
    }

    private void Handle(string file)
    {
        if (IsStuck(file)) return;
        string text;
        try
        {
            // A FIFO would block the inbox for good and a device would never end: only regular files are read.
            var kind = FileKinds.Of(file, followLinks: true);
            if (kind == FileKind.Missing) return;
            if (kind != FileKind.Regular)
            {
                Reject(file, $"{FileKinds.Describe(kind)}, not a file");
                return;
            }
            if (new FileInfo(file).Length > MaxFileBytes)
            {
                Reject(file, $"larger than {MaxFileBytes / 1024} KB");
                return;
            }
            text = RegularFile.ReadAllText(file, MaxFileBytes);
        }
        catch (FileNotFoundException)
        {
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Stick(file);
            Debug.LogError($"[OneSignal] Cannot read the notification {file}: {e.Message}; it is left in the inbox");
            return;
        }

        var data = Read(text, out string problem);
        if (data == null)
        {
            Reject(file, problem);
            return;
        }
        Stick(file);
        opened(new PushOpenedResult { payload = new PushPayload { additionalData = data }, Handled = () => Remove(file) });
    }

    private bool IsStuck(string file)
    {
        lock (gate) return stuck.Contains(file);
    }

    private void Stick(string file)
    {
        lock (gate) stuck.Add(file);
    }

    /// <summary>The additional data of a notification file, or null with the reason it is none.</summary>
    internal static OrderedDictionary<string, object?>? Read(string text, out string problem)
    {
        problem = "";
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = $"a JSON {document.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object";
                return null;
            }
            var data = new OrderedDictionary<string, object?>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject()) data[member.Name] = ValueOf(member.Value);
            return data;
        }
        catch (JsonException e)
        {
            problem = "not valid JSON: " + e.Message;
            return null;
        }
    }

    private static object? ValueOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number => value.TryGetInt64(out long whole) ? (object)whole : value.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Null => null,
        _ => value.Clone(),
    };

    private void Reject(string file, string problem)
    {
        string rejected = PushFolders.Rejected(dataFolder);
        string name = Path.GetFileName(file);
        try
        {
            Directory.CreateDirectory(rejected);
            string target = Path.Combine(rejected, name);
            for (int n = 2; File.Exists(target); n++) target = Path.Combine(rejected, $"{Path.GetFileNameWithoutExtension(name)}-{n}.json");
            File.Move(file, target);
            Debug.LogError($"[OneSignal] {name} in the push inbox is not a notification ({problem}); moved to {target}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Stick(file);
            Debug.LogError($"[OneSignal] {name} in the push inbox is not a notification ({problem}) and cannot be moved aside: {e.Message}");
        }
    }

    private void Remove(string file)
    {
        try
        {
            File.Delete(file);
            // Gone for good: nothing left to remember it by, however long the session.
            lock (gate) stuck.Remove(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"[OneSignal] The handled notification {file} cannot be removed: {e.Message}; it will be handled again at the next start");
        }
    }
}
