/// <summary>Plays headless sessions of the real program and reads the replays they kept.</summary>
internal static class RecordedRuns
{
    /// <summary>Plays a seeded headless session in <paramref name="profile"/>; the replay files it kept, oldest first.</summary>
    public static string[] Play(string profile, int seed, int frames, string? bot = null, string? script = null)
    {
        var args = new List<string> { "--headless", "--seed", seed.ToString(), "--frames", frames.ToString(), "--data-dir", profile };
        if (bot != null) args.AddRange(["--bot", bot]);
        if (script != null)
        {
            string file = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(profile))!, Path.GetFileName(profile) + "-input.txt");
            File.WriteAllText(file, script);
            args.AddRange(["--input", file]);
        }
        var result = GameProcess.Run(args);
        Assert.True(result.ExitCode == 0, result.Stderr);
        return Kept(profile);
    }

    public static string[] Kept(string profile)
    {
        string folder = Path.Combine(profile, ReplayStore.FolderName);
        return Directory.Exists(folder) ? Directory.GetFiles(folder, "*" + ReplayText.Extension).Order().ToArray() : [];
    }

    public static GameProcess.Result Verify(string file) => GameProcess.Run(["replay", "--verify", file]);
}
