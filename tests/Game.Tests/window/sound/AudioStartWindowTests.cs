/// <summary>Where nothing can play sound, the window plays silently, says so once in its log, and keeps the sound libraries' complaints off the terminal.</summary>
public class AudioStartWindowTests
{
    [WindowFact]
    public void WithoutASoundDeviceTheGamePlaysSilentlyAndPrintsNothingOfTheSoundLibraries()
    {
        bool cardListed = File.Exists("/proc/asound/cards") && !File.ReadAllText("/proc/asound/cards").Contains("no soundcards");
        var cases = new (string PulseServer, string Silent)[]
        {
            ("", "[Audio] No sound card or sound server found; playing silently"),
            ("unix:/nonexistent/pulse", "[Audio] Audio did not open through the sound server unix:/nonexistent/pulse; playing silently"),
        };
        foreach (var (pulseServer, silent) in cases)
        {
            using var folder = new TempFolder();
            string runtime = Directory.CreateDirectory(Path.Combine(folder.Path, "runtime")).FullName;
            string data = Path.Combine(folder.Path, "data");
            var result = GameProcess.Run(["--data-dir", data, "--frames", "30", "--splash-seconds", "0", "--window", "270x480"], window: true,
                env: new Dictionary<string, string?> { ["XDG_RUNTIME_DIR"] = runtime, ["PULSE_SERVER"] = pulseServer });

            Assert.True(result.ExitCode == 0, result.Stderr);
            Assert.DoesNotContain("ALSA", result.Stderr + result.Stdout);
            Assert.DoesNotContain("AUDIO", result.Stderr + result.Stdout);
            var audio = File.ReadLines(Path.Combine(data, "logs", "game.log")).Where(l => l.Contains("[Audio]")).ToList();
            Assert.Single(audio);
            // A machine with a sound card plays through it whatever the server says.
            Assert.Contains(cardListed ? "[Audio] Playing through" : silent, audio[0]);
        }
    }
}
