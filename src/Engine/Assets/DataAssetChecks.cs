using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Frostclimb.Engine;

/// <summary>
/// Checks a data asset once it is read: a null entry in one of its lists of records is left out
/// with an error line naming the file (in a list of texts, such as paths, null simply means none), and a list marked <see cref="NonEmptyAttribute"/> that has no
/// entries makes the asset unusable, so no reader meets either.
/// </summary>
internal static class DataAssetChecks
{
    /// <summary>False when the asset cannot be used; each problem has had its error line.</summary>
    public static bool Apply<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] T>(T asset, string file) where T : class
    {
        foreach (var field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.GetValue(asset) is not IList list || list.IsFixedSize) continue;
            if (field.FieldType.IsGenericType && field.FieldType.GetGenericArguments()[0] == typeof(string)) continue;
            int dropped = 0;
            for (int i = list.Count - 1; i >= 0; i--)
            {
                if (list[i] != null) continue;
                list.RemoveAt(i);
                dropped++;
            }
            if (dropped > 0)
                Debug.LogError($"[Assets] The data asset {file} has {dropped} empty entr{(dropped == 1 ? "y" : "ies")} in \"{field.Name}\"; left out");
            if (list.Count == 0 && field.IsDefined(typeof(NonEmptyAttribute)))
            {
                Debug.LogError($"[Assets] The data asset {file} has no entries in \"{field.Name}\"; it cannot be used");
                return false;
            }
        }
        return true;
    }
}
