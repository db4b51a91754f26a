using System.Text.Json.Serialization;

/// <summary>
/// Readers of the game's data assets, made when the game is built, so a start builds none through
/// reflection. The asset database's options still decide the converters (enums by name, assets by path).
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(ServiceSettings))]
[JsonSerializable(typeof(AdSettings))]
[JsonSerializable(typeof(LocalAdNetworkSettings))]
[JsonSerializable(typeof(SoundAsset))]
[JsonSerializable(typeof(PrefabAssetRunInstaller))]
[JsonSerializable(typeof(GameSettings))]
[JsonSerializable(typeof(LocalisationTable))]
[JsonSerializable(typeof(SkinsAsset))]
[JsonSerializable(typeof(PromptSettings))]
[JsonSerializable(typeof(LevelAssets))]
[JsonSerializable(typeof(ItemsGeneratorAsset))]
internal sealed partial class GameDataReaders : JsonSerializerContext;
