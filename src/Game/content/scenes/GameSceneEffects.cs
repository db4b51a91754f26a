using System.Numerics;
using Frostclimb.Engine;

/// <summary>The parts of the game scene around the field: the cross-fading background, the laser line and the camera's effects.</summary>
public static class GameSceneEffects
{
    // The laser line starts low on the screen, above the strip a bottom banner covers (1.75 units
    // of a 320 x 50 banner), and may climb to the middle.
    public const float DeathLineStart = -8f;
    public const float DeathLineMax = 0f;
    public const float DeathLineStep = 0.4f;

    private const float BackgroundFadeSeconds = 1f;
    /// <summary>Half the screen's height in world units; window tests turn world heights into screen rows with it.</summary>
    public const float CameraHalfHeight = 10f;
    // The screen is 11.25 units wide at 9:16; three lengths of the laser picture cover it.
    private static readonly Vector2 BackgroundSize = new(11.25f, 20f);
    private static readonly float[] LaserPieces = [-4f, 0f, 4f];

    /// <summary>The background picture and the copy that fades out over it when the level changes.</summary>
    public static void AddBackground()
    {
        var root = new GameObject("Background");
        var picture = root.AddComponent(new SpriteRenderer { Sprite = Assets.LoadSprite("Game/Background_0"), SortingOrder = SortingOrders.Background, Size = BackgroundSize });
        var fade = new GameObject("BackgroundFade");
        fade.Transform.SetParent(root.Transform, worldPositionStays: false);
        var copy = fade.AddComponent(new SpriteRenderer { SortingOrder = SortingOrders.BackgroundFade, Size = BackgroundSize, Color = Color.White.WithAlpha(0f) });
        root.AddComponent(new BackgroundSwap { image1 = picture, image2 = copy, timeToSwap = BackgroundFadeSeconds });
        root.AddComponent(new LevelMusic { fadeSeconds = BackgroundFadeSeconds });
    }

    public static void AddDeathLine()
    {
        var line = new GameObject("DeathLine");
        line.Transform.Position = new Vector3(0, DeathLineStart, 0);
        var picture = Assets.LoadSprite("Game/Iceberg");
        foreach (float x in LaserPieces)
        {
            var piece = new GameObject("Laser");
            piece.Transform.SetParent(line.Transform, worldPositionStays: false);
            piece.Transform.LocalPosition = new Vector3(x, 0, 0);
            piece.AddComponent(new SpriteRenderer { Sprite = picture, SortingOrder = SortingOrders.DeathLine });
        }
        line.AddComponent(new DeathLine { startPosition = DeathLineStart, maxPosition = DeathLineMax, stepHeight = DeathLineStep });
    }

    /// <summary>The shake and the fixed zoom live on the main camera.</summary>
    public static void DressCamera(Camera camera)
    {
        camera.GameObject.AddComponent(new CameraShake());
        camera.GameObject.AddComponent(new CameraSizeFixer { targetSize = CameraHalfHeight });
    }
}
