using System.Collections;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Frostclimb.Engine;

/// <summary>Random choice, the device's group number, an MD5 digest and a timed straight move.</summary>
public static class Tools
{
    /// <summary>The source of weighted choices; seeded from the shared random source so a seeded run repeats.</summary>
    public static Random random;

    // An explicit static constructor, so the seed is taken at first use, after the host has seeded the shared source.
    static Tools() => random = CreateRandom();

    public static T Random<T>(List<T> list) => list[SharedRandom.Instance.Next(0, list.Count)];

    public static T Random<T>(T[] array) => array[SharedRandom.Instance.Next(0, array.Length)];

    /// <summary>An entry chosen with probability proportional to its weight; the first when no weight is left over.</summary>
    public static T RandomChance<T>(List<T> list) where T : IRandom
    {
        float sum = 0f;
        foreach (var entry in list) sum += entry.ReturnChance;
        float r = sum * (float)random.NextDouble();
        for (int j = 0; j < list.Count; j++)
        {
            float weight = list[j].ReturnChance;
            if (r < weight) return list[j];
            r -= weight;
        }
        return list[0];
    }

    /// <summary>A number from 0 to <paramref name="totalGroup"/> − 1 that stays the same on this device.</summary>
    public static int GetGroup(int totalGroup)
    {
        int sum = 0;
        foreach (char c in DeviceInfo.UniqueIdentifier) sum += c;
        return sum % totalGroup;
    }

    /// <summary>The MD5 digest of the ASCII bytes of <paramref name="input"/> (other characters count as '?'), in upper-case hex.</summary>
    public static string CreateMD5(string input) => Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(input)));

    /// <summary>
    /// Moves <paramref name="transform"/> in a straight line to <paramref name="newPosition"/> in
    /// <paramref name="time"/> seconds, one step per frame, then calls <paramref name="onEndTwin"/>.
    /// </summary>
    public static IEnumerator ToPosition(Transform transform, Vector3 newPosition, float time, Action? onEndTwin) =>
        new SlideSequence(transform, onEndTwin).Restart(newPosition, time);

    internal static Random CreateRandom() => new(SharedRandom.Instance.Next());
}
