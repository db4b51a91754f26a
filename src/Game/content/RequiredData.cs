using System.Diagnostics.CodeAnalysis;
using Frostclimb.Engine;

/// <summary>
/// Data assets the game cannot do without. A damaged file is already reported by the asset
/// database; a missing one is reported here, saying what the game does without it.
/// </summary>
public static class RequiredData
{
    public static T? Load<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] T>(string path, string without) where T : class
    {
        var asset = Assets.LoadData<T>(path);
        if (asset != null) return asset;
        string file = Assets.ContentFile(Path.Combine("data", path + ".json"));
        if (!File.Exists(file) && !Directory.Exists(file))
            Debug.LogError($"[Assets] The data asset {file} is missing; {without}");
        return null;
    }
}
