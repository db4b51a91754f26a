using System.Numerics;
using Frostclimb.Engine;

/// <summary>The parts of the game scene around the field: the cross-fading background, the laser line and the camera's effects.</summary>
public static class GameSceneEffects
{
    // The laser line starts low on the screen (the view keeps it above a banner) and may climb to just
    // below the middle, which leaves the piece room to sidestep for a crystal at full speed.
    public const float DeathLineStart = -8f;
    public const float DeathLineMax = -0.75f;
    public const float DeathLineStep = 0.4f;

    private const float BackgroundFadeSeconds = 1f;
    // Three lengths of the laser picture cover the view's width, also with the banner's smaller cells.
    private static readonly float[] LaserPieces = [-4f, 0f, 4f];

    /// <summary>The background picture and the copy that fades out over it when the level changes; the view sizes both.</summary>
    public static BackgroundSwap AddBackground()
    {
        var root = TemplatePool.Lasting(Background).Spawn(null);
        var pictures = root.GetComponent<KeptBackground>()!;
        root.AddComponent(new LevelMusic { fadeSeconds = BackgroundFadeSeconds });
        return root.AddComponent(new BackgroundSwap { image1 = pictures.picture, image2 = pictures.fade, timeToSwap = BackgroundFadeSeconds });
    }

    // The pictures are kept from run to run; each scene adds the level's music and the swap between pictures.
    private static readonly Template Background = new("Background", root =>
    {
        var picture = root.AddComponent(new SpriteRenderer { Sprite = Assets.LoadSprite(KeptBackground.FirstPicture), SortingOrder = SortingOrders.Background });
        var fade = new GameObject("BackgroundFade");
        fade.Transform.SetParent(root.Transform, worldPositionStays: false);
        var copy = fade.AddComponent(new SpriteRenderer { SortingOrder = SortingOrders.BackgroundFade, Color = KeptBackground.Faded });
        root.AddComponent(new KeptBackground { picture = picture, fade = copy });
    });

    public static void AddDeathLine()
    {
        var line = TemplatePool.Lasting(Laser).Spawn(null);
        line.AddComponent(new DeathLine
        {
            startPosition = DeathLineStart,
            maxPosition = DeathLineMax,
            stepHeight = DeathLineStep,
            slides = line.GetComponent<LaserLine>()!.Slides,
        });
    }

    // The line's pictures are kept from run to run; each scene adds the line's rules.
    private static readonly Template Laser = new("DeathLine", line =>
    {
        line.Transform.Position = new Vector3(0, DeathLineStart, 0);
        var picture = Assets.LoadSprite("Game/Iceberg");
        foreach (float x in LaserPieces)
        {
            var piece = new GameObject("Laser");
            piece.Transform.SetParent(line.Transform, worldPositionStays: false);
            piece.Transform.LocalPosition = new Vector3(x, 0, 0);
            piece.AddComponent(new SpriteRenderer { Sprite = picture, SortingOrder = SortingOrders.DeathLine });
        }
        line.AddComponent<LaserLine>();
    });

    /// <summary>The shake, the framing and the fixed zoom live on the main camera; the framing sets the zoom before the fixer applies it.</summary>
    public static PlayView DressCamera(Camera camera, BackgroundSwap background)
    {
        var shake = camera.GameObject.AddComponent(new CameraShake());
        var view = camera.GameObject.AddComponent(new PlayView { shake = shake, background = background.Transform });
        view.pictures.Add(background.image1!);
        view.pictures.Add(background.image2!);
        view.sizeFixer = camera.GameObject.AddComponent(new CameraSizeFixer());
        return view;
    }
}
