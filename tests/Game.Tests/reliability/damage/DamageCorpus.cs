/*
 * Builds the damaged versions that a reliability test can put in place of one good file. For goes
 * through the requested kinds in a fixed order, and the random kinds share one Random, so the same
 * seed, content, kinds and variant count give the same list. The JSON kinds parse the content
 * afresh for each version, pick a slot from JsonSlots.All, replace its value and encode the
 * result. Each version carries a Certain flag: true where nothing readable can remain, false where
 * a reader might still accept the result.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

/// <summary>
/// Damaged versions of one file, made from its good content with a seeded random source:
/// cut at random points, noise, values of the wrong JSON type, huge values, empty, missing,
/// a folder in its place, unreadable.
/// </summary>
internal static class DamageCorpus
{
    private static readonly string[] WrongValues = ["null", "\"text\"", "7", "-1.5", "true", "[]", "{}", "[\"a\",1]", "{\"a\":1}"];
    /// <summary>
    /// Values around the limits of common number types: 1e39 is too large for a float, 2147483647
    /// is the largest int and 2147483648 one past it, and the last is one past the largest long.
    /// </summary>
    private static readonly string[] HugeNumbers = ["1e308", "-1e308", "1e39", "2147483647", "2147483648", "-2147483649", "9223372036854775808"];

    /// <param name="variants">How many versions of each random kind (cuts, noise, wrong types, huge values).</param>
    public static List<DamagedVersion> For(byte[] original, bool isJson, Random random, int variants, ISet<DamageKind> kinds)
    {
        var all = new List<DamagedVersion>();
        void Add(DamageKind kind, Func<int, DamagedVersion?> make)
        {
            // A kind left out draws nothing from random, so leaving one out also changes what
            // later kinds get from the same seed.
            if (!kinds.Contains(kind)) return;
            for (int i = 0; i < variants; i++)
                if (make(i) is { } version) all.Add(version);
        }
        Add(DamageKind.Truncated, _ => Truncated(original, random));
        // Even turns give pure noise and odd turns a partly overwritten copy, so three variants
        // are noise, overwrite, noise.
        Add(DamageKind.RandomBytes, i => i % 2 == 0 ? Noise(random) : OverwrittenSpan(original, random));
        if (isJson)
        {
            // The first always puts null where a value was: the hole a reader forgets most.
            Add(DamageKind.WrongTypes, i => WrongType(original, random, nullLeaf: i == 0));
            Add(DamageKind.HugeValues, _ => HugeJsonValue(original, random));
        }
        else
        {
            // Repetition uses no randomness, so further variants would be identical; they return
            // null and Add drops them.
            Add(DamageKind.HugeValues, i => i == 0 ? Repeated(original, 8 << 20) : null);
        }
        // These kinds have a single form, so each is added once whatever the variant count. Only
        // Empty carries bytes; the others have null and are told apart by their kind.
        foreach (var kind in new[] { DamageKind.Empty, DamageKind.Missing, DamageKind.Folder, DamageKind.Unreadable })
            if (kinds.Contains(kind)) all.Add(new DamagedVersion(kind, kind.ToString().ToLowerInvariant(), kind == DamageKind.Empty ? [] : null, Certain: true));
        return all;
    }

    // The cut always falls before the last visible character, so a JSON document is never whole.
    private static DamagedVersion Truncated(byte[] original, Random random)
    {
        int end = original.Length;
        while (end > 1 && original[end - 1] <= ' ') end--;
        // The upper bound is exclusive. Ten bytes ending in a newline give end 9 and a cut from 1
        // to 7, so at least the last two visible bytes are lost.
        int cut = random.Next(1, Math.Max(2, end - 1));
        return new DamagedVersion(DamageKind.Truncated, $"cut at byte {cut} of {original.Length}", original[..cut], Certain: true);
    }

    // Starts with a control byte, which no JSON document and no identifier can begin with.
    private static DamagedVersion Noise(Random random)
    {
        var bytes = new byte[random.Next(1, 2048)];
        random.NextBytes(bytes);
        // Gives 1 to 8. The range stops before 9 because that is a tab, which JSON allows as
        // leading white space.
        bytes[0] = (byte)random.Next(1, 9);
        return new DamagedVersion(DamageKind.RandomBytes, $"{bytes.Length} random bytes", bytes, Certain: true);
    }

    private static DamagedVersion OverwrittenSpan(byte[] original, Random random)
    {
        // The clone keeps the caller's array intact for the versions made after this one.
        var bytes = (byte[])original.Clone();
        int at = random.Next(bytes.Length);
        // The span is 1 to 15 bytes, clipped at the end of the file: at byte 95 of 100, a drawn
        // length of 12 becomes 5.
        int length = Math.Min(bytes.Length - at, random.Next(1, 16));
        random.NextBytes(bytes.AsSpan(at, length));
        return new DamagedVersion(DamageKind.RandomBytes, $"{length} random bytes at {at}", bytes, Certain: false);
    }

    private static DamagedVersion Repeated(byte[] original, int size)
    {
        var bytes = new byte[size];
        // The last copy is cut to fit the size. The step is at least 1, so empty content still
        // ends the loop and leaves zero bytes.
        for (int at = 0; at < size; at += Math.Max(1, original.Length))
            original.AsSpan(0, Math.Min(original.Length, size - at)).CopyTo(bytes.AsSpan(at));
        return new DamagedVersion(DamageKind.HugeValues, $"{size >> 20} MB", bytes, Certain: false);
    }

    private static DamagedVersion WrongType(byte[] original, Random random, bool nullLeaf)
    {
        var root = Parse(original);
        var slots = JsonSlots.All(root);
        // A JSON null is a null node and not a JsonValue, so leaves hold only real values and
        // putting null there is a change.
        var leaves = slots.Where(s => s.Value is JsonValue).ToList();
        if (nullLeaf && leaves.Count > 0) slots = leaves;
        var slot = slots[random.Next(slots.Count)];
        string current = slot.Value?.ToJsonString() ?? "null";
        // Only values of another kind remain: for a current value of 5, both 7 and -1.5 drop out
        // and seven choices are left.
        var choices = WrongValues.Where(v => JsonSlots.KindOf(v) != JsonSlots.KindOf(current)).ToArray();
        string replacement = nullLeaf && leaves.Count > 0 ? "null" : choices[random.Next(choices.Length)];
        var result = slot.Replace(root, JsonNode.Parse(replacement));
        return new DamagedVersion(DamageKind.WrongTypes, $"{slot.Path} = {replacement}", Encode(result), Certain: false);
    }

    private static DamagedVersion HugeJsonValue(byte[] original, Random random)
    {
        var root = Parse(original);
        var slots = JsonSlots.All(root);
        var numbers = slots.Where(s => s.Value is JsonValue v && v.GetValueKind() == JsonValueKind.Number).ToList();
        var texts = slots.Where(s => s.Value is JsonValue v && v.GetValueKind() == JsonValueKind.String).ToList();
        var lists = slots.Where(s => s.Value is JsonArray { Count: > 0 }).ToList();
        // A draw whose kind of value the document lacks matches no case and is tried again. Case 3
        // can always succeed, because the root itself is a slot.
        for (int attempt = 0; ; attempt++)
        {
            switch (random.Next(4))
            {
                case 0 when numbers.Count > 0:
                {
                    var slot = numbers[random.Next(numbers.Count)];
                    string huge = HugeNumbers[random.Next(HugeNumbers.Length)];
                    return Huge($"{slot.Path} = {huge}", slot.Replace(root, JsonNode.Parse(huge)));
                }
                case 1 when texts.Count > 0:
                {
                    var slot = texts[random.Next(texts.Count)];
                    return Huge($"{slot.Path} = a text of 256 K characters", slot.Replace(root, JsonValue.Create(new string('W', 256 * 1024))));
                }
                case 2 when lists.Count > 0:
                {
                    var slot = lists[random.Next(lists.Count)];
                    var list = new JsonArray();
                    string first = slot.Value!.AsArray()[0]?.ToJsonString() ?? "null";
                    // Parsed anew for each copy, because a JsonNode can have only one parent and
                    // adding the same node twice throws.
                    for (int i = 0; i < 10_000; i++) list.Add(JsonNode.Parse(first));
                    return Huge($"{slot.Path} = 10,000 copies of its first element", slot.Replace(root, list));
                }
                case 3:
                {
                    var slot = slots[random.Next(slots.Count)];
                    string deep = new string('[', 5000) + new string(']', 5000);
                    // Spliced in as text because the parser's default depth limit is 64, far below
                    // 5,000.
                    return Huge($"{slot.Path} = arrays nested 5,000 deep", Encoding.UTF8.GetBytes(slot.ReplaceWithRaw(root, deep)));
                }
            }
            if (attempt > 100) throw new InvalidOperationException("no value to make huge");
        }
    }

    private static DamagedVersion Huge(string label, JsonNode? result) => Huge(label, Encode(result));

    private static DamagedVersion Huge(string label, byte[] bytes) => new(DamageKind.HugeValues, label, bytes, Certain: false);

    /// <summary>
    /// Comments and trailing commas are accepted here but are not written back, so an edited
    /// version also loses them.
    /// </summary>
    private static JsonNode? Parse(byte[] original) =>
        JsonNode.Parse(original, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });

    private static byte[] Encode(JsonNode? node) => Encoding.UTF8.GetBytes(node?.ToJsonString() ?? "null");
}
