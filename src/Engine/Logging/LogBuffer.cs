namespace Frostclimb.Engine;

/// <summary>
/// A plain log line put together in a buffer kept by its writer, numbers formatted in place (as
/// string interpolation formats them), so a line written again and again in play makes no string.
/// A line longer than the buffer is cut at its end.
/// </summary>
public sealed class LogBuffer(int capacity = 160)
{
    private readonly char[] chars = new char[capacity];
    private int length;

    public LogBuffer Start(string text)
    {
        length = 0;
        return Add(text);
    }

    public LogBuffer Add(string text)
    {
        int fits = Math.Min(text.Length, chars.Length - length);
        text.AsSpan(0, fits).CopyTo(chars.AsSpan(length));
        length += fits;
        return this;
    }

    public LogBuffer Add(float value)
    {
        if (value.TryFormat(chars.AsSpan(length), out int written)) length += written;
        return this;
    }

    public void Log() => Debug.Log(chars.AsSpan(0, length));
}
