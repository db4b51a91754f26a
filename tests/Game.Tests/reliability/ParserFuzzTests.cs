/// <summary>
/// Feeds text based on valid samples to the parsers for saves, phrases, push payloads, rich text,
/// command lines and input scripts. Each test hands Fuzzer.Run its samples and a callback, and gets
/// back the time of the slowest input in milliseconds, which must stay under 1000. An exception
/// leaving a callback counts as a failure of the parser, so a callback catches only the refusals
/// its parser is allowed to make. The push test goes one step further and passes accepted payloads
/// on to the game's handler.
/// </summary>
[Trait("Category", "Reliability")]
public class ParserFuzzTests
{
    /// <summary>
    /// Inputs per test: LongTests.Pick chooses between 3,000 and 100,000, and all the tests here
    /// share the choice.
    /// </summary>
    private static readonly int Count = LongTests.Pick(3_000, 100_000);

    [Fact]
    public void TheSaveDocumentReaderNeverThrows()
    {
        using var host = new HeadlessHost();
        string[] samples =
        [
            """{"$type":"Frostclimb.SaveMap","CurrentSkin":{"$type":"SaveItem<String>","item":"Ball","Key":"CurrentSkin"},"Coins":{"$type":"SaveItem<Int32>","item":5,"Key":"Coins"}}""",
            """{"$type":"Frostclimb.SaveMap","Scores":{"$type":"SaveItem<List<Int32>>","item":{"$type":"List<Int32>","$values":[1,2,3]},"Key":"Scores"}}""",
        ];
        double slowest = Fuzzer.Run(1, Count, samples, text => SaveDocumentReader.Read(text));
        Assert.True(slowest < 1000, $"an input took {slowest} ms");
    }

    [Fact]
    public void ThePhraseFileReaderNeverThrows()
    {
        using var host = new HeadlessHost();
        string[] samples = ["""{ "Game over": "Spiel vorbei", "Break icicles!\nThey increase the iceberg.": "<color=blue>Eis</color>" }"""];
        double slowest = Fuzzer.Run(2, Count, samples, text => PhraseFile.Parse(text, "fuzz"));
        Assert.True(slowest < 1000, $"an input took {slowest} ms");
    }

    [Fact]
    public void ThePushPayloadReaderAndItsHandlerNeverThrow()
    {
        using var host = new HeadlessHost();
        GameReset.ResetStatics();
        var push = new GameObject("PushManager").AddComponent<PushManager>();
        push.skins = new AnySkins();
        string[] samples = ["""{"add_skin":"Frog","campaign":"winter","level":3,"ratio":0.5,"vip":true,"extra":{"a":[1,2]},"none":null}"""];
        double slowest = Fuzzer.Run(5, Count, samples, text =>
        {
            var data = PushInbox.Read(text, out string problem);
            // Read may refuse a text by returning null, but only with a reason in problem.
            // Throwing here makes a silent refusal fail like a crash.
            if (data == null && problem.Length == 0) throw new InvalidOperationException("refused without a reason");
            // Whatever Read accepts also has to be harmless to the handler, including values of
            // unexpected types, such as a number where a skin name belongs.
            if (data != null) push.OnNotificationOpened(new PushOpenedResult { payload = new PushPayload { additionalData = data } });
        });
        Assert.True(slowest < 1000, $"an input took {slowest} ms");
    }

    [Fact]
    public void TheRichTextParserNeverThrows()
    {
        string[] samples = ["""a<color=red>b<size=90>c<b>d</b></size>e</color><i>f</i><link="privacy">terms</link><size=150%>x<size=+10>y<br>z\n<color=#00FFFB80>w"""];
        // One buffer serves every input, so the parser also has to cope with what the previous
        // text left in it.
        var buffer = new Frostclimb.Engine.UI.RichTextBuffer();
        double slowest = Fuzzer.Run(6, Count, samples, text => Frostclimb.Engine.UI.RichText.Parse(text, 36, rich: true, buffer));
        Assert.True(slowest < 1000, $"an input took {slowest} ms");
    }

    [Fact]
    public void TheCommandLineNeverThrows()
    {
        string[] samples = ["--headless --frames 600 --window 540x960 --lang de --seed 7 --fixed-dt 0.02 --bot greedy --report r.json"];
        // Splitting on a single space keeps empty entries: two spaces in a row give an empty
        // argument, which Parse has to take as well.
        double slowest = Fuzzer.Run(3, Count, samples, text => CommandLine.Parse(text.Split(' ')));
        Assert.True(slowest < 1000, $"an input took {slowest} ms");
    }

    [Fact]
    public void TheInputScriptReaderOnlyRefusesWithAReason()
    {
        string[] samples = ["2 key Left\n4 click 540 960\n10 drag 0 0 1080 1920 2\n12 pointer_up"];
        double slowest = Fuzzer.Run(4, Count, samples, text =>
        {
            // The filter lets through only a FormatException that starts with "line ", so a
            // refusal must say where the script is wrong. Any other exception, or a
            // FormatException without that prefix, leaves the callback.
            try { InputScript.Parse(text); }
            catch (FormatException e) when (e.Message.StartsWith("line ", StringComparison.Ordinal)) { }
        });
        Assert.True(slowest < 1000, $"an input took {slowest} ms");
    }
}
