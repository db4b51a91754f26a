using System.Diagnostics;

namespace Frostclimb.Engine.Tests.Files;

/// <summary>Things a hostile tester puts where the game expects a file.</summary>
public enum Planted
{
    Fifo,
    LinkToDevZero,
    DanglingLink,
    Folder,
    LinkToFolder,
}

public static class Plant
{
    /// <summary>Puts <paramref name="what"/> at <paramref name="path"/> (its folder is made).</summary>
    public static void At(string path, Planted what)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (what)
        {
            case Planted.Fifo: MakeFifo(path); break;
            case Planted.LinkToDevZero: File.CreateSymbolicLink(path, "/dev/zero"); break;
            case Planted.DanglingLink: File.CreateSymbolicLink(path, path + ".nowhere"); break;
            case Planted.Folder: Directory.CreateDirectory(path); break;
            case Planted.LinkToFolder: Directory.CreateSymbolicLink(path, Path.GetDirectoryName(path)!); break;
        }
    }

    public static void MakeFifo(string path)
    {
        using var p = Process.Start("mkfifo", [path]);
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }
}
