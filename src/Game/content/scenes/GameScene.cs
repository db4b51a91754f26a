using System.Numerics;
using Frostclimb.Engine;

/// <summary>Builds the "Game" scene: its container with the run records, the camera, the background, the laser line, the playfield, the piece with its controls and the run flow.</summary>
public static class GameScene
{
    public const string Name = SceneNames.Game;

    // The field: seven one-unit columns centred on the camera, the first line low on the screen.
    private const int Columns = 7;
    private const float FieldBottom = -8f;
    private const float StartOffset = 2f;
    // Lines from just below the screen to a few above its top.
    private const int LinesKept = 24;
    // The field's root is kept from run to run, with the room it made for a whole field of cells.
    private static readonly Template Field = new("Map", _ => { });

    public static void Build(Scene scene)
    {
        // First: the run's random source starts before anything of the scene draws from it.
        RunRecorder.Begin();
        // The item tables name the cell templates, so those must exist before the tables are read.
        CellTemplates.Register();
        WindowTemplates.Register();
        var settings = RequiredData.Load<GameSettings>("GameSettings", "no field is built");
        var levels = RequiredData.Load<LevelAssets>("LevelAssets", "the field has no levels");

        var skins = RequiredData.Load<SkinsAsset>(SkinsAsset.AssetPath, "the piece wears no skin");
        SceneParts.AddToolbox<GameInstaller>(out _, settings, levels, skins);
        var view = GameSceneEffects.DressCamera(SceneParts.AddMainCamera(Color.FromBytes(8, 20, 48)), GameSceneEffects.AddBackground());
        GameSceneEffects.AddDeathLine();

        float cellWidth = settings?.cellOffsetX ?? 1f;
        var map = TemplatePool.Lasting(Field).Spawn(null);
        map.Transform.Position = new Vector3(-cellWidth * (Columns - 1) / 2f, FieldBottom, 0);

        var generator = new GameObject("LevelGenerator").AddComponent(new LevelGenerator
        {
            mapRoot = map.Transform,
            maxWidth = Columns,
            maxHeight = LinesKept,
            slowTime = 5f,
            slowSpeed = 0.3f,
            startPosition = StartOffset,
        });

        var player = PlayerPiece.Build(map.Transform, settings);
        view.piece = player.Transform;
        new GameObject("LevelLogic").AddComponent(new LevelLogic { levelGenerator = generator, playerController = player });
        GameHud.Build();
        new GameObject("Pause").AddComponent<PauseController>();
        GameTutorial.Build();
        GameCurtainTemplate.AddOpening();
    }
}
