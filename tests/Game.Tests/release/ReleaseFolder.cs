/// <summary>The release folder that tools/release/make-release.sh makes, made once for the tests that install it.</summary>
public sealed class ReleaseFolder : IDisposable
{
    private readonly TempFolder folder = new();

    public ReleaseFolder()
    {
        var result = Shell.Run(System.IO.Path.Combine(Repository.Root, "tools", "release", "make-release.sh"), ["--out", Path], timeoutMs: 300_000);
        Assert.True(result.ExitCode == 0, $"make-release.sh ended with {result.ExitCode}: {result.Stdout}{result.Stderr}");
    }

    public string Path => folder.File("frostclimb");

    public void Dispose() => folder.Dispose();
}
