/// <summary>A notification the player opened.</summary>
public sealed class PushOpenedResult
{
    public PushPayload payload = new();

    /// <summary>
    /// Called (on any thread) once the game has acted on the notification; until then the service
    /// keeps it, so one picked up just before the game closes is handed over again at the next start.
    /// </summary>
    public Action Handled = delegate { };
}
