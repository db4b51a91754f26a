/*
 * Compares the generated JSON readers with reflection, which serves as the reference for both
 * shape and error text. The first test walks the type graph from the root data types, comparing
 * member descriptions at each type and queueing the types it leads to. The second feeds damaged
 * JSON to both resolvers through Problem and compares the messages. Both tests copy the game's own
 * JSON options and change just the resolver, so a difference comes from the reader.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Frostclimb.Engine;

public class GameDataReadersTests
{
    // Every data asset type the game reads, the start-up ones and those the levels name.
    private static readonly Type[] DataTypes = [.. GameContent.StartupDataTypes, typeof(LevelAssets), typeof(ItemsGeneratorAsset)];

    [Fact]
    public void GeneratedReadersReadTheMembersReflectionReads()
    {
        var generated = new JsonSerializerOptions(Assets.JsonOptions) { TypeInfoResolver = GameDataReaders.Default };
        var reflected = new JsonSerializerOptions(Assets.JsonOptions) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
        var seen = new HashSet<Type>();
        var pending = new Queue<Type>(DataTypes);
        while (pending.TryDequeue(out var type))
        {
            // Types are reached by several routes and may refer back to themselves; skipping the
            // ones already seen is what lets the walk end.
            if (!seen.Add(type)) continue;
            // The resolver is asked directly because it answers null for a type it lacks, which
            // gives a message with the type's name; GetTypeInfo on the options would throw
            // instead.
            Assert.True(((IJsonTypeInfoResolver)GameDataReaders.Default).GetTypeInfo(type, generated) != null, $"{type.Name} has no generated reader");
            var fromCode = generated.GetTypeInfo(type);
            var fromReflection = reflected.GetTypeInfo(type);
            Assert.Equal(fromReflection.Kind, fromCode.Kind);
            Assert.Equal(Members(fromReflection), Members(fromCode));
            foreach (var property in fromCode.Properties) pending.Enqueue(property.PropertyType);
            // A collection leads on to what it holds, a list of skins to the skin type for
            // instance; ElementType is null for other kinds.
            if (fromCode.ElementType != null) pending.Enqueue(fromCode.ElementType);
        }
    }

    [Theory]
    [InlineData(typeof(ServiceSettings), "{\"FirebaseCheckResult\": \"Sometimes\"}")]
    [InlineData(typeof(ServiceSettings), "{\"FirebaseCheckSeconds\": \"soon\"}")]
    [InlineData(typeof(AdSettings), "{\"TrasholdIdle\": 1} and more")]
    [InlineData(typeof(SkinsAsset), "{\"skins\": [{\"CostSoft\": 1.5}]}")]
    [InlineData(typeof(PrefabAssetRunInstaller), "{\"Prefabs\": {}}")]
    [InlineData(typeof(GameSettings), "{\"StartPosition\": [1, 2]}")]
    public void DamagedDataIsReportedAsReflectionReportsIt(Type type, string json)
    {
        var generated = new JsonSerializerOptions(Assets.JsonOptions) { TypeInfoResolver = GameDataReaders.Default };
        var reflected = new JsonSerializerOptions(Assets.JsonOptions) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

        string? fromReflection = Problem(json, type, reflected);

        // Without this, JSON that both readers accept would pass as null equal to null.
        Assert.NotNull(fromReflection);
        Assert.Equal(fromReflection, Problem(json, type, generated));
    }

    /// <summary>
    /// Gives the message of the JsonException, or null when the text reads without one. Other
    /// exception types escape and fail the test.
    /// </summary>
    private static string? Problem(string json, Type type, JsonSerializerOptions options)
    {
        try
        {
            JsonSerializer.Deserialize(json, type, options);
            return null;
        }
        catch (JsonException e)
        {
            return e.Message;
        }
    }

    // What reading sees of a type: each member's name, type, whether it can be set, and its own converter.
    private static string[] Members(JsonTypeInfo info) =>
        info.Properties.Select(p => $"{p.Name}: {p.PropertyType} set={p.Set != null} converter={p.CustomConverter?.GetType().Name}").Order().ToArray();
}
