using System.Text.RegularExpressions;

/// <summary>
/// Which pictures a start reads, found by starting the program on the menu and in the game
/// scene with every picture taken away and collecting the ones it says are missing. A picture
/// is tried in the first of those starts that reads it; the rest wait for later scenes.
/// </summary>
internal static partial class PicturesInUse
{
    /// <summary>Picture (path under content/) → the scene to start in, null for a normal start.</summary>
    public static Dictionary<string, string?> Find()
    {
        var found = new Dictionary<string, string?>();
        foreach (var scene in new[] { null, SceneNames.Game })
        {
            using var copy = new GameCopy("art");
            foreach (var picture in Directory.GetFiles(Path.Combine(copy.ContentFolder, "art"), "*.png", SearchOption.AllDirectories))
                File.Delete(picture);
            using var scratch = new TempFolder();
            var args = DamagedStart.Arguments(scratch.File("data"), scene, scratch.Path, out _);
            var result = GameProcess.Run(args, timeoutMs: 60_000, program: copy.Program);
            foreach (var line in DamagedStart.ErrorLines(result.Stderr))
                if (MissingPicture().Match(line) is { Success: true } m) found.TryAdd(Path.Combine("art", m.Groups[1].Value), scene);
        }
        return found;
    }

    [GeneratedRegex(@"The picture .*/content/art/(.+\.png) is missing")]
    private static partial Regex MissingPicture();
}
