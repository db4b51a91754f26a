using System.Text.Json.Nodes;

/// <summary>
/// The game heard through a real sound server: a scripted run is recorded from a null sink, and
/// each clip the game says it started must be in the recording at that moment.
/// </summary>
public class ListeningTests
{
    private const double Quiet = 0.002;
    private const double Heard = 0.02;
    private const int PlayFrame = 200;
    private const int BotFrame = 420;

    [ListeningFact]
    public void JumpsCrystalsAndTheLevelUpAreHeardWhenTheyPlayAndTheSoundSwitchSilencesThem()
    {
        Assert.True(SoundServer.Missing == null, $"cannot listen: {SoundServer.Missing}");
        var step = new WalkStep("listen");

        var (on, onSounds, onStart) = Listen(step, soundOn: true, frames: 2400);
        Assert.True(on.Peak > Heard, $"the recording of {on.Seconds:0.0} s is silent, peak {on.Peak}");
        // Where the recording starts on the game's clock depends on when the sink began to deliver,
        // so it is found from the sounds of the scripted moves, which start apart and after a
        // silence (the menu waits before Play is pressed).
        double Wall(JsonNode sound) => ((long)sound["unix_ms"]! - onStart) / 1000.0;
        var spaced = onSounds.Where(s => (int)s["frame"]! is >= PlayFrame and < BotFrame).Select(Wall).ToList();
        double shift = on.Align(spaced, Quiet);
        double At(JsonNode sound) => Wall(sound) + shift;

        var jump = First(onSounds, "Jump_");
        Assert.True(on.Rms(At(jump) - 0.4, At(jump) - 0.05) < Quiet, "the field was not quiet before the first jump, so the recording cannot be matched to the game");
        foreach (string clip in new[] { "Jump_", "DestroyCristal_", "LevelUp" })
        {
            var sound = First(onSounds, clip);
            double loudness = on.Rms(At(sound) - 0.02, At(sound) + 0.15);
            Assert.True(loudness > Heard, $"{sound["clip"]} at frame {sound["frame"]} is not heard: RMS {loudness:0.0000} at {At(sound):0.00} s of the recording");
        }

        var (off, offSounds, _) = Listen(step, soundOn: false, frames: 600);
        Assert.Contains(offSounds, s => ((string?)s["clip"])!.StartsWith("Jump_", StringComparison.Ordinal));
        Assert.True(off.Peak < Quiet, $"with the sound switch off the recording peaks at {off.Peak:0.0000}");
    }

    // Play, three moves a player can always make, then the automatic player until the first level-up.
    private static (Recording Recording, List<JsonNode> Sounds, long Started) Listen(WalkStep step, bool soundOn, int frames)
    {
        step.EditProfile(() =>
        {
            WalkMoves.LessonSeen();
            SoundVariable.Instance.Value = soundOn;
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
        recording.Save(Path.Combine(step.Folder, soundOn ? "recording-on.wav" : "recording-off.wav"));
        Assert.Contains("[Audio] Playing through", step.Log);
        return (recording, report["sounds"]!.AsArray().Select(s => s!).ToList(), started);
    }

    private static JsonNode First(List<JsonNode> sounds, string clip) =>
        sounds.FirstOrDefault(s => ((string?)s["clip"])!.StartsWith(clip, StringComparison.Ordinal))
        ?? throw new Xunit.Sdk.XunitException($"the game never played {clip}: {string.Join(", ", sounds.Select(s => (string?)s["clip"]).Distinct())}");
}
