/// <summary>
/// Tests the push command, which puts a notification's JSON text into the inbox of a data folder. A
/// refusal means exit code 2, and for refused text an inbox left empty.
/// </summary>
public class PushCommandTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Directory.GetFiles throws when the folder does not exist, so a missing inbox counts as
    /// empty.
    /// </summary>
    private string[] InboxFiles() =>
        Directory.Exists(PushFolders.Inbox(data.Path)) ? Directory.GetFiles(PushFolders.Inbox(data.Path)) : [];

    /// <summary>
    /// An array, a bare word, a valid JSON string and an object that breaks off.
    /// </summary>
    [Theory]
    [InlineData("""["add_skin"]""")]
    [InlineData("add_skin")]
    [InlineData("\"Frost\"")]
    [InlineData("""{"add_skin":""")]
    public void TextThatIsNotAJsonObjectIsRefused(string text)
    {
        Assert.Equal(2, PushCommand.Run(["--data-dir", data.Path, text]));
        Assert.Empty(InboxFiles());
    }

    /// <summary>
    /// An option without its value, an unknown option, and two notifications at once.
    /// </summary>
    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--colour", "red", "{}")]
    [InlineData("{}", "{}")]
    public void BadCommandLinesAreRefused(params string[] args)
    {
        Assert.Equal(2, PushCommand.Run(args));
    }

    [Fact]
    public void TheProgramWritesTheNotificationIntoTheInboxOfTheDataFolder()
    {
        var result = GameProcess.Run(["push", """{"add_skin":"Frost"}""", "--data-dir", data.Path]);

        Assert.Equal(0, result.ExitCode);
        Assert.Equal("""{"add_skin":"Frost"}""", File.ReadAllText(Assert.Single(InboxFiles())));
        Assert.Equal(2, GameProcess.Run(["push", "[1]", "--data-dir", data.Path]).ExitCode);
    }
}
