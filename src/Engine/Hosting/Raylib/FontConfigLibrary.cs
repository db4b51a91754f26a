using System.Runtime.InteropServices;

namespace Frostclimb.Engine.Hosting.Raylib;

/// <summary>
/// fc-match's own lookup, through the fontconfig library in this process: a start spends no time
/// on child processes. Null from <see cref="TryMatch"/> when the library is not there.
/// </summary>
internal static partial class FontConfigLibrary
{
    private const string Library = "libfontconfig.so.1";
    private const int MatchPattern = 0;
    private const int ResultMatch = 0;

    /// <summary>The file fontconfig chooses for each pattern (null where it names none), or null without the library.</summary>
    public static string?[]? TryMatch(IReadOnlyList<string> patterns)
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            if (FcInit() == 0) return null;
            var files = new string?[patterns.Count];
            for (int i = 0; i < files.Length; i++) files[i] = Match(patterns[i]);
            return files;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static string? Match(string pattern)
    {
        nint wanted = FcNameParse(pattern);
        if (wanted == 0) return null;
        try
        {
            // As fc-match does: the configuration's substitutions, then the defaults, then the best match.
            FcConfigSubstitute(0, wanted, MatchPattern);
            FcDefaultSubstitute(wanted);
            nint found = FcFontMatch(0, wanted, out _);
            if (found == 0) return null;
            try
            {
                return FcPatternGetString(found, "file", 0, out nint file) == ResultMatch ? Marshal.PtrToStringUTF8(file) : null;
            }
            finally
            {
                FcPatternDestroy(found);
            }
        }
        finally
        {
            FcPatternDestroy(wanted);
        }
    }

    [LibraryImport(Library)]
    private static partial int FcInit();

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint FcNameParse(string pattern);

    [LibraryImport(Library)]
    private static partial int FcConfigSubstitute(nint config, nint pattern, int kind);

    [LibraryImport(Library)]
    private static partial void FcDefaultSubstitute(nint pattern);

    [LibraryImport(Library)]
    private static partial nint FcFontMatch(nint config, nint pattern, out int result);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetString(nint pattern, string member, int index, out nint value);

    [LibraryImport(Library)]
    private static partial void FcPatternDestroy(nint pattern);
}
