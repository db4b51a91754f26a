/// <summary>Which phrase file serves a system language.</summary>
public sealed class LocalisationFile
{
    public SystemLanguage language;
    public string fileName = "";
}
