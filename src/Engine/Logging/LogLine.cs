namespace Frostclimb.Engine;

/// <summary>The two kinds of debug line.</summary>
public enum LogKind
{
    Plain,
    Error,
}

/// <summary>One line of the debug log.</summary>
public readonly record struct LogLine(LogKind Kind, string Message);
