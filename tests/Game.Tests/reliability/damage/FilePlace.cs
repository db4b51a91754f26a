/// <summary>Where a file the game reads lives.</summary>
internal enum FilePlace
{
    /// <summary>In the profile's data folder.</summary>
    DataFolder,
    /// <summary>In the content folder beside the program.</summary>
    Content,
    /// <summary>The saved profile: the text under "Save" inside prefs.json.</summary>
    SaveInsidePrefs,
}
