using System.Diagnostics;

namespace Frostclimb.Engine.Hosting.Raylib;

/// <summary>
/// Finds TrueType files for the four faces: a setting first, then fontconfig (fc-match's lookup), then the usual
/// folders. Looked for once per choice, so the log can name the file the hosts draw with.
/// </summary>
public static class FontFiles
{
    private static readonly Dictionary<FontChoice, Lazy<string[]?>> found = new(ReferenceEqualityComparer.Instance);

    /// <summary>One path per <see cref="FontStyle"/> (missing faces fall back to the regular one), or null when no font exists.</summary>
    public static string[]? Find(FontChoice choice)
    {
        Lazy<string[]?> files;
        lock (found)
        {
            if (!found.TryGetValue(choice, out files!)) found[choice] = files = new Lazy<string[]?>(() => Look(choice));
        }
        return files.Value;
    }

    private static string[]? Look(FontChoice choice)
    {
        string? configured = Environment.GetEnvironmentVariable(choice.SettingVariable);
        if (!string.IsNullOrEmpty(configured))
        {
            if (File.Exists(configured)) return [configured, configured, configured, configured];
            Debug.LogError($"[Font] {choice.SettingVariable} names {configured}, which does not exist; looking for a system font");
        }
        var faces = new string?[4];
        var matched = FontConfigLibrary.TryMatch(choice.FcPatterns);
        if (matched != null)
            for (int i = 0; i < Math.Min(4, matched.Length); i++) faces[i] = Usable(matched[i]);
        else
            Parallel.For(0, 4, i => faces[i] = i < choice.FcPatterns.Length ? FcMatch(choice.FcPatterns[i]) : null);
        faces[0] ??= choice.KnownFiles.FirstOrDefault(File.Exists);
        if (faces[0] == null) return null;
        for (int i = 1; i < 4; i++) faces[i] ??= faces[0];
        return faces!;
    }

    private static string? Usable(string? path) =>
        path != null && path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(path) ? path : null;

    // Where the fontconfig library is not there but the fc-match program is.
    private static string? FcMatch(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add(pattern);
            using var p = Process.Start(info);
            if (p == null) return null;
            string path = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(2000);
            return Usable(path);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }
}
