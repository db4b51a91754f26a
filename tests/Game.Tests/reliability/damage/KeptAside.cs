/// <summary>Where the game must keep a damaged file that holds player data.</summary>
internal enum KeptAside
{
    /// <summary>Not player data: it may be rebuilt or left as it is.</summary>
    Nowhere,
    /// <summary>Beside it, as NAME.damaged-TIME.</summary>
    BesideIt,
    /// <summary>Under a preferences key of its own, "Save.damaged-TIME".</summary>
    InPrefs,
    /// <summary>In push/rejected/, under its own name.</summary>
    Rejected,
}
