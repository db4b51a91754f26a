using System.Numerics;
using Frostclimb.Engine;

/// <summary>Builds the "Game" scene: its container with the run records, the camera, the background and the playfield.</summary>
public static class GameScene
{
    public const string Name = SceneNames.Game;

    // The field: seven one-unit columns centred on the camera, the first line low on the screen.
    private const int Columns = 7;
    private const float FieldBottom = -8f;
    private const float StartOffset = 2f;
    // Lines from just below the screen to a few above its top.
    private const int LinesKept = 24;

    public static void Build(Scene scene)
    {
        // The item tables name the cell templates, so those must exist before the tables are read.
        CellTemplates.Register();
        var settings = SceneParts.RequiredData<GameSettings>("GameSettings", "no field is built");
        var levels = SceneParts.RequiredData<LevelAssets>("LevelAssets", "the field has no levels");

        SceneParts.AddToolbox<GameInstaller>(out _, settings, levels);
        SceneParts.AddMainCamera(Color.FromBytes(8, 20, 48));

        var background = new GameObject("Background").AddComponent(new SpriteRenderer { Sprite = Assets.LoadSprite("Game/Background_0"), SortingOrder = -100 });
        background.Size = new Vector2(11.25f, 20f);

        float cellWidth = settings?.cellOffsetX ?? 1f;
        var map = new GameObject("Map");
        map.Transform.Position = new Vector3(-cellWidth * (Columns - 1) / 2f, FieldBottom, 0);

        new GameObject("LevelGenerator").AddComponent(new LevelGenerator
        {
            mapRoot = map.Transform,
            maxWidth = Columns,
            maxHeight = LinesKept,
            slowTime = 5f,
            slowSpeed = 0.3f,
            startPosition = StartOffset,
        });

        new GameObject("DebugRunStarter").AddComponent(new DebugRunStarter());
    }
}
