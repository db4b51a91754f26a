/// <summary>The three kinds of analytics parameter value.</summary>
public enum EventValueKind
{
    Int,
    Float,
    Text,
}

/// <summary>One analytics parameter value, kept as its own kind, so an event's parameters box nothing.</summary>
public readonly struct EventValue
{
    private readonly float number;
    private readonly int whole;

    private EventValue(EventValueKind kind, int whole, float number, string? text)
    {
        Kind = kind;
        this.whole = whole;
        this.number = number;
        Text = text;
    }

    public EventValueKind Kind { get; }

    public int Int => whole;

    public float Float => number;

    public string? Text { get; }

    public static implicit operator EventValue(int value) => new(EventValueKind.Int, value, 0f, null);

    public static implicit operator EventValue(float value) => new(EventValueKind.Float, 0, value, null);

    public static implicit operator EventValue(string value) => new(EventValueKind.Text, 0, 0f, value);
}
