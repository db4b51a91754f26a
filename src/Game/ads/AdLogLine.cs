using Frostclimb.Engine;

/// <summary>
/// The debug lines of the advertising code, which the game's thread and the networks' threads
/// write again and again in play: each line is put together from its parts in one buffer under a
/// lock, so it makes no string. A line longer than the buffer is written whole all the same.
/// </summary>
public sealed class AdLogLine(string prefix = "")
{
    private const int Room = 256;

    private readonly LogBuffer buffer = new(Room);

    public void Log(params ReadOnlySpan<string> parts)
    {
        int length = prefix.Length;
        foreach (var part in parts) length += part.Length;
        if (length > Room)
        {
            Debug.Log(prefix + string.Concat(parts));
            return;
        }
        lock (buffer)
        {
            buffer.Start(prefix);
            foreach (var part in parts) buffer.Add(part);
            buffer.Log();
        }
    }
}
