/// <summary>A notification the player opened.</summary>
public sealed class PushOpenedResult
{
    public PushPayload payload = new();
}
