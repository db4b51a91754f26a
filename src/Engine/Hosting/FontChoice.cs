namespace Frostclimb.Engine;

/// <summary>
/// Which TrueType files the hosts use for the four faces (regular, bold, italic, bold italic):
/// a file named by an environment setting first, then what fc-match finds for the patterns,
/// then the first known file that exists.
/// </summary>
/// <param name="SettingVariable">An environment variable that may name one .ttf used for every face.</param>
/// <param name="FcPatterns">fc-match patterns, one per face.</param>
/// <param name="KnownFiles">Usual places of the regular face, tried when fc-match finds nothing.</param>
public sealed record FontChoice(string SettingVariable, string[] FcPatterns, string[] KnownFiles);
