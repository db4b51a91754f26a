using System.Text.Json.Nodes;

/// <summary>
/// The game heard through a real sound server: scripted runs are recorded from a null sink, and
/// each clip the game says it started must be in the recording at that moment; the volume
/// setting scales what is heard and the sound switch silences it.
/// </summary>
public class ListeningTests
{
    private const double Quiet = 0.002;
    private const double Heard = 0.02;
    private const int PlayFrame = 200;
    private const int BotFrame = 420;

    [ListeningFact]
    public void TheGameIsHeardWhenItPlaysItsSoundsAtTheVolumeSetAndNotAtAllWithTheSoundOff()
    {
        Assert.True(SoundServer.Missing == null, $"cannot listen: {SoundServer.Missing}");

        var full = Listen(new WalkStep("listen-full"), "full", soundOn: true, volume: 1f, frames: 2400);
        Assert.True(full.Recording.Peak > Heard, $"the recording of {full.Recording.Seconds:0.0} s is silent, peak {full.Recording.Peak}");
        var jump = First(full.Sounds, "Jump_");
        Assert.True(full.Recording.Rms(full.At(jump) - 0.4, full.At(jump) - 0.05) < Quiet, "the field was not quiet before the first jump, so the recording cannot be matched to the game");
        foreach (string clip in new[] { "Jump_", "DestroyCristal_", "LevelUp" })
        {
            var sound = First(full.Sounds, clip);
            double loudness = full.Recording.Rms(full.At(sound) - 0.02, full.At(sound) + 0.15);
            Assert.True(loudness > Heard, $"{sound["clip"]} at frame {sound["frame"]} is not heard: RMS {loudness:0.0000} at {full.At(sound):0.00} s of the recording");
        }

        // The same first launch at full and at half volume. A window draws its sounds' random
        // volume and pitch at moments of real time, so two such launches differ by up to a third;
        // a volume that is not applied (1) or applied twice (0.25) still falls outside.
        var again = new WalkStep("listen-reference");
        var reference = Listen(again, "reference", soundOn: true, volume: 1f, frames: 600);
        var half = Listen(new WalkStep("listen-half"), "half", soundOn: true, volume: 0.5f, frames: 600);
        double ratio = ScriptedPart(half) / ScriptedPart(reference);
        Assert.InRange(ratio, 0.3, 0.75);

        // A first start turns the sound on, so the switch is tried on the next launch.
        var off = Listen(again, "off", soundOn: false, volume: 1f, frames: 600);
        Assert.Contains(off.Sounds, s => ((string?)s["clip"])!.StartsWith("Jump_", StringComparison.Ordinal));
        Assert.True(off.Recording.Peak < Quiet, $"with the sound switch off the recording peaks at {off.Recording.Peak:0.0000}");
    }

    /// <summary>A launch's recording, the effects the game says it started, and where each lies in the recording.</summary>
    private sealed record Launch(Recording Recording, List<JsonNode> Sounds, Func<JsonNode, double> At);

    // How loud the scripted part of the run is, from Play to the last scripted move's sounds.
    private static double ScriptedPart(Launch launch)
    {
        var scripted = launch.Sounds.Where(s => (int)s["frame"]! is >= PlayFrame and < BotFrame).Select(launch.At).ToList();
        return launch.Recording.Rms(scripted.Min() - 0.05, scripted.Max() + 0.4);
    }

    // Play, three moves a player can always make, then the automatic player until the first level-up.
    private static Launch Listen(WalkStep step, string name, bool soundOn, float volume, int frames)
    {
        step.EditProfile(() =>
        {
            WalkMoves.LessonSeen();
            SoundVariable.Instance.Value = soundOn;
            PlayerSettings.Volume = volume;
            // The effects alone, so the silence between the scripted moves can be heard.
            PlayerSettings.Music = false;
        });
        var script = step.Script();
        script.Click(PlayFrame, WalkLayout.Play);
        script.Key(300, "Up");
        script.Key(340, "Left");
        script.Key(380, "Up");
        script.Bot(BotFrame, "greedy");

        using var server = SoundServer.WithNullSink("frostclimb_listen");
        long started = server.StartRecording();
        var report = step.Launch(script, "de", frames, env: new Dictionary<string, string?> { ["PULSE_SINK"] = server.Sink });
        var recording = server.StopRecording();
        recording.Save(Path.Combine(step.Folder, $"recording-{name}.wav"));
        Assert.Contains("[Audio] Playing through", step.Log);
        var sounds = report["sounds"]!.AsArray().Select(s => s!).ToList();

        // Where the recording starts on the game's clock depends on when the sink began to deliver,
        // so it is found from the sounds of the scripted moves, which start apart and after a
        // silence (the menu waits before Play is pressed). A silent recording has nothing to match.
        double Wall(JsonNode sound) => ((long)sound["unix_ms"]! - started) / 1000.0;
        var spaced = sounds.Where(s => (int)s["frame"]! is >= PlayFrame and < BotFrame).Select(Wall).ToList();
        double shift = soundOn ? recording.Align(spaced, Quiet) : 0;
        return new Launch(recording, sounds, sound => Wall(sound) + shift);
    }

    private static JsonNode First(List<JsonNode> sounds, string clip) =>
        sounds.FirstOrDefault(s => ((string?)s["clip"])!.StartsWith(clip, StringComparison.Ordinal))
        ?? throw new Xunit.Sdk.XunitException($"the game never played {clip}: {string.Join(", ", sounds.Select(s => (string?)s["clip"]).Distinct())}");
}
