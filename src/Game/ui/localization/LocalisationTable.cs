/// <summary>The authored table of phrase files: one per language, and the file for every other language.</summary>
public sealed class LocalisationTable
{
    public const string AssetPath = "Localization";

    public LocalisationFile[] localisationFiles = [];
    public string defaultFileName = "";
}
