/// <summary>A window or screen was asked for by a name that no template has.</summary>
public sealed class WindowNotFoundException(string path) : Exception($"There is no window template \"{path}\"")
{
    public string Path { get; } = path;
}
