/*
 * Registers the effect templates under path constants, so that other code can load them by path.
 * CellTemplates.Register runs this before it builds the item cells, because ItemTemplates loads
 * the splinters, the fireball and the gold flight from these paths. Each registration loads its
 * pictures up front, and the build callback captures them, so building an instance only assembles
 * objects and components. The animated effects name their clip as the animator's default state,
 * while the two flights get a component with a flight time.
 */
using System.Numerics;
using Frostclimb.Engine;

/// <summary>The effect templates the items create while the game runs: the splinters, the fireball and its explosion, the gold coin's flight.</summary>
public static class EffectTemplates
{
    public const string Splinters = "Game/Effects/Splinters";
    public const string Fireball = "Game/Effects/Fireball";
    public const string FireballExplosion = "Game/Effects/FireballExplosion";
    public const string GoldFlight = "Game/Effects/GoldFlight";
    public const string SuperJump = "Game/Effects/SuperJump";

    /// <summary>
    /// Shared by the splinters and the gold coin, so a change here alters both flights.
    /// </summary>
    private const float SplinterFlightSeconds = 0.6f;

    public static void Register()
    {
        RegisterSplinters();
        // Must come before the fireball, whose registration loads the explosion template by its
        // path.
        RegisterFireballExplosion();
        RegisterFireball();
        RegisterGoldFlight();
        RegisterSuperJump();
    }

    // The burst under the piece when it jumps with a full combo.
    private static void RegisterSuperJump()
    {
        var sprite = Assets.LoadSprite("Game/SuperJump");
        Assets.RegisterTemplate(SuperJump, new Template("SuperJumpEffect", root =>
        {
            root.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = SortingOrders.Burst });
            // The empty track path targets the root itself: in 0.2 seconds the picture grows from
            // 0.6 to 1.6 times its size while its alpha falls to zero.
            var burst = new AnimationClip("Burst",
                new ScaleTrack("", new Keyframe<Vector3>(0, new Vector3(0.6f, 0.6f, 1)), new Keyframe<Vector3>(0.2f, new Vector3(1.6f, 1.6f, 1))),
                new ColorTrack("", new Keyframe<Color>(0, Color.White), new Keyframe<Color>(0.2f, Color.White.WithAlpha(0))));
            root.AddComponent(new Animator { DefaultState = "Burst" }.AddState(burst));
        }));
    }

    private static void RegisterGoldFlight()
    {
        var picture = Assets.LoadSprite("Game/Gold");
        Assets.RegisterTemplate(GoldFlight, new Template("GoldFlight", root =>
        {
            root.AddComponent(new SpriteRenderer { Sprite = picture, SortingOrder = SortingOrders.Splinters });
            root.AddComponent(new GoldFlightFX { timeToPosition = SplinterFlightSeconds });
        }));
    }

    private static void RegisterSplinters()
    {
        var pictures = new Sprite?[EffectClips.SplinterPieces.Length];
        // The piece names double as picture names, so Splinter_0 is loaded from Game/Splinter_0.
        for (int i = 0; i < pictures.Length; i++) pictures[i] = Assets.LoadSprite("Game/" + EffectClips.SplinterPieces[i]);
        var idle = EffectClips.SplintersIdle();
        var showLump = EffectClips.SplintersShowLump();
        Assets.RegisterTemplate(Splinters, new Template("Splinters", root =>
        {
            for (int i = 0; i < pictures.Length; i++)
            {
                // The child must carry this exact name, since the tracks of both clips find their
                // piece by it.
                var piece = new GameObject(EffectClips.SplinterPieces[i]);
                piece.Transform.SetParent(root.Transform, worldPositionStays: false);
                piece.AddComponent(new SpriteRenderer { Sprite = pictures[i], SortingOrder = SortingOrders.Splinters });
            }
            var animator = root.AddComponent(new Animator { DefaultState = idle.Name });
            // The second state is named after CristalHandler.TypeDestroy.showLump, so renaming
            // that enum value renames the state too.
            animator.AddState(idle).AddState(showLump, showLump.Name);
            root.AddComponent(new SplintersToScoreFX { timeToPosition = SplinterFlightSeconds });
        }));
    }

    private static void RegisterFireballExplosion()
    {
        var burst = EffectClips.FireballExplosion();
        Assets.RegisterTemplate(FireballExplosion, new Template("FireballExplosion", root =>
        {
            // No sprite is set here because the burst clip's sprite track supplies the frames, the
            // first one at time zero.
            root.AddComponent(new SpriteRenderer { SortingOrder = SortingOrders.FireballExplosion });
            root.AddComponent(new Animator { DefaultState = burst.Name }).AddState(burst);
        }));
    }

    private static void RegisterFireball()
    {
        var picture = Assets.LoadSprite("Game/Fireball");
        var flicker = EffectClips.FireballFlicker();
        // Resolved once at registration and handed to every fireball, which is why the explosion
        // has to be registered already.
        var explosion = Assets.LoadTemplate(FireballExplosion);
        Assets.RegisterTemplate(Fireball, new Template("Fireball", root =>
        {
            root.AddComponent(new SpriteRenderer { Sprite = picture, SortingOrder = SortingOrders.Fireball });
            root.AddComponent(new Animator { DefaultState = flicker.Name }).AddState(flicker);
            root.AddComponent(new FireBallFX { FireBallExplosion = explosion });
        }));
    }
}
