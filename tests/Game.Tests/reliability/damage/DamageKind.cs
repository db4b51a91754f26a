/// <summary>The ways a file the game reads can be spoiled.</summary>
internal enum DamageKind
{
    Truncated,
    RandomBytes,
    WrongTypes,
    HugeValues,
    Empty,
    Missing,
    Folder,
    Unreadable,
}
