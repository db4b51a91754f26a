/*
 * Walks up from the current directory, then from the program's own directory, until a folder
 * holding Frostclimb.slnx turns up, and builds the sound path beneath it.
 */
namespace Frostclimb.SoundGen;

/// <summary>Finds the game's sound folder from wherever the tool is started inside the repository.</summary>
static class ContentFolder
{
    public static string Sound() => Path.Combine(RepositoryRoot(), "src", "Game", "content", "sound");

    private static string RepositoryRoot()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            // Parent is null at the drive root, which ends this climb and lets the next start be
            // tried.
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Frostclimb.slnx")))
                    return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("Frostclimb.slnx not found above the current folder; pass the output folder as the first argument.");
    }
}
