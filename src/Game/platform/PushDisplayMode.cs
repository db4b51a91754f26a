/// <summary>How a notification that arrives while the game is in front is shown.</summary>
public enum PushDisplayMode
{
    None,
    InAppAlert,
    Notification,
}
