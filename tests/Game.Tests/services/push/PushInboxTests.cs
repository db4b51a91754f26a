/*
 * Exercises PushInbox over real files. Deliver puts a text into the profile's inbox folder, and
 * ScanOnce hands each JSON object to the callback as a PushOpenedResult. The shared inbox calls
 * Handled at once, which lets the file be removed; until that call the file stays. Text that is
 * not a JSON object goes to the rejected folder and the callback never sees it.
 */
using System.Text.Json;

public class PushInboxTests : IDisposable
{
    private readonly TestProfile profile = new();
    private readonly List<PushOpenedResult> opened = new();
    private readonly PushInbox inbox;

    // Scans run on the test's thread here; the watcher thread only repeats them.
    public PushInboxTests() => inbox = new PushInbox(profile.Folder, result =>
    {
        opened.Add(result);
        result.Handled();
    });

    public void Dispose()
    {
        // The inbox goes first, because it still watches the folder that belongs to the profile.
        inbox.Dispose();
        profile.Dispose();
    }

    private string Inbox => PushFolders.Inbox(profile.Folder);

    [Fact]
    public void NotificationsAreHandedOverInArrivalOrderWithTheirValuesAndRemoved()
    {
        PushInbox.Deliver(profile.Folder, """{"add_skin":"Frost","count":3,"share":0.5,"vip":true,"none":null,"extra":{"a":[1]}}""");
        PushInbox.Deliver(profile.Folder, "{}");

        inbox.ScanOnce();

        Assert.Equal(2, opened.Count);
        var data = opened[0].payload.additionalData!;
        Assert.Equal(new[] { "add_skin", "count", "share", "vip", "none", "extra" }, data.Keys);
        // Whole numbers arrive as Int64 and fractions as Double. The nested "extra" stays a
        // JsonElement, so Take(5) leaves it out and its raw text is compared separately.
        Assert.Equal("Frost String, 3 Int64, 0.5 Double, True Boolean, null", string.Join(", ", data.Values.Take(5).Select(v => v == null ? "null" : $"{v} {v.GetType().Name}")));
        Assert.Equal("""{"a":[1]}""", ((JsonElement)data["extra"]!).GetRawText());
        Assert.Empty(opened[1].payload.additionalData!);
        Assert.Empty(Directory.GetFiles(Inbox));
        Assert.Empty(profile.Errors);
    }

    [Theory]
    [InlineData("""["add_skin","Frost"]""")]
    [InlineData("42")]
    [InlineData("\"add_skin\"")]
    [InlineData("""{"add_skin":""")]
    [InlineData("")]
    public void FileThatIsNotAJsonObjectIsMovedToRejectedWithAnErrorLine(string text)
    {
        string file = PushInbox.Deliver(profile.Folder, text);

        inbox.ScanOnce();
        // The second scan proves that a rejected file is neither picked up nor reported again.
        inbox.ScanOnce();

        Assert.Empty(opened);
        Assert.Empty(Directory.GetFiles(Inbox));
        string rejected = Path.Combine(PushFolders.Rejected(profile.Folder), Path.GetFileName(file));
        Assert.Equal(text, File.ReadAllText(rejected));
        Assert.Single(profile.Errors, e => e.Contains(Path.GetFileName(file)) && e.Contains("not a notification"));
    }

    [Fact]
    public void ANotificationNotYetActedOnStaysForTheNextStartAndIsNotHandedOverTwice()
    {
        var handedOver = new List<PushOpenedResult>();
        // This callback only records the result and does not call Handled, so the notification
        // counts as not yet acted on.
        using var waiting = new PushInbox(profile.Folder, handedOver.Add);
        PushInbox.Deliver(profile.Folder, """{"add_skin":"Frost"}""");

        waiting.ScanOnce();
        waiting.ScanOnce();
        // The file is still in the inbox during the second scan, so the instance itself has to
        // remember what it has handed over.
        Assert.Single(handedOver);
        Assert.Single(Directory.GetFiles(Inbox));

        // The game closed before acting on it: the next start hands it over again.
        inbox.ScanOnce();
        // A separate instance has no memory of the first hand-over, and its callback calls
        // Handled, so this time the file goes.
        Assert.Single(opened);
        Assert.Empty(Directory.GetFiles(Inbox));
    }
}
