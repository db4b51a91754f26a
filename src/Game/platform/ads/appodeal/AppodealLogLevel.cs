/// <summary>How much the SDK writes to the log.</summary>
public enum AppodealLogLevel
{
    None,
    Debug,
    Verbose,
}
