/// <summary>
/// The content of a notification. <see cref="additionalData"/> keeps the sender's order; its
/// values are texts, whole numbers (long), fractions (double), flags, null, or nested JSON.
/// </summary>
public sealed class PushPayload
{
    public OrderedDictionary<string, object?>? additionalData;
}
